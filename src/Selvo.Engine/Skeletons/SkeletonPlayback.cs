using Selvo.Loop;

namespace Selvo.Skeletons;

/// <summary>
/// What a skeleton component plays: the skeleton made from its asset and the animation state that poses it. Shared
/// by the world's <see cref="SkeletonAnimation"/> and the UI's <see cref="SkeletonWidget"/>.
/// </summary>
internal sealed class SkeletonPlayback
{
    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    private Vector4 color = Vector4.One;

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

    /// <summary>
    /// Builds the skeleton from the asset, parsing it now when nothing did yet, and starts the initial animation.
    /// False, with a line in the log once, when the asset cannot give a skeleton.
    /// </summary>
    public bool Initialize(SkeletonDataAsset? asset, string? animationName, bool loop, string? skinName, Log log)
    {
        Skeleton = null;
        State = null;
        if (asset?.GetSkeletonData() is not { } data || asset.StateData is not { } stateData) return false;
        var skeleton = new Skeleton(data) { Color = color };
        if (!string.IsNullOrEmpty(skinName) && !skeleton.SetSkin(skinName)) log.Error($"Skeleton '{asset.Path}' has no skin '{skinName}'.");
        Skeleton = skeleton;
        State = new AnimationState(stateData);
        if (!string.IsNullOrEmpty(animationName)) Play(animationName, loop, log);
        Apply();
        return true;
    }

    /// <summary>Sets the animation of track 0; an unknown name is logged and clears the track.</summary>
    public void Play(string? animationName, bool loop, Log log)
    {
        if (State is not { } state) return;
        if (string.IsNullOrEmpty(animationName))
        {
            state.ClearTrack(0);
            return;
        }
        if (state.Data.SkeletonData.FindAnimation(animationName) is null)
        {
            log.Error($"Skeleton '{state.Data.SkeletonData.Name}' has no animation '{animationName}'.");
            state.ClearTrack(0);
            return;
        }
        state.SetAnimation(0, animationName, loop);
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

    public void Reset()
    {
        Skeleton = null;
        State = null;
    }
}
