using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Rewards.Withdrawals;

/// <summary>
/// A returning player's game with the stand-in host, left on the board, for driving the withdraw screens: opening
/// them as the game does, pressing their nodes on real pixels (so a covered or misplaced button fails), answering
/// the host's binding page, and hearing the tips, events and broadcasts they send.
/// </summary>
internal sealed class WalletGame : IDisposable
{
    private readonly List<string> errors = [];

    public WalletGame(string? dataFolder = null)
    {
        Driver = GameDriver.Start(new DriverOptions
        {
            DataFolder = dataFolder,
            Host = Players.PastNewbiePhaseHost,
        });
        Driver.Run.Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error) errors.Add(text);
        };
        Driver.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 5, "a waiting hero");
        Heard = Driver.Inside(() =>
        {
            var heard = new Heard(Names);
            GameEngine.Instance.Facade.RegisterMediator(heard);
            return heard;
        });
    }

    public const string Tip = "LightTipPartNotificationEnum.Show_Light_Tip";
    public const string UpdateMainPanel = "MainPanelNotificationEnum.UPDATE_MAIN_PANEL";

    private static readonly string[] Names =
    [
        PVBusinessNotificationEnum.ON_EVENT, PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS, PVBusinessNotificationEnum.SHOW_FULL_VIDEO,
        PVBusinessNotificationEnum.BIND_WECHAT, UpdateMainPanel, Tip,
    ];

    public GameDriver Driver { get; }

    public Heard Heard { get; }

    public StandInHost Host => Driver.Inside(() => StandInHost.Current!);

    public IReadOnlyList<string> Errors => errors;

    /// <summary>The light tips shown since the last <see cref="Forget"/>, in order.</summary>
    public List<string> Tips => [.. Heard.All.Where(n => n.Name == Tip).Select(n => (string)n.Body!)];

    /// <summary>The analytics events sent since the last <see cref="Forget"/>, in order.</summary>
    public List<string> Events => [.. Heard.All.Select(n => n.Body).OfType<DCEventArgs>().Select(e => e.eventId)];

    public int Count(string name) => Heard.All.Count(n => n.Name == name);

    public void Forget() => Heard.All.Clear();

    public T Inside<T>(Func<T> action) => Driver.Inside(action);

    public void Inside(Action action) => Driver.Inside(action);

    /// <summary>Opens a panel as the game does and lets its pop-in end.</summary>
    public TPanel Open<TPanel>(BasePanelArguments request) where TPanel : BasePanel => Driver.OpenPanel<TPanel>(request);

    /// <summary>The open panel of that name when it is of that view class.</summary>
    public TPanel? Find<TPanel>(string panelName) where TPanel : BasePanel => Driver.FindPanel<TPanel>(panelName);

    public bool IsOpen(string panelName) => Inside(() => PanelManager.Instance.hasPanel(panelName));

    /// <summary>Steps until the panel has closed.</summary>
    public void WaitClosed(string panelName, double seconds = 2) => Driver.WaitClosed(panelName, seconds);

    /// <summary>Whether the board takes a drop: no panel holds it and no game over is pending.</summary>
    public bool BoardPlayable => Inside(() => Kestrune.Instance.gameManager?.CanPlay == true && !UserInfo.Instance.IsDead);

    /// <summary>Credits play money in the host's ledger, sets the binding, and lets the profile read the balance again.</summary>
    public void Fund(long fen, bool bound)
    {
        Inside(() =>
        {
            var ledger = StandInHost.Current!.Ledger;
            ledger.Credit(fen - ledger.balanceFen);
            ledger.wxBound = bound;
            UserInfo.Instance.initRedPacketCoin();
        });
    }

    /// <summary>The balance as the host's ledger has it, the way the profile shows it.</summary>
    public string LedgerCash => StandInHost.Yuan(Host.Ledger.balanceFen) + "元";

    public string ProfileCash => Inside(() => UserInfo.Instance.CashRMB);

    /// <summary>Presses the middle of a widget's object on screen, then lets the host's replies come.</summary>
    public void Press(Component? widget, int frames = 10)
    {
        Assert.NotNull(widget);
        Assert.True(Inside(() => widget!.SceneObject.ActiveInHierarchy), widget!.Name + " is shown");
        Driver.Press(widget.SceneObject);
        Driver.Step(frames);
    }

    /// <summary>Presses bind or cancel on the stand-in's binding page.</summary>
    public void AnswerBindingPage(bool bind)
    {
        Driver.StepUntil(() => StandInHost.Current!.Pages.Current == HostPage.Binding, 2, "the binding page is up");
        var button = Inside(() => Run.Current.Scene.FindActive(HostPages.ObjectName)!.Transform.Find("content/" + (bind ? "btn_bind" : "btn_close"))!);
        Driver.Press(button.SceneObject);
        Driver.Step(10);
    }

    public void Dispose() => Driver.Dispose();
}
