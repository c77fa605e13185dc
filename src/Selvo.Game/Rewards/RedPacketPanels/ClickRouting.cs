using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>
/// Gives buttons the click names their mediators listen for when the owner is not the nearest bound group: the
/// panel's or row's class, or an outer group. The listener replaces the one the binding attached.
/// </summary>
public static class ClickRouting
{
    public static void Route(BaseUIEffect view, string owner, params UIMorvaneButton?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is null) continue;
            var buttonName = button.Name;
            UIUtil.addUIEventListener(button.SceneObject)!.OnClick = () => Send(view, owner, buttonName, null);
        }
    }

    /// <summary>Sends the click of that owner and button, with a body, addressed to the view's panel.</summary>
    public static void Send(BaseUIEffect view, string owner, string buttonName, object? body)
    {
        if (ViewBinder.PanelVOOf(view) is not { } vo) return;
        ShortcutUtil.sendNotification(ViewBinder.ClickName(vo.panelName, owner, buttonName), body, vo.mediatorId);
    }
}
