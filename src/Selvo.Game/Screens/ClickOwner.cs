using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>
/// The popups' click names follow their notification tables, not only their node tree: a button bound under a
/// group node may still be named after "c2_main" or after the panel's class. This gives such buttons the owner
/// their table names, keeping the binding's address and empty body.
/// </summary>
public static class ClickOwner
{
    public static void Set(BaseUIEffect view, string owner, params UIMorvaneButton?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is null) continue;
            var name = button.Name;
            UIUtil.addUIEventListener(button.SceneObject)!.OnClick = () => Send(view, owner, name);
        }
    }

    /// <summary>Sends the click of <paramref name="buttonName"/> as the button itself would.</summary>
    public static void Send(BaseUIEffect view, string owner, string buttonName)
    {
        if (ViewBinder.PanelVOOf(view) is not { } vo) return;
        ShortcutUtil.sendNotification(ViewBinder.ClickName(vo.panelName, owner, buttonName), null, vo.mediatorId);
    }
}
