/*
 * Checks a button's states, its look in each state and the clicks it raises. The constructor puts
 * one button on a coloured box and records its clicks; tests then push pointer events at a
 * position and step frames so that the events are handled and the tint can move. State and colour
 * are read separately, because the state changes at once while the tint takes some frames. A
 * further test builds a second button on an atlas sprite, where the look is a sprite name.
 */
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

public sealed class ButtonTests : UIScene
{
    private readonly Box box;
    private readonly Button button;
    private readonly List<string> clicks = [];

    public ButtonTests()
    {
        box = AddBox("button", 0, 0, depth: 5);
        // Set before the button is added; the button is expected to have this as its normal colour
        // and to derive the other tints from it.
        box.Color = 0xFF336699;
        button = box.SceneObject.AddComponent<Button>();
        button.OnClick.Add(() => clicks.Add("button"));
    }

    [Fact]
    public void The_tint_glides_through_hover_pressed_and_back_to_hover_while_the_mouse_stays()
    {
        Assert.Equal(0xFF336699u, button.NormalColor);
        // The hover tint scales the colour channels by 15/17 and keeps alpha: 0x33 is 51 and
        // becomes 45, which is 0x2D.
        Assert.Equal(0xFF2D5A87u, button.HoverColor);
        Move(0, 0);
        Step();
        Assert.Equal(ButtonState.Hover, button.State);
        // One frame is enough for the state but not for the colour, which needs to arrive within
        // nine frames in all.
        Assert.NotEqual(button.HoverColor, box.Color);
        Step(8);
        Assert.Equal(button.HoverColor, box.Color);
        Down(0, 0);
        Step(9);
        Assert.Equal((ButtonState.Pressed, button.PressedColor), (button.State, box.Color));
        Up(0, 0);
        Step(9);
        Assert.Equal((ButtonState.Hover, button.HoverColor), (button.State, box.Color));
        Move(500, 500);
        Step(9);
        Assert.Equal((ButtonState.Normal, 0xFF336699u), (button.State, box.Color));
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void A_disabled_button_looks_disabled_and_lets_the_press_through_to_what_lies_below()
    {
        // A large box at a lower depth lies under the button, so a press the button does not take
        // has somewhere to land and be counted.
        var mask = AddBox("mask", 0, 0, 1000, 1000, depth: 0);
        var maskClicks = 0;
        EventListener.Get(mask).OnClick = () => maskClicks++;
        var listenerClicks = 0;
        EventListener.Get(box).OnClick = () => listenerClicks++;
        button.IsEnabled = false;
        Step(9);
        Assert.Equal((ButtonState.Disabled, button.DisabledColor), (button.State, box.Color));
        Down(0, 0, 1);
        Step();
        Up(0, 0, 1);
        Step();
        Assert.Equal((0, 0, 1), (clicks.Count, listenerClicks, maskClicks));

        button.IsEnabled = true;
        // The throwing handler goes in front of the counting one. The click is still counted, so
        // one handler's exception is logged and does not stop those after it.
        button.OnClick.Insert(0, () => throw new InvalidOperationException("boom"));
        Down(0, 0, 1);
        Step();
        Up(0, 0, 1);
        Step();
        Assert.Equal((1, 1, 1, 1), (clicks.Count, listenerClicks, maskClicks, Run.Log.ExceptionCount));
        // Releasing a press made with the third argument 1 leaves the button Normal, not Hover as
        // the plain press in the first test does.
        Assert.Equal(ButtonState.Normal, button.State);
    }

    [Fact]
    public void Disabling_the_component_in_mid_press_resets_its_look_at_once()
    {
        Down(0, 0, 1);
        Step(9);
        Assert.Equal(button.PressedColor, box.Color);
        button.Enabled = false;
        // No step lies between disabling and this check: the colour must jump back without the
        // usual glide, as a disabled component gets no more frames to finish it.
        Assert.Equal((ButtonState.Normal, 0xFF336699u), (button.State, box.Color));
        Assert.False(button.IsEnabled);
    }

    [Fact]
    public void An_atlas_sprite_target_shows_the_sprite_of_each_state_and_the_normal_one_where_a_state_has_none()
    {
        var obj = new SceneObject("sprite button", Panel.Transform) { Layer = UILayer };
        obj.Transform.LocalPosition = new Vector3(0, 400, 0);
        var sprite = obj.AddComponent<AtlasSprite>();
        // Named before the button is added, since this becomes the sprite shown for the normal
        // state.
        sprite.SpriteName = "btn_up";
        obj.AddComponent<WidgetCollider>();
        var spriteButton = obj.AddComponent<Button>();
        spriteButton.PressedSprite = "btn_down";
        spriteButton.DisabledSprite = "btn_grey";
        Down(0, 400, 1);
        Step();
        Assert.Equal("btn_down", sprite.SpriteName);
        Up(0, 400, 1);
        Step();
        Assert.Equal("btn_up", sprite.SpriteName);
        spriteButton.IsEnabled = false;
        Assert.Equal("btn_grey", sprite.SpriteName);
        spriteButton.DisabledSprite = null;
        // The button is already Disabled here, so SetState has to apply the look again even though
        // the state does not change. With no disabled sprite it falls back to the normal one.
        spriteButton.SetState(ButtonState.Disabled, instant: true);
        Assert.Equal("btn_up", sprite.SpriteName);
    }
}
