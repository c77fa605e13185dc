using Selvo.Player;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The settings, fail, tutorial and debug popups.</summary>
    private static IReadOnlyList<NamedScreen> Popups =>
    [
        new("fail-revive", d =>
        {
            SetRun(d, score: 1284, best: 3420, revives: 3);
            OpenPopup(d, new FailPopupPanelArguments(), FailPopupPanelArguments.PANEL_NAME);
            d.StepSeconds(2.6);
        }),
        new("fail-game-over", d =>
        {
            SetRun(d, score: 999999, best: 999999, revives: 0);
            d.Inside(() => UserInfo.Instance.TotalWatermelonCount = 128);
            OpenPopup(d, new FailPopupPanelArguments(), FailPopupPanelArguments.PANEL_NAME);
        }),
        new("settings", d =>
        {
            d.StepSeconds(2);
            d.Inside(() => UserInfo.Instance.IsWithdrawRedDotVisible = true);
            OpenPopup(d, new SettingPopupPanelArguments(), SettingPopupPanelArguments.PANEL_NAME);
        }),
        new("settings-switched-off", d =>
        {
            d.StepSeconds(2);
            d.Inside(() =>
            {
                UserInfo.Instance.redPackCoin = "1234.56";
                UserSetting.Instance.IsSoundEnabled = false;
                UserSetting.Instance.isVibrateEnabled = false;
            });
            OpenPopup(d, new SettingPopupPanelArguments(), SettingPopupPanelArguments.PANEL_NAME);
        }),
        new("tutorial-welcome", d =>
        {
            d.StepSeconds(2);
            OpenPopup(d, new TutorialPopupPanelArguments(), TutorialPopupPanelArguments.PANEL_NAME);
        }),
        new("tutorial-drag", d =>
        {
            d.StepSeconds(2);
            OpenPopup(d, new TutorialPopupPanelArguments(), TutorialPopupPanelArguments.PANEL_NAME);
            // A tap anywhere on the welcome turns to the drag hint.
            d.Click(d.Width / 2f, d.Height * 0.9f);
            d.StepSeconds(0.3);
        }),
        new("tutorial-withdraw", d =>
        {
            d.StepSeconds(2);
            OpenPopup(d, new TutorialPopupPanelArguments { tutorialStep = TutorialStep.withdraw }, TutorialPopupPanelArguments.PANEL_NAME);
        }),
    ];

    private static void SetRun(GameDriver d, int score, int best, int revives)
    {
        d.StepSeconds(2);
        d.Inside(() =>
        {
            var user = UserInfo.Instance;
            user.score = score;
            user.bestScore = best;
            user.RemainFuHuoTimes = revives;
        });
    }

    /// <summary>Opens a popup as the game would and lets its pop-in end.</summary>
    private static void OpenPopup(GameDriver d, BasePanelArguments request, string panelName)
    {
        d.Inside(() => ShortcutUtil.showPanel(request));
        d.StepUntil(() => PanelManager.Instance.hasPanel(panelName), 5, panelName + " is open");
        d.StepSeconds(0.8);
    }
}
