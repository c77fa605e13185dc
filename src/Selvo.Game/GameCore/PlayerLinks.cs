using Selvo.Loop;

namespace Selvo.GameCore;

/// <summary>
/// What the asset paths and the sound read from the player's profile. The profile (UserSetting and UserInfo in
/// Player/) sets these when it starts; until then the sound switch reads off, as the setting does before its
/// start, and the car is the stored default, 1.
/// </summary>
internal sealed class PlayerLinks
{
    private static readonly RunLocal<PlayerLinks> instance = new(() => new PlayerLinks());

    public static PlayerLinks Instance => instance.Value;

    /// <summary>UserSetting.Instance.isSoundEnabled.</summary>
    public Func<bool>? isSoundEnabled { get; set; }

    /// <summary>UserInfo.Instance.CarId.</summary>
    public Func<int>? carId { get; set; }

    public bool SoundEnabled => isSoundEnabled?.Invoke() ?? false;

    public int CarId => carId?.Invoke() ?? 1;
}
