using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Tweening;

namespace Selvo.Skeletons;

/// <summary>
/// An animated skeleton in the world, in the units of its object. It builds its skeleton from
/// <see cref="SkeletonDataAsset"/> when it wakes (or, when the asset is not ready then, on the first frame that
/// finds it ready), starts <see cref="AnimationName"/> on track 0, advances with scaled time in every update and
/// takes its pose late in the frame.
/// </summary>
public sealed class SkeletonAnimation : WorldDrawable, IHasAlpha
{
    [NotCopied] private SkeletonPlayback playback = new();

    public SkeletonDataAsset? SkeletonDataAsset { get => playback.Asset; set => playback.Asset = value; }

    /// <summary>The animation of track 0. Setting it once the skeleton exists plays it from its start.</summary>
    public string? AnimationName { get => playback.AnimationName; set => playback.SetAnimationName(value, Run.Log); }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get => playback.Loop; set => playback.Loop = value; }

    /// <summary>A factor of the scaled frame time the animations advance by.</summary>
    public float TimeScale { get => playback.TimeScale; set => playback.TimeScale = value; }

    /// <summary>The skin chosen when the skeleton is built; none keeps the default skin.</summary>
    public string? InitialSkinName { get => playback.InitialSkinName; set => playback.InitialSkinName = value; }

    public Skeleton? Skeleton => playback.Skeleton;

    public AnimationState? AnimationState => playback.State;

    public bool IsValid => playback.IsValid;

    /// <summary>The skeleton's opacity, 0 to 1; fades drive it.</summary>
    public float Alpha
    {
        get => playback.Color.W;
        set => playback.Color = playback.Color with { W = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f };
    }

    /// <summary>A tint over the whole skeleton as 0xAARRGGBB.</summary>
    public uint Color
    {
        get => SkeletonColor.ToArgb(playback.Color);
        set => playback.Color = SkeletonColor.FromArgb(value);
    }

    /// <summary>Builds the skeleton again from the asset, as after a change of asset or skin.</summary>
    public void Initialize() => playback.Initialize(Run.Log);

    protected internal override void Awake() => Initialize();

    protected internal override void Update() => playback.Update(Run.Clock.DeltaTime, Run.Log);

    /// <summary>The pose is taken late in the frame, so that animations the game sets in its updates show at once.</summary>
    protected internal override void LateUpdate() => playback.Apply();

    protected internal override void Draw(DrawContext context) => playback.Draw(context);

    protected internal override void OnCloned(Component original) => playback = ((SkeletonAnimation)original).playback.Copy();

    protected internal override void OnDestroy() => playback.Dispose();
}
