using Selvo.Loop;

namespace Selvo.Player;

/// <summary>Stage switches kept apart from <see cref="UserSetting"/>.</summary>
public sealed class SettingInfo
{
    public bool StageBgMusic { get; set; }

    public bool StageSoundEffect { get; set; }

    public bool VibrateEnabled { get; set; }
}

/// <summary>A factory's level and the cost of its next level.</summary>
public sealed class FactoryInfo
{
    private static readonly RunLocal<FactoryInfo> instance = new(() => new FactoryInfo());

    public float levelCost;

    private FactoryInfo()
    {
    }

    public static FactoryInfo Instance => instance.Value;

    public int level { get; set; }

    public void increaseLevel() => level++;
}

public sealed class RoleVO
{
}

/// <summary>Panel fade times in seconds and the event sent with them.</summary>
public sealed class GlobalEffectConfig
{
    public float panelFadeInTime;
    public float panelFadeOutTime;
    public string globalEvent = "";
}

public sealed class GlobalEffectSetting
{
    public float panelFadeInTime;
    public float panelFadeOutTime;
    public string globalEvent = "";
}
