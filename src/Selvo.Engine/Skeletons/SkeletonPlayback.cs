using Selvo.Drawing;
using Selvo.Loop;

namespace Selvo.Skeletons;

/// <summary>
/// What a skeleton component is, whichever it is: its settings, the skeleton made from its asset, the animation
/// state that poses it, and its drawing. The world's <see cref="SkeletonAnimation"/> and the UI's
/// <see cref="SkeletonWidget"/> each hold one and hand it their lifetime; their properties are this one's.
/// </summary>
internal sealed class SkeletonPlayback : IDisposable
{
    private Vector4 color = Vector4.One;
    private string? animationName;
    private SkeletonDrawing? drawing;

    public SkeletonDataAsset? Asset { get; set; }

    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1f;

    public string? InitialSkinName { get; set; }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    /// <summary>The skeleton's tint and opacity; kept here too, so that a value set before the skeleton exists holds.</summary>
    public Vector4 Color
    {
        get => Skeleton?.Color ?? color;
        set
        {
            color = value;
            if (Skeleton is { } skeleton) skeleton.Color = value;
        }
    }

    public bool IsValid => Skeleton is not null && State is not null;

    /// <summary>The animation of track 0, or the one asked for while there is no skeleton yet.</summary>
    public string? AnimationName => State?.GetCurrent(0)?.Animation.Name ?? animationName;

    /// <summary>Asks for the animation of track 0; once the skeleton exists a new name plays from its start.</summary>
    public void SetAnimationName(string? value, Log log)
    {
        animationName = value;
        if (IsValid && AnimationName != value) Play(value, Loop, log);
    }

    /// <summary>
    /// Builds the skeleton from the asset, parsing it now when nothing did yet, and starts the initial animation.
    /// False, with a line in the log once, when the asset cannot give a skeleton.
    /// </summary>
    public bool Initialize(Log log)
    {
        Skeleton = null;
        State = null;
        var asset = Asset;
        if (asset?.GetSkeletonData() is not { } data || asset.StateData is not { } stateData) return false;
        var skeleton = new Skeleton(data) { Color = color };
        if (!string.IsNullOrEmpty(InitialSkinName) && !skeleton.SetSkin(InitialSkinName)) log.Error($"Skeleton '{asset.Path}' has no skin '{InitialSkinName}'.");
        Skeleton = skeleton;
        State = new AnimationState(stateData);
        if (!string.IsNullOrEmpty(animationName)) Play(animationName, Loop, log);
        Apply();
        return true;
    }

    /// <summary>A frame's update: builds the skeleton once a late asset is ready, then advances the animations.</summary>
    public void Update(float deltaTime, Log log)
    {
        if (!IsValid && Asset is { IsSettled: true, LoadFailed: false }) Initialize(log);
        Advance(deltaTime * TimeScale);
    }

    /// <summary>Sets the animation of track 0; an unknown name is logged and clears the track.</summary>
    public void Play(string? name, bool loop, Log log)
    {
        if (State is not { } state) return;
        if (string.IsNullOrEmpty(name))
        {
            state.ClearTrack(0);
            return;
        }
        if (state.Data.SkeletonData.FindAnimation(name) is null)
        {
            log.Error($"Skeleton '{state.Data.SkeletonData.Name}' has no animation '{name}'.");
            state.ClearTrack(0);
            return;
        }
        state.SetAnimation(0, name, loop);
    }

    /// <summary>Advances the animations by <paramref name="seconds"/>; their callbacks fire now.</summary>
    public void Advance(float seconds) => State?.Update(seconds);

    /// <summary>Poses the skeleton as the tracks stand now.</summary>
    public void Apply()
    {
        if (Skeleton is not { } skeleton || State is not { } state) return;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>Draws the posed skeleton in the canvas's current units.</summary>
    public void Draw(DrawContext context)
    {
        if (Skeleton is not { } skeleton || Asset is not { } asset) return;
        (drawing ??= new SkeletonDrawing()).Draw(context, skeleton, asset, 1f);
    }

    /// <summary>A playback with the same settings and colour and no skeleton of its own yet, for a copied component.</summary>
    public SkeletonPlayback Copy() => new()
    {
        Asset = Asset,
        Loop = Loop,
        TimeScale = TimeScale,
        InitialSkinName = InitialSkinName,
        animationName = animationName,
        color = Color,
    };

    public void Dispose()
    {
        drawing?.Dispose();
        drawing = null;
        Skeleton = null;
        State = null;
    }
}
