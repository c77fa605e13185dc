using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Player;

namespace Selvo.Shell;

/// <summary>
/// The application-wide mediator: routes panel requests to the panel manager, owns the board's play switch, spawns
/// and clears cars for gameplay, vibrates, and keeps the debug lines. It acts on its names whatever their type.
/// The board's handlers are in <c>GameAppMediator.Board.cs</c>, with the board.
/// </summary>
public sealed partial class GameAppMediator : Mediator
{
    public const string NAME = "GameAppMediator";

    /// <summary>The name it is registered under at start-up.</summary>
    public const string REGISTERED_NAME = "GAME_APP_MEDIATOR";

    private static readonly string[] Interests =
    [
        GameAppNotificationEnum.SHOW_PANEL,
        GameAppNotificationEnum.CLOSE_PANEL,
        GameAppNotificationEnum.SPAWN_HERO,
        GameAppNotificationEnum.CLEAR_HERO,
        GameAppNotificationEnum.SPAWN_SINGLE_ENEMY,
        GameAppNotificationEnum.CLEAR_SINGLE_ENEMY,
        GameAppNotificationEnum.CLEAR_ENEMIES,
        GameAppNotificationEnum.UPDATE_GAME_LEVEL_DATA,
        GameAppNotificationEnum.BEFORE_LEVEL_COMPLETED,
        GameAppNotificationEnum.LEVEL_COMPLETED,
        GameAppNotificationEnum.RESET_CAMERA,
        GameAppNotificationEnum.ADD_ALL_ENEMIES,
        GameAppNotificationEnum.SET_GAME_PLAYABLE,
        GameAppNotificationEnum.VIBRATE,
        GameAppNotificationEnum.ADD_DEBUG_INFO,
    ];

    public GameAppMediator(string name) : base(name)
    {
    }

    private static Log Log => Run.Current.Log;

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case GameAppNotificationEnum.SHOW_PANEL:
                onShowPanel(notification);
                break;
            case GameAppNotificationEnum.CLOSE_PANEL:
                onClosePanel(notification);
                break;
            case GameAppNotificationEnum.SET_GAME_PLAYABLE:
                if (notification.Body is bool playable) setGamePlayable(playable);
                break;
            case GameAppNotificationEnum.VIBRATE:
                onVibrate();
                break;
            case GameAppNotificationEnum.ADD_DEBUG_INFO:
                var info = notification.Body as string ?? "";
                Log.Info(" ###################### info : " + info);
                onAddDebugInfo(info);
                break;
            case GameAppNotificationEnum.ADD_ALL_ENEMIES:
                break;
            default:
                handleBoard(notification);
                break;
        }
    }

    /// <summary>Builds the descriptor by class name, adds the request's extra assets and opens the panel.</summary>
    public void onShowPanel(INotification notification)
    {
        if (notification.Body is not BasePanelArguments arguments) return;
        var descriptor = UIUtil.createPanelVODynamically(arguments.panelName + "VO");
        if (descriptor is null)
        {
            Log.Error($"{arguments.panelName} has no descriptor class");
            return;
        }
        descriptor.loadExtraAssets(arguments.getExtraAssetPaths());
        arguments.panelVO = descriptor;
        Log.Info($"onShowPanel {arguments.GetType().Name} : {descriptor.panelId}");
        PanelManager.Instance.showPanel(descriptor, arguments);
    }

    public void onClosePanel(INotification notification) => PanelManager.Instance.closePanel(notification.Body as string);

    public void onVibrate()
    {
        if (UserSetting.Instance.isVibrateEnabled) Device.Current.Vibrate();
    }

    public void onAddDebugInfo(string info) => GameEngine.Instance.addDebugInfo(info);

    /// <summary>The board's play switch; before the board exists it has no effect. The last notification wins.</summary>
    partial void setGamePlayable(bool playable);

    /// <summary>Spawning, clearing and the level sequence, handled with the board.</summary>
    partial void handleBoard(INotification notification);
}
