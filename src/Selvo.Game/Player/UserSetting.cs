using Selvo.GameCore;
using Selvo.Loop;

namespace Selvo.Player;

/// <summary>The player's two switches, sound and vibration; saved with the profile.</summary>
public sealed class UserSetting
{
    private static readonly RunLocal<UserSetting> instance = new(() => new UserSetting());

    public bool isSoundEnabled;
    public bool isVibrateEnabled;

    private UserSetting()
    {
    }

    public static UserSetting Instance => instance.Value;

    /// <summary>Setting it mutes or unmutes the sound and starts or stops the music at once.</summary>
    public bool IsSoundEnabled
    {
        get => isSoundEnabled;
        set
        {
            isSoundEnabled = value;
            AudioManager.Instance.setSoundEnabled(value);
            if (value) UserSound.Instance.playBGM();
            else AudioManager.Instance.stopPlayBgm();
        }
    }

    public bool IsVibrateEnabled { get => isVibrateEnabled; set => isVibrateEnabled = value; }

    /// <summary>Loads both switches; after the profile and before the business layer.</summary>
    public void init()
    {
        PlayerLinks.Instance.isSoundEnabled = () => isSoundEnabled;
        IsSoundEnabled = UserStorage.Instance.isSoundEnabled();
        isVibrateEnabled = UserStorage.Instance.isVibrateEnabled();
    }
}
