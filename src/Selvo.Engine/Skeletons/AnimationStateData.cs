namespace Selvo.Skeletons;

/// <summary>How long a change from one animation to another crossfades: per pair, else <see cref="DefaultMix"/>.</summary>
public sealed class AnimationStateData(SkeletonData skeletonData)
{
    private readonly Dictionary<(string From, string To), float> mixes = [];

    public SkeletonData SkeletonData { get; } = skeletonData;

    /// <summary>Seconds.</summary>
    public float DefaultMix { get; set; }

    public int MixCount => mixes.Count;

    /// <summary>Sets the crossfade between two animations; false when either is not in the skeleton.</summary>
    public bool SetMix(string from, string to, float seconds)
    {
        if (SkeletonData.FindAnimation(from) is null || SkeletonData.FindAnimation(to) is null) return false;
        mixes[(from, to)] = Math.Max(0f, seconds);
        return true;
    }

    public float GetMix(Animation from, Animation to) => mixes.TryGetValue((from.Name, to.Name), out var seconds) ? seconds : DefaultMix;
}
