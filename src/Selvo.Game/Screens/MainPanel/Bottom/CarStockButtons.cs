using System.Globalization;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>
/// One special car's button: its stock on the button, or, with none left, the video mark. A value of -1 draws the
/// profile's stock.
/// </summary>
public static class CarStockButton
{
    public static void draw(UIMorvaneButton? button, int curValue, int stock)
    {
        if (button is null) return;
        var value = curValue == -1 ? stock : curValue;
        button.SceneObject.SetActive(true);
        if (button.Transform.Find("label")?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
            label.SceneObject.SetActive(value != 0);
        }
        button.Transform.Find("sprite2d_icon_play_video")?.SceneObject.SetActive(value == 0);
    }
}

/// <summary>The bomb car's button.</summary>
public class BaseBottomLeftContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public UIMorvaneButton? btn_bomb_car;
}

public sealed class BottomLeftContainer(SceneObject resource, SceneObject? goParent) : BaseBottomLeftContainer(resource, goParent)
{
    /// <summary>
    /// The button's child "sprite2d_icon_bomb", looked up after binding: a property, so that the binding does not
    /// look for a node of its own name.
    /// </summary>
    public AtlasSprite? sprite2d_icon_bomb_car { get; private set; }

    public override void onAfterBindView()
        => sprite2d_icon_bomb_car = btn_bomb_car?.Transform.Find("sprite2d_icon_bomb")?.SceneObject.GetComponent<AtlasSprite>();

    public override void refreshUI() => updateAll();

    public void updateAll() => update_btn_bomb_car(-1);

    public void update_btn_bomb_car(int curValue) => CarStockButton.draw(btn_bomb_car, curValue, UserInfo.Instance.bombCarCount);

    public override void onBeforeDestroy()
    {
    }
}

/// <summary>The double car's button.</summary>
public class BaseBottomRightContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public UIMorvaneButton? btn_double_car;
}

public sealed class BottomRightContainer(SceneObject resource, SceneObject? goParent) : BaseBottomRightContainer(resource, goParent)
{
    /// <summary>The button's child of that name, looked up after binding as the bomb button's is.</summary>
    public AtlasSprite? sprite2d_icon_double_car { get; private set; }

    public override void onAfterBindView()
        => sprite2d_icon_double_car = btn_double_car?.Transform.Find("sprite2d_icon_double_car")?.SceneObject.GetComponent<AtlasSprite>();

    public override void refreshUI() => updateAll();

    public void updateAll() => update_btn_double_car(-1);

    public void update_btn_double_car(int curValue) => CarStockButton.draw(btn_double_car, curValue, UserInfo.Instance.doubleCarCount);

    public override void onBeforeDestroy()
    {
    }
}
