namespace Selvo.Meta;

/// <summary>The kinds of the unlock table's rows.</summary>
public static class UnlockTypeEnum
{
    public const string CAR = "car";
    public const string MAP = "map";
}

public static class ResourceTypeEnum
{
    public const string COIN = "coin";
}
