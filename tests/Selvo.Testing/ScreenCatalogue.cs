using Selvo.Bridge;
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Shell;

namespace Selvo.Testing;

/// <summary>A screen of the game that can be reached by script and pictured.</summary>
public sealed record NamedScreen(string Name, Action<GameDriver> Reach)
{
    public DriverOptions Options { get; init; } = new();
}

/// <summary>Every named screen, in the order a player meets them.</summary>
public static partial class ScreenCatalogue
{
    /// <summary>The start-up, the board, the shell's panels and the host's pages, then each family's screens.</summary>
    public static IReadOnlyList<NamedScreen> All { get; } =
        [.. Shell, .. Returning(MainScreen), .. Popups, .. Returning(RedPackets), .. Withdrawals];

    /// <summary>
    /// The screens as a returning player meets them, past both welcomes: a start-up in the host's newbie phase opens
    /// the newbie red packet over the main screen, which would cover the HUD and lie under every popup.
    /// </summary>
    private static IEnumerable<NamedScreen> Returning(IEnumerable<NamedScreen> screens)
        => screens.Select(static s => s with { Options = s.Options with { Host = Players.ReturningHost } });

    private static IReadOnlyList<NamedScreen> Shell =>
    [
        // The start-up screen as the scene is built, before the entry's first frame replaces it.
        new("startup", static _ => { }),
        new("board", d =>
        {
            // A new player's first drop, and the cascade it starts: the welcome takes the first tap.
            d.StepSeconds(2);
            d.TapWelcomeAway();
            d.Drag(new Vector2(d.Width / 2f, d.Height * 0.2f), new Vector2(d.Width * 0.4f, d.Height * 0.2f));
            // The 128 it ends in, before the newbie phase's packet comes up over it.
            d.StepUntil(static () => Kestrune.Instance.goEnemyContainer!.Transform.Children
                .Any(static c => c.SceneObject.GetComponent<EnemyCar>() is { carNumber: 128 }), 15, "a 128 car");
            d.Step(6);
        }) { Options = Players.New() },
        new("light-tip", d =>
        {
            d.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
            d.Inside(() => ShortcutUtil.ShowNormalTip("恭喜小熊软糖提现0.3元"));
            d.Step(8);
        }) { Options = Players.Returning() },
        new("loading", d =>
        {
            d.StepUntil(() => PanelManager.Instance.hasPanel(LoadingPanelVO.PanelName), 5, "the loading panel is open");
            // The game never shows the indicator; the picture shows what the panel holds.
            d.Inside(() =>
            {
                var panel = (LoadingPanel)PanelManager.Instance.getPanel(LoadingPanelVO.PanelName)!;
                panel.curNowLoading = true;
                panel.doFadeNowLoading();
            });
            d.Step(12);
        }) { Options = Players.Returning() },
        new("host-video", d => HostPage(d, "showAd", StandInHost.PVAdSdkClass, """{"ad_id":"100009","ad_type":"reward_video","ad_source":"100009"}""")),
        new("host-wallet", d =>
        {
            d.Inside(() =>
            {
                StandInHost.Current!.Bind(true);
                Run.Current.Service<HostBridge>().CallStatic(StandInHost.ZERoroRezClass, "getNewRedPacketRewardConfig", 8);
            });
            HostPage(d, "openWithdraw");
        }),
        new("host-binding", d => HostPage(d, "wxBind")),
        new("host-daily-bonus", d => HostPage(d, "startLocalPage", StandInHost.PVSdkClass, "com.pelvar.android.sdk.DailyBonusActivity")),
        new("host-privacy", d => HostPage(d, "openPrivacy")),
        new("host-user-agreement", d => HostPage(d, "openUserService")),
    ];

    /// <summary>Lets the game start, then asks the stand-in host for one of its pages as the game would.</summary>
    private static void HostPage(GameDriver d, string method, string className = StandInHost.ZERoroRezClass, params object?[] args)
    {
        d.Step(20);
        d.Inside(() => Run.Current.Service<HostBridge>().CallStatic(className, method, args));
        d.Step(3);
    }
}
