using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Skeletons;

/// <summary>
/// An animated skeleton in the UI, drawn by its panel among the other widgets at its depth, in layout units. It
/// plays as <see cref="SkeletonAnimation"/> does, through the same playback; its opacity is the widget's, times the
/// skeleton's own colour.
/// </summary>
public sealed class SkeletonWidget : Widget
{
    [NotCopied] private SkeletonPlayback playback = new();

    public SkeletonDataAsset? SkeletonDataAsset { get => playback.Asset; set => playback.Asset = value; }

    /// <summary>The animation of track 0. Setting it once the skeleton exists plays it from its start.</summary>
    public string? AnimationName { get => playback.AnimationName; set => playback.SetAnimationName(value, Run.Log); }

    public bool Loop { get => playback.Loop; set => playback.Loop = value; }

    public float TimeScale { get => playback.TimeScale; set => playback.TimeScale = value; }

    public string? InitialSkinName { get => playback.InitialSkinName; set => playback.InitialSkinName = value; }

    public Skeleton? Skeleton => playback.Skeleton;

    public AnimationState? AnimationState => playback.State;

    public bool IsValid => playback.IsValid;

    public void Initialize() => playback.Initialize(Run.Log);

    protected internal override void Awake() => Initialize();

    protected internal override void Update() => playback.Update(Run.Clock.DeltaTime, Run.Log);

    /// <summary>The pose is taken late in the frame, so that animations the game sets in its updates show at once.</summary>
    protected internal override void LateUpdate() => playback.Apply();

    protected internal override void Draw(DrawContext context) => playback.Draw(context);

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        playback = ((SkeletonWidget)original).playback.Copy();
    }

    protected internal override void OnDestroy() => playback.Dispose();
}
