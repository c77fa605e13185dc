using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Skeletons;

/// <summary>
/// An animated skeleton in the UI, drawn by its panel among the other widgets at its depth, in layout units. It
/// plays as <see cref="SkeletonAnimation"/> does; its opacity is the widget's, times the skeleton's own colour.
/// </summary>
public sealed class SkeletonWidget : Widget
{
    [NotCopied] private SkeletonPlayback playback = new();
    [NotCopied] private SkeletonDrawing? drawing;
    private string? animationName;

    public SkeletonDataAsset? SkeletonDataAsset { get; set; }

    /// <summary>The animation of track 0. Setting it once the skeleton exists plays it from its start.</summary>
    public string? AnimationName
    {
        get => playback.State?.GetCurrent(0)?.Animation.Name ?? animationName;
        set
        {
            animationName = value;
            if (playback.IsValid && AnimationName != value) playback.Play(value, Loop, Run.Log);
        }
    }

    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1f;

    public string? InitialSkinName { get; set; }

    public Skeleton? Skeleton => playback.Skeleton;

    public AnimationState? AnimationState => playback.State;

    public bool IsValid => playback.IsValid;

    public void Initialize() => playback.Initialize(SkeletonDataAsset, animationName, Loop, InitialSkinName, Run.Log);

    protected internal override void Awake() => Initialize();

    protected internal override void Update()
    {
        if (!playback.IsValid && SkeletonDataAsset is { IsSettled: true, LoadFailed: false }) Initialize();
        playback.Advance(Run.Clock.DeltaTime * TimeScale);
    }

    /// <summary>The pose is taken late in the frame, so that animations the game sets in its updates show at once.</summary>
    protected internal override void LateUpdate() => playback.Apply();

    protected internal override void Draw(DrawContext context)
    {
        if (playback.Skeleton is not { } skeleton || SkeletonDataAsset is not { } asset) return;
        (drawing ??= new SkeletonDrawing()).Draw(context, skeleton, asset, 1f);
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        playback = new SkeletonPlayback();
        drawing = null;
    }

    protected internal override void OnDestroy()
    {
        drawing?.Dispose();
        playback.Reset();
    }
}
