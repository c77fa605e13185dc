using Selvo.GameCore;
using Selvo.Host;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Rewards;

/// <summary>
/// The real game with the stand-in host, past its newbie phase, on the main screen. Presses land on the pixels of
/// named buttons, so a covered or misplaced button fails; the host's replies can also be written by hand.
/// </summary>
internal sealed class RedPacketGame : IDisposable
{
    public const string Tip = "LightTipPartNotificationEnum.Show_Light_Tip";

    private readonly Heard heard;

    public RedPacketGame(Action<StandInHost>? setUp = null, string? dataFolder = null)
    {
        Driver = GameDriver.Start(new DriverOptions
        {
            DataFolder = dataFolder,
            Host = run =>
            {
                var host = StandInHost.Install(run);
                host.Ledger.newbiePhaseDone = true;
                setUp?.Invoke(host);
            },
        });
        Driver.StepUntil(() => MainPanelNodes.Panel is not null && PVBusiness.Instance.cdRedPacket is not null, 8, "the main screen is up");
        // Start-up's welcome, the tutorial or else the newbie packet, would cover the main screen's own buttons; the
        // newbie packet stays the host's to give.
        Driver.Inside(() =>
        {
            foreach (var name in new[] { TutorialPopupPanelArguments.PANEL_NAME, NewbieRedPacketPopupPanelArguments.PANEL_NAME })
                foreach (var welcome in PanelManager.Instance.getPanelList(name))
                    ShortcutUtil.closePanel(welcome.panelVO!.panelId);
        });
        Driver.StepSeconds(1);
        heard = new Heard(Tip, GameAppNotificationEnum.SHOW_PANEL, PVBusinessNotificationEnum.REWARD_CD, PVBusinessNotificationEnum.REFRESH_RED_COIN_UI);
        Driver.Inside(() => GameEngine.Instance.Facade.RegisterMediator(heard));
    }

    public GameDriver Driver { get; }

    public StandInHost Host => Driver.Inside(() => StandInHost.Current!);

    /// <summary>The light tips shown since start-up.</summary>
    public List<string> Tips => [.. heard.All.Where(n => n.Name == Tip).Select(n => (string)n.Body!)];

    public List<string> PanelsAsked => [.. heard.All.Where(n => n.Name == GameAppNotificationEnum.SHOW_PANEL).Select(n => ((BasePanelArguments)n.Body!).panelName)];

    public List<INotification> Heard => heard.All;

    public T Inside<T>(Func<T> action) => Driver.Inside(action);

    public void Inside(Action action) => Driver.Inside(action);

    public void Send(string name, object? body = null) => Inside(() => ShortcutUtil.sendNotification(name, body));

    /// <summary>A host message, as the host would send it.</summary>
    public void Reply(string action, string jsonData)
        => Inside(() => PVBusiness.Instance.getPVSdkCallback()!.callback($$"""{"action":"{{action}}","jsonData":{{jsonData}}}"""));

    public TPanel? Open<TPanel>(string panelName) where TPanel : BasePanel
        => Inside(() => PanelManager.Instance.getPanelList(panelName).OfType<TPanel>().FirstOrDefault());

    public List<TPanel> AllOpen<TPanel>(string panelName) where TPanel : BasePanel
        => Inside(() => PanelManager.Instance.getPanelList(panelName).OfType<TPanel>().ToList());

    /// <summary>Opens a panel as its opener would and waits for its pop-in.</summary>
    public TPanel Show<TPanel>(BasePanelArguments arguments) where TPanel : BasePanel
    {
        Inside(() => ShortcutUtil.showPanel(arguments));
        Driver.StepSeconds(0.7);
        return Open<TPanel>(arguments.panelName) ?? throw new InvalidOperationException(arguments.panelName + " did not open");
    }

    public void WaitFor(string panelName, double seconds = 5)
        => Driver.StepUntil(() => PanelManager.Instance.hasPanel(panelName), seconds, panelName + " opens");

    public void WaitGone(string panelName, double seconds = 5)
        => Driver.StepUntil(() => !PanelManager.Instance.hasPanel(panelName), seconds, panelName + " closes");

    /// <summary>Presses the active node of that name under the view, at its pixel.</summary>
    public void Press(BaseUIEffect view, string nodeName) => Press(view.resourceTrans, nodeName);

    public void Press(Transform root, string nodeName)
        => Driver.Press(Inside(() => FindActive(root, nodeName) ?? throw new InvalidOperationException("no active " + nodeName)).SceneObject);

    /// <summary>Lets a video of the stand-in host play to its end.</summary>
    public void WatchVideo()
    {
        Driver.StepUntil(() => StandInHost.Current!.Pages.Current == HostPage.Video, 3, "the video shows");
        Driver.StepUntil(() => StandInHost.Current!.Pages.Current is null, 10, "the video ends");
        Driver.Step(3);
    }

    /// <summary>The balance the host keeps, as the game shows it.</summary>
    public string LedgerBalance => Inside(() => StandInHost.Yuan(StandInHost.Current!.Ledger.balanceFen) + "元");

    public string TopBar => Inside(() => MainPanelNodes.Panel!.TopContainer!.label_red_coin!.Text);

    public string ProfileBalance => Inside(() => UserInfo.Instance.CashRMB);

    /// <summary>Whether the board takes play again: no panel holds it.</summary>
    public bool BoardPlayable => Inside(() => GamePlay.Kestrune.Instance.gameManager?.CanPlay == true);

    public void Dispose() => Driver.Dispose();

    /// <summary>Breadth first, so that a panel's own button is found before a same-named one inside its rows.</summary>
    private static Transform? FindActive(Transform root, string name)
    {
        var queue = new Queue<Transform>([root]);
        while (queue.Count > 0)
        {
            foreach (var child in queue.Dequeue().Children)
            {
                if (!child.SceneObject.ActiveInHierarchy) continue;
                if (child.Name == name) return child;
                queue.Enqueue(child);
            }
        }
        return null;
    }
}
