using Selvo.Loop;

namespace Selvo.Audio;

/// <summary>
/// Mixes every playing sound of a run into one stereo stream. The game changes voices on the main thread; the
/// window's audio thread pulls samples with <see cref="Mix"/>. Both sides take one short lock, and a pull neither
/// allocates nor waits on anything but that lock. Without a device the mixer keeps time itself once a frame, so game
/// code that waits for a sound to end behaves the same with or without speakers.
/// </summary>
public sealed class AudioMixer : IRunService
{
    private readonly object gate = new();
    private readonly PeakLimiter limiter = new();
    private Voice[] voices = new Voice[32];
    private Run run = null!;
    private IDisposable? hook;
    private float masterVolume = 1f;
    private volatile bool paused;
    private volatile bool hasDevice;

    public void Attach(Run owner)
    {
        run = owner;
        hook = owner.FrameHooks.Add(FramePass.BeforeFrame, -100, KeepTimeWithoutDevice);
    }

    public void Detach()
    {
        hook?.Dispose();
        lock (gate) Array.Clear(voices);
    }

    /// <summary>The gain of the whole mix, 0 to 1.</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    /// <summary>While paused, pulls give silence and no sound moves on, as when the game is minimised.</summary>
    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>True while a device pulls the mix; the mixer then no longer keeps time by frames.</summary>
    public bool HasDevice => hasDevice;

    public int PlayingCount
    {
        get
        {
            lock (gate)
            {
                var count = 0;
                foreach (ref readonly var v in voices.AsSpan())
                    if (v.IsActive) count++;
                return count;
            }
        }
    }

    /// <summary>Called by the window once its device runs and after it has closed it.</summary>
    public void SetDevice(bool present) => hasDevice = present;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the mix at <paramref name="sampleRate"/>
    /// frames a second and moves every sound on by as much. Safe to call from the audio thread.
    /// </summary>
    public void Mix(Span<float> interleavedStereo, int sampleRate)
    {
        interleavedStereo.Clear();
        if (Paused || sampleRate <= 0) return;
        lock (gate)
        {
            foreach (ref var v in voices.AsSpan())
                if (v.IsActive && !v.Settings.Paused) v.MixInto(interleavedStereo, sampleRate);
        }
        limiter.Apply(interleavedStereo, MasterVolume, sampleRate);
    }

    /// <summary>Moves every sound on by that many seconds without producing samples.</summary>
    public void Advance(double seconds)
    {
        if (Paused || !(seconds > 0)) return;
        lock (gate)
        {
            foreach (ref var v in voices.AsSpan())
                if (v.IsActive && !v.Settings.Paused) v.Advance(seconds * v.Clip!.SampleRate * v.Settings.Pitch);
        }
    }

    public VoiceId Start(AudioClip clip, VoiceSettings settings, double startSeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.FrameCount == 0) return default;
        lock (gate)
        {
            var slot = FreeSlot();
            ref var v = ref voices[slot];
            v.Clip = clip;
            v.Settings = Sanitize(settings);
            v.Position = Math.Clamp(startSeconds * clip.SampleRate, 0, clip.FrameCount - 1);
            v.Generation++;
            return new VoiceId(slot, v.Generation);
        }
    }

    public void Stop(VoiceId id)
    {
        lock (gate)
            if (Find(id) is { } slot) voices[slot].Clip = null;
    }

    public void Change(VoiceId id, VoiceSettings settings)
    {
        lock (gate)
            if (Find(id) is { } slot) voices[slot].Settings = Sanitize(settings);
    }

    /// <summary>True until the voice ends or is stopped; a paused voice is still there.</summary>
    public bool IsActive(VoiceId id)
    {
        lock (gate) return Find(id) is not null;
    }

    /// <summary>The voice's place in its clip in seconds, or 0 once it has ended.</summary>
    public double TimeOf(VoiceId id)
    {
        lock (gate)
            return Find(id) is { } slot ? voices[slot].Position / voices[slot].Clip!.SampleRate : 0;
    }

    public void Seek(VoiceId id, double seconds)
    {
        lock (gate)
        {
            if (Find(id) is not { } slot) return;
            ref var v = ref voices[slot];
            v.Position = Math.Clamp(seconds * v.Clip!.SampleRate, 0, v.Clip.FrameCount - 1);
        }
    }

    private void KeepTimeWithoutDevice()
    {
        if (!HasDevice) Advance(run.Clock.UnscaledDeltaTime);
    }

    private int? Find(VoiceId id)
    {
        if (id.IsNone || (uint)id.Slot >= (uint)voices.Length) return null;
        ref readonly var v = ref voices[id.Slot];
        return v.Generation == id.Generation && v.IsActive ? id.Slot : null;
    }

    private int FreeSlot()
    {
        for (var i = 0; i < voices.Length; i++)
            if (!voices[i].IsActive) return i;
        // Grown on the main thread under the lock, so the audio thread never sees a half-copied table.
        var free = voices.Length;
        Array.Resize(ref voices, voices.Length * 2);
        return free;
    }

    private static VoiceSettings Sanitize(VoiceSettings s) => s with
    {
        Volume = Math.Clamp(float.IsNaN(s.Volume) ? 0f : s.Volume, 0f, 1f),
        Pitch = Math.Clamp(float.IsNaN(s.Pitch) ? 1f : s.Pitch, AudioSource.MinPitch, AudioSource.MaxPitch),
    };
}
