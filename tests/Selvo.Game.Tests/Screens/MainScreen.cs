/*
 * Starts the game and waits until the main panel is open, so that a test begins on a settled
 * screen. The constructor registers its listener last, and the other members run their work
 * through the driver's Inside. Send and HeardCount cover the two directions of messaging, and
 * disposing this object disposes the game.
 */
using Selvo.GameCore;
using Selvo.Host;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.Screens;

/// <summary>The real game with its main panel open and entered, and a listener for the names a test cares about.</summary>
public sealed class MainScreen : IDisposable
{
    public GameDriver Game { get; }

    public Heard Heard { get; }

    public MainScreen(bool returning = true, int width = 540, int height = 960, params string[] heard)
    {
        Game = GameDriver.Start(new DriverOptions
        {
            Width = width,
            Height = height,
            Host = returning ? Players.ReturningHost : static run => StandInHost.Install(run),
        });
        Game.StepUntil(() => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) is MainPanel, 5, "the main panel is open");
        Game.StepSeconds(1);
        // The listener joins only after the extra second, so notifications sent while the panel
        // was opening are not counted. HeardCount therefore starts from the settled screen.
        Heard = new Heard(heard);
        Game.Inside(() => GameEngine.Instance.Facade.RegisterMediator(Heard));
    }

    public MainPanel Panel => Game.Inside(static () => (MainPanel)PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME)!);

    public string MediatorId => Game.Inside(() => Panel.panelVO!.mediatorId);

    public void Send(string name, object? body = null, string? type = MVCNotificationTypeEnum.global)
        => Game.Inside(() => ShortcutUtil.sendNotification(name, body, type));

    public T Inside<T>(Func<T> action) => Game.Inside(action);

    public void Inside(Action action) => Game.Inside(action);

    public int HeardCount(string name) => Heard.All.Count(n => n.Name == name);

    public void Dispose() => Game.Dispose();
}
