namespace Selvo.Shell;

public static partial class ShortcutUtil
{
    /// <summary>
    /// Whether the screen-lock key is held, as the loading panel counts it. False until the loading panel is open:
    /// locks sent before then reach no one.
    /// </summary>
    public static bool isLockScreen(string lockType)
    {
        var id = GameInitializer.Instance.loadingPanelMediatorId;
        if (id is null || Facade.RetrieveMediator(id) is not LoadingPanelMediator mediator) return false;
        return mediator.panelProxy?.isLockScreenByLockEnum(lockType) ?? false;
    }
}
