using Selvo.Audio;

namespace Selvo.GameCore;

/// <summary>The music: one track at a time; with a fade the old track fades out and the new one fades in.</summary>
public sealed partial class AudioManager
{
    /// <summary>
    /// Plays the music at that path. With music off only the path is remembered, for <see cref="allowPlayBgm"/>.
    /// The same path already looping, or not looping as asked, is left alone.
    /// </summary>
    public void playBgm(string bgmPath, bool fade = false, bool loop = true)
    {
        if (string.IsNullOrEmpty(bgmPath)) return;
        if (!allowBgm)
        {
            curBgmPath = bgmPath;
            return;
        }
        if (bgm is not null && bgmPath == curBgmPath)
        {
            if (bgm.IsPlaying && bgm.Loop && loop) return;
            if (!loop && !bgm.Loop) return;
        }
        curBgmPath = bgmPath;
        nextBgm = createAudio(bgmPath, loop, getBgmVolume())?.audio;
        if (bgm is null)
        {
            switchBgm(fade);
            return;
        }
        if (fade)
        {
            // onUpdate fades the current track out and then switches.
            fadeOutBgm = true;
            return;
        }
        destroyAudio(bgm);
        bgm = null;
        switchBgm(false);
    }

    /// <summary>Replaces the current track by the next one and starts it, from silence with <paramref name="fade"/>.</summary>
    public void switchBgm(bool fade)
    {
        destroyAudio(bgm);
        bgm = nextBgm;
        nextBgm = null;
        if (bgm is null) return;
        if (fade)
        {
            fadeInBgmVolume = bgm.Volume;
            bgm.Volume = 0;
            fadeInBgm = true;
        }
        bgm.Play();
    }

    /// <summary>Stops the music and keeps its path.</summary>
    public void stopPlayBgm()
    {
        destroyAudio(bgm);
        bgm = null;
    }

    /// <summary>Starts the remembered music again, looping, without a fade.</summary>
    public void allowPlayBgm()
    {
        if (!string.IsNullOrEmpty(curBgmPath)) playBgm(curBgmPath, false, true);
    }

    /// <summary>Fades the current music out by <paramref name="fadeValue"/> a frame, then switches to the next.</summary>
    public void setFadeOutBgm(float fadeValue)
    {
        fadeOutBgm = true;
        bgmFadeOutValue = fadeValue;
    }

    /// <summary>The volume of the current music by its name; 1 when the name is not listed.</summary>
    public float getBgmVolume()
    {
        var name = curBgmPath[(curBgmPath.LastIndexOf('/') + 1)..];
        return audioConfig.BgmVolume.TryGetValue(name, out var volume) ? volume : 1f;
    }

    private void UpdateBgm()
    {
        if (fadeOutBgm)
        {
            if (bgm is { IsPlaying: true } playing && playing.Volume > 0)
            {
                if (bgmFadeOutValue < 0) bgmFadeOutValue = DefaultFadeOutStep;
                playing.Volume -= bgmFadeOutValue;
                return;
            }
            bgmFadeOutValue = -1;
            fadeOutBgm = false;
            switchBgm(true);
            return;
        }
        if (!fadeInBgm) return;
        if (bgm is not { IsPlaying: true } source)
        {
            fadeInBgm = false;
            return;
        }
        if (source.Volume < fadeInBgmVolume) source.Volume = Math.Min(fadeInBgmVolume, source.Volume + FadeInStep);
        else fadeInBgm = false;
    }
}
