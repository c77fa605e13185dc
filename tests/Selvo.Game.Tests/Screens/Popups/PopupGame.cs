using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Host;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Screens.Popups;

/// <summary>
/// A returning player's game with the stand-in host, for driving the popups: opening them as the game does,
/// pressing their buttons on real pixels and hearing the notifications they send.
/// </summary>
internal sealed class PopupGame : IDisposable
{
    private readonly HeardAll heard;

    public PopupGame(DriverOptions? options = null)
    {
        Driver = GameDriver.Start(options ?? new DriverOptions
        {
            Host = Players.PastNewbiePhaseHost,
        });
        Driver.StepUntil(() => Kestrune.Instance.getHeroCar()?.isWaiting() == true, 5, "a waiting hero");
        heard = new HeardAll();
        Driver.Inside(() => GameEngine.Instance.Facade.RegisterMediator(heard));
    }

    public GameDriver Driver { get; }

    public StandInHost Host => Driver.Inside(() => StandInHost.Current!);

    /// <summary>Every notification sent since the game started, by name.</summary>
    public IReadOnlyList<INotification> Heard(string name) => heard.All.Where(n => n.Name == name).ToList();

    public T Inside<T>(Func<T> action) => Driver.Inside(action);

    public void Inside(Action action) => Driver.Inside(action);

    /// <summary>Opens a popup as the game does and lets its pop-in end.</summary>
    public TPanel Open<TPanel>(BasePanelArguments request) where TPanel : BasePanel => Driver.OpenPanel<TPanel>(request);

    /// <summary>The popup that start-up opened by itself, or else one opened now as start-up would.</summary>
    public TPanel OpenedAtStart<TPanel>(BasePanelArguments request) where TPanel : BasePanel
    {
        Driver.StepSeconds(0.8);
        return Find<TPanel>(request.panelName) ?? Open<TPanel>(request);
    }

    /// <summary>The open panel of that name when it is of that view class.</summary>
    public TPanel? Find<TPanel>(string panelName) where TPanel : BasePanel => Driver.FindPanel<TPanel>(panelName);

    /// <summary>Steps until the panel has closed.</summary>
    public void WaitClosed(string panelName, double seconds = 2) => Driver.WaitClosed(panelName, seconds);

    /// <summary>Presses the middle of an active node of the panel on screen, found by name at any depth.</summary>
    public void Press(BasePanel panel, string nodeName)
        => Driver.Press(Inside(() => Find(panel.resourceTrans, nodeName) ?? throw new InvalidOperationException("no active " + nodeName)).SceneObject);

    /// <summary>Whether the board takes a drop: no panel holds it and no game over is pending.</summary>
    public bool BoardPlayable => Inside(() => Kestrune.Instance.gameManager?.CanPlay == true && !Selvo.Player.UserInfo.Instance.IsDead);

    public void Dispose() => Driver.Dispose();

    private static Transform? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>Hears every notification the popups and the business layer deal in.</summary>
    private sealed class HeardAll() : Mediator("PopupGame.Heard")
    {
        public List<INotification> All { get; } = [];

        public override IEnumerable<string> ListNotificationInterests() =>
        [
            GameAppNotificationEnum.SHOW_PANEL,
            GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP,
            GameAppNotificationEnum.FAIL_LEVEL_CONTINUE,
            GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE,
            Sdk.PVBusinessNotificationEnum.SHOW_REWARD_VIDEO,
            Sdk.PVBusinessNotificationEnum.BIND_WECHAT,
            Sdk.PVBusinessNotificationEnum.WITHDRAW_CALLBACK,
            Sdk.PVBusinessNotificationEnum.ON_EVENT,
            "MainPanelNotificationEnum.SHOW_HAND_POINTER",
        ];

        public override void HandleNotification(INotification notification) => All.Add(notification);
    }
}
