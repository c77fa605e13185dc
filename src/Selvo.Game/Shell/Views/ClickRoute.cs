namespace Selvo.Shell;

/// <summary>
/// Click names that the shared binding cannot infer. A panel's notification table may name a button after
/// "c2_main" or after a view's class whatever group lies between, and some clicks carry data. Each call replaces
/// the one listener that the binding gave the button; the click keeps the binding's address (the panel's mediator id).
/// </summary>
public static class ClickRoute
{
    /// <summary>Each button's click is named after <paramref name="owner"/> and carries no body.</summary>
    public static void Set(BaseUIEffect view, string owner, params UIMorvaneButton?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is not null) SetWithBody(view, owner, button, null);
        }
    }

    /// <summary>Each button's click is named after the view's own class.</summary>
    public static void SetToClass(BaseUIEffect view, params UIMorvaneButton?[] buttons) => Set(view, view.GetType().Name, buttons);

    /// <summary>The button's click is named after <paramref name="owner"/> and carries what <paramref name="body"/> gives at the click.</summary>
    public static void SetWithBody(BaseUIEffect view, string owner, UIMorvaneButton? button, Func<object?>? body)
    {
        if (button is null) return;
        var buttonName = button.Name;
        UIUtil.addUIEventListener(button.SceneObject)!.OnClick = () => Send(view, owner, buttonName, body?.Invoke());
    }

    /// <summary>Sends the click of <paramref name="buttonName"/> under <paramref name="owner"/> as the button itself would.</summary>
    public static void Send(BaseUIEffect view, string owner, string buttonName, object? body = null)
    {
        if (ViewBinder.PanelVOOf(view) is not { } vo) return;
        ShortcutUtil.sendNotification(ViewBinder.ClickName(vo.panelName, owner, buttonName), body, vo.mediatorId);
    }
}
