namespace Selvo.Rewards;

/// <summary>The body of a claim: the offer's config id and whether the claim plays a video first.</summary>
public sealed class GetRedPacketRewardArgs(string configId, bool playvideo)
{
    public string configId = configId;
    public bool playvideo = playvideo;

    public string ConfigId => configId;

    public bool PlayVideo => playvideo;
}
