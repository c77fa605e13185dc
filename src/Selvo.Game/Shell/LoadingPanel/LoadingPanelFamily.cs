/*
 * Keeps the game's screen-lock and now-loading counts up to date from notifications. The mediator
 * reads the key from the body, has the proxy take or release it, then refreshes the view. Each
 * take needs its own release, so senders must pair the notifications under the same key.
 */
using Selvo.GameCore;
using Selvo.Messaging;

namespace Selvo.Shell;

/// <summary>The always-open panel that counts screen locks and loading keys; opened with its template's depths, at once.</summary>
public sealed class LoadingPanelVO : BasePanelVO
{
    public const string PanelName = "LoadingPanel";

    public LoadingPanelVO() : base(PanelName, GlobalAssetName.g_UI_LoadingPanel_LoadingPanel)
    {
        isDepthCustomized = true;
        // Opening and closing skip the fade, and with it the LOCK_PANEL_FADE_ANIM lock.
        isShownInAnim = false;
    }
}

public sealed class LoadingPanelArguments : BasePanelArguments
{
    public LoadingPanelArguments() : base(LoadingPanelVO.PanelName)
    {
    }
}

public static class LoadingPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "LoadingPanelNotificationEnum.Click_BasePanel_Mask";
}

/// <summary>Turns the lock and loading notifications, whatever their address, into the proxy's counts.</summary>
public sealed class LoadingPanelMediator(string mediatorId, object? view) : PanelMediator<LoadingPanel, LoadingPanelProxy>(mediatorId, view)
{
    public const string NAME = "LoadingPanelMediator";

    protected override bool acceptsEveryAddress => true;

    /// <summary>
    /// A name needs an entry here as well as a case in the handler.
    /// </summary>
    protected override IEnumerable<string> interests() =>
    [
        LoadingPanelNotificationEnum.Click_BasePanel_Mask,
        GameAppNotificationEnum.LOCK_SCREEN,
        GameAppNotificationEnum.UNLOCK_SCREEN,
        GameAppNotificationEnum.SHOW_LOADING,
        GameAppNotificationEnum.HIDE_LOADING,
    ];

    protected override void handle(INotification notification)
    {
        // A body that is not a string gives a null key, which the proxy logs without changing a
        // count.
        var key = notification.Body as string;
        switch (notification.Name)
        {
            case LoadingPanelNotificationEnum.Click_BasePanel_Mask:
                Loop.Run.Current.Log.Info("LoadingPanel mask clicked");
                break;
            case GameAppNotificationEnum.LOCK_SCREEN:
                panelProxy?.addLockScreen(key);
                break;
            case GameAppNotificationEnum.UNLOCK_SCREEN:
                // After two locks with one key, the first unlock lowers its count from 2 to 1 and
                // the screen still counts as locked; the second removes the key.
                panelProxy?.removeLockScreen(key);
                break;
            case GameAppNotificationEnum.SHOW_LOADING:
                panelProxy?.addNowLoading(key);
                break;
            case GameAppNotificationEnum.HIDE_LOADING:
                panelProxy?.removeNowLoading(key);
                break;
        }
        // Runs after mask clicks too; the view's refresh only keeps its collider hidden.
        panel?.refreshUI();
    }
}
