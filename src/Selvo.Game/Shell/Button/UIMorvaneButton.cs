/*
 * Turns presses and clicks into squeeze, bounce, sound and callbacks. OnPress decides whether the
 * button is frozen, and OnClicked relies on that answer, then lets animType choose whether the
 * event runs before or after the bounce. Running the event starts the cool-down in the static
 * freezeEndTime, which the next press on any button compares with the clock. One sequence field
 * holds the current animation, so each new one first goes through ClearPressAnim, which also gives
 * back a screen lock the old one held.
 */
using Selvo.Loop;
using Selvo.Tweening;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

public delegate void UIMorvaneButtonStringDelegate(string soundName);

public delegate void UIMorvaneButtonVoidDelegate();

public enum UIButtonAnimType
{
    /// <summary>No animation; the event runs at once.</summary>
    None = 0,

    /// <summary>The event runs at once and the bounce plays.</summary>
    WithEvent = 1,

    /// <summary>The bounce plays and the event runs when it ends.</summary>
    BeforeEvent = 2,
}

/// <summary>
/// The button of every screen: a small squeeze on press, a bounce on click, the click sound through a class-wide
/// hook, and a cool-down shared by all buttons. The cool-down stops only this component's own reaction; the view's
/// click notification, sent by the event listener on the same object, still arrives.
/// </summary>
public class UIMorvaneButton : Button
{
    public const float DEFAULT_BUTTON_CLICK_CD = 0.25f;

    private static readonly RunValue<float> FreezeEnd = new(0f);
    private static readonly RunLocal<Hooks> ClassHooks = new(() => new Hooks());

    public bool enableUpdateColor = true;
    public bool useDefaultClickCD = true;
    /// <summary>
    /// Seconds of cool-down this button starts; at zero or below it neither starts a freeze nor
    /// obeys one.
    /// </summary>
    public float customClickCD = 0.25f;
    public Label? label;
    public UIButtonAnimType animType = UIButtonAnimType.None;
    public bool playSound = true;
    public bool playDefaultSound = true;
    public string customSound = "";
    /// <summary>
    /// When false, only eventCallBack is held back; clickCallBack, the sound and the cool-down
    /// still go ahead.
    /// </summary>
    public bool canExecuteEvent = true;

    [Selvo.Scene.NotCopied] public UIMorvaneButtonVoidDelegate? eventCallBack;
    [Selvo.Scene.NotCopied] public UIMorvaneButtonVoidDelegate? clickCallBack;
    [Selvo.Scene.NotCopied] public bool isPressing;
    /// <summary>
    /// The answer from the latest press, not refreshed at the click: a press made during the freeze
    /// loses its click even if the release comes after the freeze has ended.
    /// </summary>
    [Selvo.Scene.NotCopied] public bool isFreezing;
    /// <summary>
    /// True while this button holds the lock, so that each lock is matched by one unlock.
    /// </summary>
    [Selvo.Scene.NotCopied] public bool screenLocked;
    /// <summary>
    /// The resting scale that the bounce ends on and OnDisable writes back; a node whose own scale
    /// is not 1 needs Init or SetBaseScale first.
    /// </summary>
    public Vector3 baseScale = Vector3.One;
    [Selvo.Scene.NotCopied] public Sequence? sequence;

    /// <summary>Real time, in seconds since start-up, until which every button is frozen.</summary>
    public static float freezeEndTime
    {
        get => FreezeEnd.Value;
        set => FreezeEnd.Value = value;
    }

    public static UIMorvaneButtonStringDelegate? playSoundFunc
    {
        get => ClassHooks.Value.PlaySound;
        set => ClassHooks.Value.PlaySound = value;
    }

    public static UIMorvaneButtonVoidDelegate? animLockScreenFunc
    {
        get => ClassHooks.Value.Lock;
        set => ClassHooks.Value.Lock = value;
    }

    public static UIMorvaneButtonVoidDelegate? animUnlockScreenFunc
    {
        get => ClassHooks.Value.Unlock;
        set => ClassHooks.Value.Unlock = value;
    }

    public static void SetPlayButtonSoundCallBack(UIMorvaneButtonStringDelegate callback) => playSoundFunc = callback;

    public static void SetAnimLockScreenCallBack(UIMorvaneButtonVoidDelegate callback) => animLockScreenFunc = callback;

    public static void SetAnimUnlockScreenCallBack(UIMorvaneButtonVoidDelegate callback) => animUnlockScreenFunc = callback;

    private static float Now => (float)Run.Current.Clock.RealTime;

    /// <summary>
    /// Takes the current scale as the resting one, so call it while no press or bounce is changing
    /// the scale.
    /// </summary>
    public void Init(UIMorvaneButtonVoidDelegate eventDelegate)
    {
        eventCallBack = eventDelegate;
        baseScale = Transform.LocalScale;
    }

    public void SetBaseScale(Vector3 value) => baseScale = value;

    public void SetEventCallback(UIMorvaneButtonVoidDelegate callback) => eventCallBack = callback;

    public void SetClickCallback(UIMorvaneButtonVoidDelegate callback) => clickCallBack = callback;

    public void OnClickButton() => OnClicked();

    /// <summary>Shows a sprite on the button's own widget and keeps it as the normal look, so that a state change keeps it.</summary>
    public void ShowSprite(string spriteName)
    {
        NormalSprite = spriteName;
        if (GetComponent<AtlasSprite>() is { } sprite) sprite.SpriteName = spriteName;
    }

    /// <summary>
    /// After an event at 10.00 s with a cool-down of 0.25, a press at 10.10 is frozen and one at
    /// 10.25 is accepted.
    /// </summary>
    public void CheckFreezing() => isFreezing = customClickCD > 0 && Now < freezeEndTime;

    public void RecordClickTime()
    {
        if (customClickCD > 0) freezeEndTime = Now + customClickCD;
    }

    public void TryExecuteEvent()
    {
        // Comes before the callback, so that a freezeEndTime set by the callback itself stands.
        RecordClickTime();
        if (canExecuteEvent) eventCallBack?.Invoke();
    }

    public void TryPlaySound()
    {
        if (playSound) playSoundFunc?.Invoke(playDefaultSound ? "" : customSound);
    }

    public void TryLockScreen()
    {
        screenLocked = true;
        animLockScreenFunc?.Invoke();
    }

    public void TryUnlockScreen()
    {
        if (!screenLocked) return;
        // Cleared before the hook runs, so a hook that leads back here does not unlock twice.
        screenLocked = false;
        animUnlockScreenFunc?.Invoke();
    }

    /// <summary>
    /// A killed bounce never reaches its closing callback, which would have unlocked the screen, so
    /// the lock is released here.
    /// </summary>
    public void ClearPressAnim()
    {
        sequence?.Kill();
        sequence = null;
        if (screenLocked) TryUnlockScreen();
    }

    public void PlayPressDownAnim()
    {
        ClearPressAnim();
        sequence = Tweens.Sequence().SetTarget(SceneObject)
            .Append(Transform.ScaleTo(new Vector3(0.9f * baseScale.X, 0.9f * baseScale.Y, 1), 0.03f));
    }

    public void PlayPressUpAnim()
    {
        ClearPressAnim();
        sequence = Tweens.Sequence().SetTarget(SceneObject).Append(Transform.ScaleTo(Vector3.One, 0.03f));
    }

    /// <summary>The 0.25 s bounce of a click.</summary>
    public void PlayEventTriggerAnim(UIMorvaneButtonVoidDelegate? finishCallback)
    {
        // Must come before the lock is taken; the other way round it would release the new lock at
        // once.
        ClearPressAnim();
        TryLockScreen();
        Vector3 At(float x, float y) => new(x * baseScale.X, y * baseScale.Y, 1);
        sequence = Tweens.Sequence().SetTarget(SceneObject)
            .Append(Transform.ScaleTo(At(1.06f, 1.2f), 0.03f))
            .Append(Transform.ScaleTo(At(0.98f, 0.95f), 0.05f))
            .Append(Transform.ScaleTo(At(1.02f, 1.06f), 0.08f))
            .Append(Transform.ScaleTo(baseScale with { Z = 1 }, 0.09f))
            .AppendCallback(() =>
            {
                // The screen is free before the callback runs, so a callback that disables the
                // button or takes a lock of its own meets no leftover one.
                TryUnlockScreen();
                finishCallback?.Invoke();
            });
    }

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (pressed)
        {
            CheckFreezing();
            // Leaves isPressing false, so the release that follows a frozen press changes nothing
            // and plays nothing.
            if (isFreezing) return;
        }
        if (pressed == isPressing) return;
        isPressing = pressed;
        if (animType == UIButtonAnimType.None) return;
        if (pressed) PlayPressDownAnim();
        else PlayPressUpAnim();
    }

    public override void OnClicked()
    {
        if (isFreezing) return;
        base.OnClicked();
        clickCallBack?.Invoke();
        TryPlaySound();
        switch (animType)
        {
            case UIButtonAnimType.None:
                TryExecuteEvent();
                break;
            case UIButtonAnimType.WithEvent:
                TryExecuteEvent();
                // No callback is passed, since the event has already run.
                PlayEventTriggerAnim(null);
                break;
            case UIButtonAnimType.BeforeEvent:
                // The event and its cool-down wait for the end of the bounce, 0.25 s after the
                // click; if a new press or disabling kills the bounce earlier, the event does not
                // run.
                PlayEventTriggerAnim(TryExecuteEvent);
                break;
        }
    }

    public override void SetState(ButtonState state, bool instant)
    {
        EnsureInitialised();
        if (state == State && !instant) return;
        var keep = UpdatesColor;
        // Lent to the base class for this one call, so that enableUpdateColor decides whether the
        // state change recolours; the former value is put back afterwards.
        UpdatesColor = enableUpdateColor;
        base.SetState(state, instant);
        UpdatesColor = keep;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearPressAnim();
        isPressing = false;
        // The killed animation may have stopped halfway, so the resting scale is set directly.
        Transform.LocalScale = baseScale;
    }

    protected override void OnDestroy()
    {
        ClearPressAnim();
        eventCallBack = null;
        clickCallBack = null;
    }

    protected override void OnApplicationPause(bool pause)
    {
        // The release may not arrive while the application is paused, so a held button is let go
        // here; resuming does nothing.
        if (pause && isPressing) OnPress(false);
    }

    /// <summary>
    /// Holds the hooks behind the static properties, so setting one serves all buttons; a hook left
    /// null is skipped.
    /// </summary>
    private sealed class Hooks
    {
        public UIMorvaneButtonStringDelegate? PlaySound;
        public UIMorvaneButtonVoidDelegate? Lock;
        public UIMorvaneButtonVoidDelegate? Unlock;
    }
}
