using System.Globalization;
using System.Text.Json.Nodes;

namespace Selvo.Host;

/// <summary>
/// Red packets. Every merge asks for one; between offers the host answers with the merges still needed. One offer
/// is open at a time and a new one comes about once a minute at most, in the configured lay-outs by turns. The
/// first start's newbie phase ends with the offer of source 8, credited as it is made.
/// </summary>
public sealed partial class StandInHost
{
    public const int SourceRandom = 4;
    public const int SourceRedCar = 5;
    public const int SourceCountdown = 6;
    public const int SourceNewbie = 8;

    public const string BusyRefusal = "请先领取当前红包";
    public const string CountdownRefusal = "倒计时还没有结束";
    public const string UnknownOfferRefusal = "红包不存在";
    public const string PaidOfferRefusal = "红包已经领取过了";
    public const string VideoLeftRefusal = "视频未看完，领取失败";
    public const string SaveRefusal = "暂时无法记账，请稍后再试";

    private int? openOffer;
    private double? lastOfferAt;
    private double countdownFrom;
    private int mergesSinceOffer;
    private bool newbiePhaseEndedNow;

    /// <summary>The id of the offer the game has on screen, or none.</summary>
    public int? OpenOffer => openOffer;

    public void RequestOffer(int source)
    {
        if (source == SourceNewbie)
        {
            OfferNewbie();
            return;
        }
        if (source == SourceRandom)
        {
            mergesSinceOffer++;
            var left = Math.Max(0, Config.mergesPerOffer - mergesSinceOffer);
            if (openOffer is not null || left > 0 || !IntervalPassed())
            {
                Outbox.Send("ShowCombineTip", new JsonObject { ["diff"] = Math.Max(1, left) });
                return;
            }
        }
        else if (openOffer is not null)
        {
            Refuse(BusyRefusal, 1001);
            return;
        }
        else if (source == SourceCountdown && run.Clock.UnscaledTime - countdownFrom < Config.countdownSeconds)
        {
            Refuse(CountdownRefusal, 1002);
            return;
        }
        MakeOffer(source, Roll(Config.offerFen), credited: false);
    }

    /// <summary>Claims an offer; every claim is answered, and an offer pays once.</summary>
    public void ClaimOffer(string configId, bool playVideo)
    {
        var offer = int.TryParse(configId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? Ledger.Offer(id) : null;
        if (offer is null)
        {
            Got(1, configId, UnknownOfferRefusal, 0);
            return;
        }
        if (offer.paid && offer.source != SourceNewbie)
        {
            Got(2, configId, PaidOfferRefusal, 0);
            return;
        }
        if (playVideo && !offer.paid)
        {
            Pages.ShowVideo(watched => FinishClaim(offer, watched));
            return;
        }
        FinishClaim(offer, watched: true);
    }

    public void OfferClosed(string configId)
    {
        if (openOffer?.ToString(CultureInfo.InvariantCulture) == configId) openOffer = null;
    }

    private void FinishClaim(LedgerOffer offer, bool watched)
    {
        if (!watched)
        {
            Release(offer);
            Got(3, offer.id.ToString(CultureInfo.InvariantCulture), VideoLeftRefusal, 0);
            return;
        }
        var configId = offer.id.ToString(CultureInfo.InvariantCulture);
        if (offer.paid)
        {
            // The newbie offer was credited as it was made; its claim only confirms it.
            if (openOffer == offer.id) openOffer = null;
            Got(0, configId, "领取成功", offer.fen);
            return;
        }
        var redDot = RedDot();
        offer.paid = true;
        Ledger.Credit(offer.fen);
        if (!Commit(redDot))
        {
            offer.paid = false;
            Ledger.Credit(-offer.fen);
            Release(offer);
            Got(4, configId, SaveRefusal, 0);
            return;
        }
        if (offer.source == SourceCountdown) countdownFrom = run.Clock.UnscaledTime;
        if (openOffer == offer.id) openOffer = null;
        Got(0, configId, "领取成功", offer.fen);
    }

    /// <summary>
    /// A refused claim leaves its offer unpaid, and off the game's screen: every claim reply closes the game's
    /// red-packet popups, and an offer claimed straight away never had one. It no longer holds the one open place,
    /// or every later offer would be refused for the rest of the run.
    /// </summary>
    private void Release(LedgerOffer offer)
    {
        if (openOffer == offer.id) openOffer = null;
    }

    private void OfferNewbie()
    {
        if (Ledger.newbiePhaseDone)
        {
            Refuse(PaidOfferRefusal, 1003);
            return;
        }
        Ledger.newbiePhaseDone = true;
        if (MakeOffer(SourceNewbie, Config.newbieOfferFen, credited: true)) newbiePhaseEndedNow = true;
        else Ledger.newbiePhaseDone = false;
    }

    private bool MakeOffer(int source, long fen, bool credited)
    {
        var redDot = RedDot();
        var offer = new LedgerOffer { id = NextId(), source = source, fen = fen, paid = credited };
        var layout = Config.layouts[Ledger.layoutTurn % Config.layouts.Count];
        Ledger.layoutTurn++;
        Ledger.offers.Add(offer);
        if (credited) Ledger.Credit(fen);
        if (!Commit(redDot))
        {
            Ledger.offers.Remove(offer);
            if (credited) Ledger.Credit(-fen);
            Refuse(SaveRefusal, 1004);
            return false;
        }
        // A credited offer is paid already: it does not hold the one open place, or a popup that never claims it
        // would have every later offer refused for the rest of the run.
        if (!credited) openOffer = offer.id;
        lastOfferAt = run.Clock.UnscaledTime;
        mergesSinceOffer = 0;
        var config = new JsonObject
        {
            ["configId"] = offer.id.ToString(CultureInfo.InvariantCulture),
            ["value"] = (double)(fen / 100m),
            ["realSource"] = source,
            ["type"] = layout.type,
            ["closeable"] = layout.closeable,
            ["antiMode"] = false,
            ["hasExtraRewardv2"] = layout.hasExtraRewardv2,
            ["huanChongStatus"] = false,
            ["isMoveDown"] = layout.isMoveDown,
            ["withdrawmode"] = 0,
        };
        Outbox.Send("redpacket_config", new JsonObject { ["code"] = "0", ["msg"] = "", ["config"] = config });
        return true;
    }

    private bool IntervalPassed() => lastOfferAt is not { } at || run.Clock.UnscaledTime - at >= Config.offerIntervalSeconds;

    private void Refuse(string msg, int code)
        => Outbox.Send("redpacket_config", new JsonObject { ["code"] = code.ToString(CultureInfo.InvariantCulture), ["msg"] = msg });

    private void Got(int code, string configId, string msg, long fen) => Outbox.Send("redpacket_got", new JsonObject
    {
        ["code"] = code,
        ["configId"] = configId,
        ["msg"] = msg,
        ["amount"] = Yuan(fen),
    });
}
