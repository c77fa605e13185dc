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
        var found = id is null ? null : Facade.RetrieveMediator(id);
        Selvo.Loop.Run.Current.Log.Info($"isLockScreen {lockType}: {found?.Name ?? "no mediator"} under {id}");
        if (found is not LoadingPanelMediator mediator) return false;
        return mediator.panelProxy?.isLockScreenByLockEnum(lockType) ?? false;
    }
}
