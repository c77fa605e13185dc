using Selvo.Screens;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>
/// Click names that the shared binding cannot infer: the reward screens name some buttons after their panel class
/// or after "c2_main" whatever group lies between, and some clicks carry data. Each call replaces the one listener
/// that the binding gave the button; a click without data goes the popups' way (<see cref="ClickOwner"/>).
/// </summary>
public static class ClickRoutes
{
    /// <summary>The button's click is named after <paramref name="owner"/> and carries what <paramref name="body"/> gives at the click.</summary>
    public static void Route(BaseUIEffect view, UIMorvaneButton? button, string owner, Func<object?>? body = null)
    {
        if (button is null) return;
        if (body is null)
        {
            ClickOwner.Set(view, owner, button);
            return;
        }
        var buttonName = button.Name;
        UIUtil.addUIEventListener(button.SceneObject)!.OnClick = () =>
        {
            if (ViewBinder.PanelVOOf(view) is not { } vo) return;
            ShortcutUtil.sendNotification(ViewBinder.ClickName(vo.panelName, owner, buttonName), body(), vo.mediatorId);
        };
    }

    /// <summary>Each button's click is named after the view's own class.</summary>
    public static void RouteToClass(BaseUIEffect view, params UIMorvaneButton?[] buttons) => ClickOwner.Set(view, view.GetType().Name, buttons);

    /// <summary>Shows a sprite on a button's own widget, and keeps it as the button's normal look so that a state change keeps it.</summary>
    public static void SetButtonSprite(UIMorvaneButton button, string spriteName)
    {
        button.NormalSprite = spriteName;
        if (button.GetComponent<AtlasSprite>() is { } sprite) sprite.SpriteName = spriteName;
    }

    /// <summary>A label colour from byte components, opaque, as the widgets keep colours (ARGB).</summary>
    public static uint Rgb(byte r, byte g, byte b) => 0xFF000000u | ((uint)r << 16) | ((uint)g << 8) | b;
}
