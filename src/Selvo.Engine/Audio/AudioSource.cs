using Selvo.Scene;

namespace Selvo.Audio;

/// <summary>
/// Plays clips on a scene object. <see cref="Play"/> starts the source's own clip, replacing what it played before;
/// <see cref="PlayOneShot"/> lays further clips over it. Disabling or destroying the source silences all of them.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    private readonly List<(VoiceId Voice, float Scale)> oneShots = [];
    private VoiceId main;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool paused;
    private double pendingTime;

    /// <summary>The clip that <see cref="Play"/> starts. Changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => Change(ref volume, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    /// <summary>Playback speed, which raises the tone with it: <see cref="MinPitch"/> to <see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => pitch;
        set => Change(ref pitch, Math.Clamp(float.IsNaN(value) ? 1f : value, MinPitch, MaxPitch));
    }

    public bool Loop
    {
        get => loop;
        set => Change(ref loop, value);
    }

    /// <summary>A muted source goes on playing in silence.</summary>
    public bool Mute
    {
        get => mute;
        set => Change(ref mute, value);
    }

    /// <summary>Starts the clip whenever the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip or a one-shot sounds; false when paused, stopped or ended.</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused) return false;
            if (Mixer.IsActive(main)) return true;
            foreach (var (voice, _) in oneShots)
                if (Mixer.IsActive(voice)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip. Set before <see cref="Play"/>, it is where the next play starts.</summary>
    public float Time
    {
        get => Mixer.IsActive(main) ? (float)Mixer.TimeOf(main) : (float)pendingTime;
        set
        {
            var seconds = Math.Max(0, float.IsFinite(value) ? value : 0f);
            if (Mixer.IsActive(main)) Mixer.Seek(main, seconds);
            else pendingTime = seconds;
        }
    }

    private AudioMixer Mixer => Run.Service<AudioMixer>();

    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Run.Log.Warning($"Cannot play {Name}: the audio source is disabled.");
            return;
        }
        StopMain();
        paused = false;
        if (clip is null) return;
        main = Mixer.Start(clip, Settings(1f), pendingTime);
        pendingTime = 0;
        Push();
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever the source plays, at <paramref name="volumeScale"/> of its volume.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled) return;
        oneShots.RemoveAll(s => !Mixer.IsActive(s.Voice));
        var scale = Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f);
        oneShots.Add((Mixer.Start(oneShot, Settings(scale) with { Loop = false }), scale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in oneShots) Mixer.Stop(voice);
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        Push();
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Push();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(Component original)
    {
        main = default;
        oneShots.Clear();
        paused = false;
    }

    private VoiceSettings Settings(float scale) => new(volume * scale, pitch, loop, mute, paused);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Push();
    }

    private void Push()
    {
        if (!main.IsNone) Mixer.Change(main, Settings(1f));
        foreach (var (voice, scale) in oneShots) Mixer.Change(voice, Settings(scale) with { Loop = false });
    }

    private void StopMain()
    {
        if (main.IsNone) return;
        Mixer.Stop(main);
        main = default;
    }
}
