using Selvo.Drawing;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>
/// The dashed dead line on the game-over line. It fades in while a car rests near it, hides half a second after
/// the last request, and pulses while an alarm is on. Show and alarm are shared by every dead line.
/// </summary>
public sealed class DeadLine : Component, IPhysicsReceiver
{
    /// <summary>Seconds a shown line, or an alarm, lasts after its last request.</summary>
    private const float HoldSeconds = 0.5f;

    /// <summary>The fade-in time in seconds.</summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>The pulse's change of visibility a frame.</summary>
    private const float PulseStep = 0.05f;

    private static readonly RunValue<bool> isAlarm = new(false);
    private static readonly RunValue<bool> isShow = new(false);

    public float value;
    public bool isPluse = true;
    public float LastShowTime;
    public float LastAlarmTime;
    private Tween? ShowHideDeadlineTweener;
    private float visibility;

    public static bool IsAlarm { get => isAlarm.Value; set => isAlarm.Value = value; }

    public static bool IsShow { get => isShow.Value; set => isShow.Value = value; }

    /// <summary>0 hidden to 1 fully shown; the line counts as shown while this is above 0.</summary>
    public float Visibility
    {
        get => visibility;
        private set
        {
            visibility = value;
            foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true)) renderer.Alpha = value;
        }
    }

    protected override void Start()
    {
        Visibility = 0f;
        ShowHideDeadline(false);
    }

    public void ShowHideDeadline(bool show)
    {
        IsShow = show;
        var shown = visibility > 0f;
        if (show)
        {
            LastShowTime = 0f;
            if (!shown) ShowHideDeadlineTweener = Tweens.To(() => 0f, v => Visibility = v, 1f, FadeSeconds).SetTarget(this);
        }
        else if (shown)
        {
            ShowHideDeadlineTweener?.Kill();
            Visibility = 0f;
        }
    }

    public void DeadlineAlarm()
    {
        IsAlarm = true;
        LastAlarmTime = 0f;
    }

    protected override void Update()
    {
        var dt = Run.Current.Clock.DeltaTime;
        if (IsShow)
        {
            LastShowTime += dt;
            if (LastShowTime > HoldSeconds) ShowHideDeadline(false);
        }
        if (IsAlarm)
        {
            LastAlarmTime += dt;
            if (LastAlarmTime > HoldSeconds)
            {
                if (IsShow) Visibility = 1f;
                else ShowHideDeadline(false);
                IsAlarm = false;
            }
        }
        if (IsShow && IsAlarm)
        {
            if (value >= 1f) isPluse = false;
            else if (value <= 0f) isPluse = true;
            value += isPluse ? PulseStep : -PulseStep;
            Visibility = value;
        }
        else if (IsShow)
        {
            isPluse = true;
            value = 0f;
        }
    }

    void IPhysicsReceiver.OnTriggerStay(Collider other)
    {
        // A car's colliders share its body, whose object carries the car's name.
        var car = other.AttachedBody?.SceneObject ?? other.Transform.Parent?.SceneObject;
        if (!UserInfo.Instance.IsDead && car?.Name.Contains("enemy", StringComparison.Ordinal) == true) ShowHideDeadline(true);
    }
}
