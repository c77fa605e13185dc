using Selvo.Drawing;
using Selvo.Scene;

namespace Selvo.Widgets.Interaction;

/// <summary>The look a button shows.</summary>
public enum ButtonState
{
    Normal,

    /// <summary>The mouse is over it and no button is held.</summary>
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// Makes its object a button. It tints its <see cref="Target"/> for each state, gliding over
/// <see cref="Duration"/> seconds of real time, swaps the target's sprite when the state has one, and calls its
/// <see cref="OnClick"/> callbacks on a click while enabled. Disabling it turns its hit area off, so a disabled button
/// takes no pointer at all and what lies below it gets the press. Derived buttons add to the press, click and state
/// handling by overriding and calling the base.
/// </summary>
public partial class Button : Component, IPressHandler, IClickHandler, IHoverHandler
{
    private bool initialised;
    private uint? normalColor;
    private uint? hoverColor;
    private uint? pressedColor;
    private uint? disabledColor;
    private bool enabledState = true;
    private uint fromColor;
    private uint toColor;
    private float tweenTime = 1f;

    /// <summary>The widget that is tinted; the widget on this object when none is given.</summary>
    public Widget? Target { get; set; }

    /// <summary>The normal tint; taken from the target the first time the button needs it, unless set before.</summary>
    public uint NormalColor
    {
        get => normalColor ?? Target?.Color ?? 0xFFFFFFFF;
        set => normalColor = value;
    }

    /// <summary>The hover tint; by default the normal one a little darker.</summary>
    public uint HoverColor
    {
        get => hoverColor ?? Argb.Multiply(NormalColor, 0xFFE1E1E1);
        set => hoverColor = value;
    }

    /// <summary>The pressed tint; by default the normal one darker.</summary>
    public uint PressedColor
    {
        get => pressedColor ?? Argb.Multiply(NormalColor, 0xFFB7B7B7);
        set => pressedColor = value;
    }

    /// <summary>The disabled tint; by default the normal one at half its brightness.</summary>
    public uint DisabledColor
    {
        get => disabledColor ?? Argb.Multiply(NormalColor, 0xFF808080);
        set => disabledColor = value;
    }

    /// <summary>Seconds of real time a change of tint takes.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>False leaves the target's tint alone, for buttons whose look is set by other code.</summary>
    public bool UpdatesColor { get; set; } = true;

    public ButtonState State { get; private set; }

    /// <summary>Called in order on every click while the button is enabled.</summary>
    public List<Action> OnClick { get; } = [];

    /// <summary>Whether the button takes clicks. Setting it also turns the hit area on this object on or off.</summary>
    public bool IsEnabled
    {
        get => enabledState && Enabled;
        set
        {
            enabledState = value;
            if (GetComponent<WidgetCollider>() is { } collider) collider.Enabled = value;
            SetState(value ? ButtonState.Normal : ButtonState.Disabled, instant: false);
        }
    }

    public virtual void OnPress(bool pressed)
    {
        if (!IsEnabled) return;
        SetState(pressed ? ButtonState.Pressed : ReleasedState(), instant: false);
    }

    void IClickHandler.OnClick() => OnClicked();

    public virtual void OnHover(bool over)
    {
        if (!IsEnabled || State == ButtonState.Pressed) return;
        SetState(over ? ButtonState.Hover : ButtonState.Normal, instant: false);
    }

    /// <summary>Runs the click callbacks, as a click on the button would.</summary>
    public virtual void OnClicked()
    {
        if (!IsEnabled) return;
        foreach (var callback in OnClick.ToArray())
        {
            // One failing callback is logged and the others still run.
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Run.Log.Exception(e);
            }
        }
    }

    /// <summary>Moves to a state; the tint follows when it differs from the current one.</summary>
    public virtual void SetState(ButtonState state, bool instant)
    {
        EnsureInitialised();
        if (state == State && !instant) return;
        State = state;
        if (UpdatesColor) UpdateColor(instant);
        UpdateSprite();
    }

    /// <summary>Takes the target and its normal tint; runs once, when the button first needs them.</summary>
    protected void EnsureInitialised()
    {
        if (initialised) return;
        initialised = true;
        Target ??= GetComponent<Widget>();
        normalColor ??= Target?.Color ?? 0xFFFFFFFF;
        if (Target is AtlasSprite sprite) NormalSprite ??= sprite.SpriteName;
        fromColor = toColor = Target?.Color ?? NormalColor;
    }

    /// <summary>Starts the glide to the tint of the current state, or jumps there.</summary>
    protected void UpdateColor(bool instant)
    {
        if (Target is null) return;
        toColor = ColorOf(State);
        fromColor = Target.Color;
        tweenTime = instant || Duration <= 0f ? 1f : 0f;
        if (instant) Target.Color = toColor;
    }

    public uint ColorOf(ButtonState state) => state switch
    {
        ButtonState.Hover => HoverColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    protected internal override void OnEnable() => SetState(enabledState ? ButtonState.Normal : ButtonState.Disabled, instant: true);

    protected internal override void OnDisable()
    {
        if (State != ButtonState.Disabled) SetState(ButtonState.Normal, instant: true);
    }

    protected internal override void Update()
    {
        if (tweenTime >= 1f || Target is null) return;
        tweenTime = MathF.Min(1f, tweenTime + Run.Clock.UnscaledDeltaTime / Duration);
        Target.Color = LerpColor(fromColor, toColor, tweenTime);
    }

    /// <summary>After a release the mouse may still be over the button; a finger never hovers.</summary>
    private ButtonState ReleasedState()
    {
        var events = Run.Service<UIEventSystem>();
        var pointer = events.CurrentPointer;
        return pointer.FingerId == 0 && ReferenceEquals(events.Raycast(pointer.Position)?.SceneObject, SceneObject)
            ? ButtonState.Hover
            : ButtonState.Normal;
    }

    private static uint LerpColor(uint a, uint b, float t)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var ca = (a >> shift) & 0xFF;
            var cb = (b >> shift) & 0xFF;
            result |= (uint)MathF.Round(ca + (cb - (float)ca) * t) << shift;
        }
        return result;
    }
}
