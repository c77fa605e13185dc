using Selvo.Audio;

namespace Selvo.GameCore;

/// <summary>One playing or waiting sound.</summary>
public sealed class AudioVO
{
    public string SoundPath { get; set; } = "";

    /// <summary>Volume taken off each frame; 0 for none.</summary>
    public float FadeByFrame { get; set; }

    public AudioSource? audio { get; set; }

    public bool isPaused { get; set; }
}

/// <summary>Volumes of music by name, the last segment of its path; music not listed plays at 1.</summary>
public sealed class AudioConfig
{
    public Dictionary<string, float> BgmVolume { get; } = new(StringComparer.Ordinal)
    {
        ["bgm01"] = 0.5f,
        ["bgm02"] = 0.5f,
    };
}
