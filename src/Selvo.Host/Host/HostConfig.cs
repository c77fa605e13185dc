using Selvo.Content;
using Selvo.Json;
using Selvo.Loop;

namespace Selvo.Host;

/// <summary>A range of whole fen, both ends included.</summary>
public sealed class FenRange
{
    public int min = 10;
    public int max = 60;
}

/// <summary>How one offer looks in the game: the red-packet popup's kinds, or a claim straight away.</summary>
public sealed class OfferLayout
{
    public int type = 3;
    public bool closeable = true;
    public bool hasExtraRewardv2;
    public bool isMoveDown;
}

/// <summary>
/// One withdrawal tier: its amount in fen, how often it can be had, and its track in the game's wallet: 1 the
/// newbie track, 2 the regular track. The wallet shows a tier of any other type on neither track.
/// </summary>
public sealed class WithdrawTier
{
    public int id;
    public int fen;
    public int times = 1;
    public int type = 2;
}

/// <summary>The stand-in's amounts and switches, from the content's "Host/config". Times are in seconds.</summary>
public sealed class HostConfig
{
    public const string ResourcePath = "Host/config";

    public string appVersion = "1.0.0";
    public long redCarSeconds = 30;
    public long countdownSeconds = 120;
    public long floatSeconds = 45;
    public long airdropSeconds = 300;
    public int combineRedCoins = 3;
    public int mergesPerOffer = 6;
    public double offerIntervalSeconds = 60;
    public FenRange offerFen = new();
    public int newbieOfferFen = 50;
    public int cardDrawsPerDay = 5;
    public FenRange cardFen = new() { min = 5, max = 30 };
    public bool dailyBonusShown = true;
    public int dailyBonusFen = 20;
    public bool rankingOpen;
    public bool taskOpen;
    public float videoSeconds = 4;
    public List<OfferLayout> layouts = [new()];
    public List<WithdrawTier> tiers = [];
    public List<string> noticeNames = [];

    /// <summary>The content's configuration; the defaults above when the package has none.</summary>
    public static HostConfig Load()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset is null)
        {
            Run.Current.Log.Warning("The stand-in host has no configuration; it uses its defaults.");
            return new HostConfig();
        }
        var config = JsonMapper.ToObject<HostConfig>(asset.Text) ?? new HostConfig();
        if (config.layouts.Count == 0) config.layouts.Add(new OfferLayout());
        return config;
    }

    public WithdrawTier? Tier(int id) => tiers.Find(t => t.id == id);
}
