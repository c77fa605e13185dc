namespace Selvo.GameCore;

/// <summary>Device and build facts the host could supply; the desktop has none, so both are empty.</summary>
public static class GlobalMetaInfo
{
    public static string getUdid() => "";

    public static string getBuildVersion() => "";
}
