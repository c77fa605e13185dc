using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Selvo.Loop;

namespace Selvo.Audio;

/// <summary>
/// The speakers: an SDL audio stream whose thread pulls the run's mix. Where no device can be opened (a server or a
/// container) the subsystem starts again on the "dummy" driver, which consumes the mix in real time; failing even
/// that, the mixer keeps time by frames.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int ChunkFrames = 1024;

    private readonly AudioMixer mixer;
    private readonly float* buffer;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private int sampleRate;

    private AudioDevice(AudioMixer mixer)
    {
        this.mixer = mixer;
        buffer = (float*)NativeMemory.Alloc(ChunkFrames * Channels, sizeof(float));
        self = GCHandle.Alloc(this);
    }

    /// <summary>Starts sound for the run; always returns a device, which may be silent.</summary>
    public static AudioDevice Open(Run run)
    {
        var device = new AudioDevice(run.Service<AudioMixer>());
        if (device.TryOpen()) return device;
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        // Over any driver named in the environment, since that one has just failed.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!device.TryOpen()) run.Log.Warning("No audio output: " + SDL3.SDL_GetError());
        return device;
    }

    public string Driver => stream is null ? "none" : SDL3.SDL_GetCurrentAudioDriver() ?? "unknown";

    public int SampleRate => sampleRate;

    /// <summary>Stops pulling while minimised; the mixer is paused as well, so no sound moves on.</summary>
    public void SetPaused(bool paused)
    {
        mixer.Paused = paused;
        if (stream is null) return;
        if (paused) SDL3.SDL_PauseAudioStreamDevice(stream);
        else SDL3.SDL_ResumeAudioStreamDevice(stream);
    }

    private bool TryOpen()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;
        // Mix at the device's own rate so that only one resampling happens, ours.
        SDL_AudioSpec native;
        int frames;
        var known = SDL3.SDL_GetAudioDeviceFormat(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &native, &frames);
        var rate = known && native.freq > 0 ? native.freq : 48000;
        var format = new SDL_AudioSpec { format = SDL3.SDL_AUDIO_F32, channels = Channels, freq = rate };
        stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(self));
        if (stream is null) return false;
        sampleRate = rate;
        mixer.SetDevice(true);
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    /// <summary>Runs on SDL's audio thread: mixes as many bytes as the stream asks for into the fixed buffer.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is not AudioDevice device) return;
        var frames = additionalBytes / (Channels * sizeof(float));
        while (frames > 0)
        {
            var chunk = Math.Min(frames, ChunkFrames);
            var span = new Span<float>(device.buffer, chunk * Channels);
            device.mixer.Mix(span, device.sampleRate);
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)device.buffer, chunk * Channels * sizeof(float));
            frames -= chunk;
        }
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // Destroying the stream waits for a pull in progress, so the buffer is free afterwards.
            SDL3.SDL_DestroyAudioStream(stream);
            stream = null;
        }
        mixer.SetDevice(false);
        NativeMemory.Free(buffer);
        if (self.IsAllocated) self.Free();
    }
}
