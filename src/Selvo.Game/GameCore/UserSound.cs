using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>The game's named sounds.</summary>
public sealed class UserSound
{
    private static readonly RunLocal<UserSound> instance = new(() => new UserSound());

    private static readonly string[] MergeBlasts =
    [
        GlobalAssetName.g_Audio_car_merge_blast_01,
        GlobalAssetName.g_Audio_car_merge_blast_02,
        GlobalAssetName.g_Audio_car_merge_blast_03,
    ];

    private UserSound()
    {
    }

    public static UserSound Instance => instance.Value;

    public void playBGM() => AudioManager.Instance.playBgm(GlobalAssetName.g_Audio_BGM, false, true);

    /// <summary>One of the three merge pops, chosen by the run's random source.</summary>
    public void playMergeBlast() => AudioManager.Instance.playSound(MergeBlasts[Run.Current.Random.Next(MergeBlasts.Length)]);

    public void playClick(string clickPath) => AudioManager.Instance.playSound(clickPath);

    // Moments that have no sound of their own; the calls stay so that one can be given to them.
    public void playHit() { }

    public void playSynthesis() { }

    public void playRushCarStart() { }

    public void playBigBomb() { }

    public void playUnlockItemSound() { }

    public void playLevelupSound() { }

    public void playHitLevelBuilding() { }

    public void playGetCoin() { }
}
