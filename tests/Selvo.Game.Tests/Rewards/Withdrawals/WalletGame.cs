using Selvo.GameCore;
using Selvo.Host;
using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;
using Selvo.Widgets;

namespace Selvo.Rewards.Withdrawals;

/// <summary>
/// The real game with the stand-in host, started and left on the board, with what the withdraw screens send and
/// tip recorded. Presses land on the pixels of the nodes they name, so a covered or misplaced button fails.
/// </summary>
public sealed class WalletGame : IDisposable
{
    private readonly List<string> errors = [];

    public WalletGame(HostConfig? config = null, string? dataFolder = null)
    {
        Driver = GameDriver.Start(new DriverOptions
        {
            DataFolder = dataFolder,
            Host = run => StandInHost.Install(run, config),
        });
        Driver.Run.Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error) errors.Add(text);
        };
        Driver.StepUntil(() => PanelManager.Instance.hasPanel(LightTipPanelArguments.PANEL_NAME), 5, "the light tip is open");
        Heard = Driver.Inside(() =>
        {
            var heard = new Sdk.Heard(Names);
            GameEngine.Instance.Facade.RegisterMediator(heard);
            return heard;
        });
        Driver.Step(5);
    }

    /// <summary>The notifications the withdraw flow sends outward.</summary>
    public static readonly string[] Names =
    [
        Sdk.PVBusinessNotificationEnum.ON_EVENT, Sdk.PVBusinessNotificationEnum.BIND_WECHAT_SUCCESS, Sdk.PVBusinessNotificationEnum.SHOW_FULL_VIDEO,
        "MainPanelNotificationEnum.UPDATE_MAIN_PANEL", "LightTipPartNotificationEnum.Show_Light_Tip", Sdk.PVBusinessNotificationEnum.BIND_WECHAT,
    ];

    public GameDriver Driver { get; }

    public Sdk.Heard Heard { get; }

    public StandInHost Host => Driver.Inside(() => StandInHost.Current!);

    public IReadOnlyList<string> Errors => errors;

    /// <summary>The light tips shown since the last <see cref="Forget"/>, in order.</summary>
    public List<string> Tips => [.. Heard.All.Where(n => n.Name == "LightTipPartNotificationEnum.Show_Light_Tip").Select(n => (string)n.Body!)];

    /// <summary>The analytics events sent since the last <see cref="Forget"/>, in order.</summary>
    public List<string> Events => [.. Heard.All.Select(n => n.Body).OfType<Sdk.DCEventArgs>().Select(e => e.eventId)];

    public int Count(string name) => Heard.All.Count(n => n.Name == name);

    public void Forget() => Heard.All.Clear();

    public void Open(BasePanelArguments request, int frames = 30)
    {
        Driver.Inside(() => ShortcutUtil.showPanel(request));
        Driver.Step(frames);
    }

    public T? Panel<T>(string name) where T : class => Driver.Inside(() => WithdrawMediator.OpenPanel<T>(name));

    public bool IsOpen(string name) => Driver.Inside(() => PanelManager.Instance.hasPanel(name));

    /// <summary>Credits play money as the host would and lets the profile read the balance again.</summary>
    public void Credit(long fen, bool bound)
    {
        Driver.Inside(() =>
        {
            StandInHost.Current!.Ledger.Credit(fen);
            StandInHost.Current.Ledger.wxBound = bound;
            UserInfo.Instance.initRedPacketCoin();
        });
    }

    /// <summary>Presses the middle of a widget's object on screen.</summary>
    public void Press(Component? widget, int frames = 10)
    {
        Assert.NotNull(widget);
        var pixel = Driver.Inside(() =>
        {
            Assert.True(widget!.SceneObject.ActiveInHierarchy, widget.Name + " is shown");
            var camera = widget.SceneObject.GetComponentInParent<WidgetRoot>()!.UICamera!;
            var screen = camera.WorldToScreenPoint(widget.Transform.Position);
            return new Vector2(screen.X, Driver.Height - screen.Y);
        });
        Driver.Click(pixel.X, pixel.Y);
        Driver.Step(frames);
    }

    /// <summary>Presses the stand-in's binding page: bind or cancel.</summary>
    public void AnswerBindingPage(bool bind)
    {
        Driver.StepUntil(() => StandInHost.Current!.Pages.Current == HostPage.Binding, 2, "the binding page is up");
        var pixel = Driver.Inside(() =>
        {
            var page = Run.Current.Scene.FindActive(HostPages.ObjectName)!;
            var node = page.Transform.Find("content/" + (bind ? "btn_bind" : "btn_close"))!;
            var screen = page.GetComponentInParent<WidgetRoot>()!.UICamera!.WorldToScreenPoint(node.Position);
            return new Vector2(screen.X, Driver.Height - screen.Y);
        });
        Driver.Click(pixel.X, pixel.Y);
        Driver.Step(10);
    }

    public void Dispose() => Driver.Dispose();
}
