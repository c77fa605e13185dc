using Selvo.Audio;
using Selvo.Loop;
using Selvo.Scene;

namespace Selvo.GameCore;

/// <summary>
/// One music track, with an optional cross-fade, and any number of sounds, each from an audio asset by logical
/// path. At most 2 copies of one sound wait to start in a frame and at most 8 wait or play at once; finished
/// sounds are reaped once a frame. Fades step once a frame, not per second.
/// </summary>
public sealed partial class AudioManager
{
    public const string AudioRootName = "Audio Root";

    /// <summary>The default volume step per frame of a music fade-out.</summary>
    public const float DefaultFadeOutStep = 0.2f;

    /// <summary>The volume step per frame of a music fade-in.</summary>
    public const float FadeInStep = 0.02f;

    private static readonly RunLocal<AudioManager> instance = new(() => new AudioManager());

    private readonly int _MAX_SAME_SFX_START_AT_SAME_FRAME = 2;
    private readonly int _MAX_SAME_SFX_PLAY_AT_SAME_TIME = 8;
    private bool allowBgm;
    private bool allowSound;
    private string curBgmPath = "";
    private AudioSource? bgm;
    private AudioSource? nextBgm;
    private float fadeInBgmVolume;
    private bool fadeInBgm;
    private bool fadeOutBgm;
    private float bgmFadeOutValue = -1;
    private readonly List<AudioVO> playingSounds = [];
    private readonly List<AudioVO> waitingSounds = [];
    private readonly SceneObject? audioRoot;
    private readonly AudioConfig audioConfig = new();
    private readonly CommonCallback? removeUpdateFunc;

    private AudioManager()
    {
        allowBgm = allowSound = PlayerLinks.Instance.SoundEnabled;
        audioRoot = SceneObject.Find(AudioRootName);
        removeUpdateFunc = FrameUpdateManager.Instance.addUpdate(onUpdate);
    }

    public static AudioManager Instance => instance.Value;

    public string CurBgmPath => curBgmPath;

    public AudioSource? Bgm => bgm;

    public IReadOnlyList<AudioVO> PlayingSounds => playingSounds;

    public IReadOnlyList<AudioVO> WaitingSounds => waitingSounds;

    /// <summary>Switches music and sounds; stops nothing, as the sound setting stops or starts the music itself.</summary>
    public void setSoundEnabled(bool enabled) => allowSound = allowBgm = enabled;

    /// <summary>
    /// Plays a sound, now or (with <paramref name="isWaiting"/>) in the next update; none when sounds are off, the
    /// path is empty or a copy limit is reached.
    /// </summary>
    public AudioVO? playSound(string soundPath, bool loop = false, float volume = 1f, float fadeByFrame = 0f, bool isWaiting = false)
    {
        Run.Current.Log.Error("playSound " + soundPath);
        if (!allowSound || string.IsNullOrEmpty(soundPath)) return null;
        var waiting = getCurrentPlayingSoundCount(soundPath, waitingSounds);
        if (waiting >= _MAX_SAME_SFX_START_AT_SAME_FRAME) return null;
        if (waiting + getCurrentPlayingSoundCount(soundPath, playingSounds) >= _MAX_SAME_SFX_PLAY_AT_SAME_TIME) return null;
        if (createAudio(soundPath, loop, volume) is not { } sound) return null;
        sound.SoundPath = soundPath;
        if (fadeByFrame > 0) sound.FadeByFrame = fadeByFrame;
        waitingSounds.Add(sound);
        if (!isWaiting) sound.audio?.Play();
        return sound;
    }

    /// <summary>Stops a sound; one still waiting is started again by the next update, a playing one is reaped.</summary>
    public void stopSound(AudioVO? soundVO)
    {
        if (soundVO is null) return;
        _stopSound(waitingSounds, soundVO);
        _stopSound(playingSounds, soundVO);
    }

    public void destroyAllSound()
    {
        for (var i = waitingSounds.Count - 1; i >= 0; i--) destroyAudio(waitingSounds[i].audio);
        waitingSounds.Clear();
        for (var i = playingSounds.Count - 1; i >= 0; i--) destroyAudio(playingSounds[i].audio);
        playingSounds.Clear();
    }

    public int getCurrentPlayingSoundCount(string path, List<AudioVO> list) => list.Count(s => s.SoundPath == path);

    /// <summary>A stopped source on a new object under "Audio Root", with the clip of that path if it is one.</summary>
    public AudioVO? createAudio(string audioPath, bool loop, float volume)
    {
        if (string.IsNullOrEmpty(audioPath)) return null;
        var item = new SceneObject(audioPath[(audioPath.LastIndexOf('/') + 1)..], audioRoot?.Transform);
        item.Transform.LocalPosition = default;
        item.Transform.LocalScale = new(1, 1, 1);
        var source = item.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = GameEngine.Instance.AssetManager?.GetAsset(audioPath) as AudioClip;
        source.Volume = Math.Min(volume, 1f);
        source.Loop = loop;
        return new AudioVO { audio = source };
    }

    public void destroyAudio(AudioSource? audioSource)
    {
        if (audioSource is null) return;
        audioSource.Stop();
        SceneObject.Destroy(audioSource.SceneObject);
    }

    private static void _stopSound(List<AudioVO> list, AudioVO soundVO)
    {
        if (list.Contains(soundVO) && soundVO.audio is { IsPlaying: true } source) source.Stop();
    }

    private void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        UpdateBgm();
        for (var i = playingSounds.Count - 1; i >= 0; i--)
        {
            var sound = playingSounds[i];
            if (sound.audio is not { IsPlaying: true } source)
            {
                playingSounds.RemoveAt(i);
                destroyAudio(sound.audio);
            }
            else if (sound.FadeByFrame > 0) source.Volume -= sound.FadeByFrame;
        }
        for (var i = waitingSounds.Count - 1; i >= 0; i--)
        {
            var sound = waitingSounds[i];
            if (sound.audio is not { } source) continue;
            if (!source.IsPlaying) source.Play();
            else if (sound.FadeByFrame > 0) source.Volume -= sound.FadeByFrame;
        }
        playingSounds.AddRange(waitingSounds);
        waitingSounds.Clear();
    }
}
