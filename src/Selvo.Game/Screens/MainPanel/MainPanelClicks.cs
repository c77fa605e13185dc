using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>
/// The main screen's click names follow the container that owns a button, not the group the button sits in; these
/// buttons get their listener again with the owner their name needs.
/// </summary>
public static class MainPanelClicks
{
    public static void ownedBy(BaseUIEffect view, string owner, params UIMorvaneButton?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is null) continue;
            var buttonName = button.Name;
            UIUtil.addUIEventListener(button.SceneObject)!.OnClick = () =>
            {
                if (ViewBinder.PanelVOOf(view) is not { } vo) return;
                ShortcutUtil.sendNotification(ViewBinder.ClickName(vo.panelName, owner, buttonName), null, vo.mediatorId);
            };
        }
    }
}
