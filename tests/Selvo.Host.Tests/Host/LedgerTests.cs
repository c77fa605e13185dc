using System.Text.Json.Nodes;

namespace Selvo.Host;

public sealed class LedgerTests : IDisposable
{
    private readonly HostFixture host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use because Restart replaces the host, and with it the ledger.
    /// </summary>
    private Ledger Ledger => host.Host.Ledger;

    [Fact]
    public void Over_a_long_random_sequence_with_restarts_the_balance_is_what_came_in_less_what_went_out()
    {
        // The fixed seed makes the sequence the same on every run, so a failing step number can be
        // reproduced.
        var random = new Random(20261229);
        var paid = new Dictionary<string, long>();
        long credited = 0, withdrawn = 0;
        for (var step = 0; step < 1500; step++)
        {
            var before = Ledger.balanceFen;
            var offerIds = Ledger.offers.Select(o => o.id.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
            string? claimed = null;
            switch (random.Next(10))
            {
                case 0 or 1 or 2: host.Z("getNewRedPacketRewardConfig", random.Next(3) switch { 0 => 4, 1 => 5, _ => 6 }); break;
                case 3:
                    // Four times in five this claims a listed offer, which may already be paid;
                    // otherwise, or with no offers, it uses an id meant to be unknown.
                    claimed = offerIds.Count > 0 && random.Next(5) > 0 ? offerIds[random.Next(offerIds.Count)] : "999999";
                    host.Z("getRedPacketReward", claimed, random.Next(2) == 0);
                    if (host.Host.Pages.Current is not null && random.Next(2) == 0) host.Host.Pages.Close();
                    break;
                case 4: host.Z("withdraw", random.Next(0, 5)); break;
                case 5: host.Z("getNewRedPacketRewardConfig", 8); break;
                case 6: host.Z(random.Next(2) == 0 ? "getNewReward" : "openBallRP"); break;
                case 7: host.Host.Bind(random.Next(3) > 0); break;
                case 8: host.Z("onRedPacketClosed", offerIds.Count > 0 ? offerIds[^1] : "1"); break;
                // Happens one time in eight; otherwise the step only lets time pass. Reading the
                // balance anew gives a delta of zero, so money lost or gained by the restart
                // itself would break the equality with credited less withdrawn below.
                case 9 when random.Next(8) == 0: host.Restart(); before = Ledger.balanceFen; break;
            }
            // Three seconds outlast the two-second video, while 0.1 s leaves it playing, so a
            // payment may fall in a later step than its claim.
            host.StepSeconds(random.Next(4) == 0 ? 3 : 0.1);
            var delta = Ledger.balanceFen - before;
            // The sign sorts the change: +50 adds 50 to credited, and -30 adds 30 to withdrawn.
            if (delta > 0) credited += delta;
            else withdrawn -= delta;
            // Only a payment landing in the same step as its claim is recorded here; a second one
            // for the same id fails the test.
            if (claimed is not null && delta > 0)
            {
                Assert.False(paid.ContainsKey(claimed), $"offer {claimed} paid twice");
                paid[claimed] = delta;
            }
            Assert.True(Ledger.IsConsistent, $"step {step}");
            Assert.True(Ledger.balanceFen >= 0);
            Assert.Equal(credited - withdrawn, Ledger.balanceFen);
            // Catches duplicate ids: two paid entries sharing one id would count as 2 on the left
            // but 1 on the right.
            Assert.Equal(Ledger.offers.Count(o => o.paid), Ledger.offers.Select(o => o.id).Where(id => Ledger.Offer(id)!.paid).Distinct().Count());
        }
        // Guards against a sequence in which hardly anything was paid or withdrawn, which would
        // satisfy the checks above without proving much.
        Assert.True(withdrawn > 0 && paid.Count > 3, $"the sequence withdrew {withdrawn} and paid {paid.Count} offers");
        host.Restart();
        Assert.Equal(credited - withdrawn, Ledger.balanceFen);
    }

    [Fact]
    public void A_damaged_ledger_is_set_aside_and_its_previous_copy_used()
    {
        host.Z("getNewRedPacketRewardConfig", 8);
        host.Host.Bind(true);
        var good = Ledger.balanceFen;
        var path = Ledger.PathIn(host.Folder);
        Assert.True(File.Exists(path + ".bak"));
        // The first text is cut off and does not parse. The second parses but does not add up,
        // since 50 credited less 0 withdrawn is not 900, so reading the file must also check its
        // sums.
        foreach (var damage in new[] { "{ \"balanceFen\": 5", "{\"balanceFen\":900,\"creditedFen\":50,\"withdrawnFen\":0}" })
        {
            host.Restart();
            // Written while a run is live; the restart that follows is what reads the damaged
            // text.
            File.WriteAllText(path, damage);
            host.Restart();
            Assert.Equal(50, Ledger.balanceFen);
            Assert.True(Ledger.newbiePhaseDone);
            Assert.NotEmpty(Directory.GetFiles(host.Folder, Ledger.FileName + ".bad-*"));
        }
        Assert.Equal(50, good);
    }

    [Fact]
    public void Every_change_is_written_before_it_is_reported_and_followed_by_account_sync()
    {
        host.Z("getNewRedPacketRewardConfig", 8);
        // Read before any frame is stepped: the credit must already be on disk while the reply
        // list is still empty.
        var onDisk = File.ReadAllText(Ledger.PathIn(host.Folder));
        Assert.Contains("\"balanceFen\": 50", onDisk, StringComparison.Ordinal);
        Assert.Empty(host.Replies);
        host.Step();
        Assert.Equal(["account_sync", "withdraw_update", "withdraw_redot", "redpacket_config"], host.Replies.Select(r => (string?)r["action"]));
        Assert.Equal("0.50", host.Call<string>(StandInHost.ZERoroRezClass, "getCashAmount"));
    }

    /// <summary>
    /// Each row gives the method, its arguments, the action of the reply and the message expected.
    /// Tier 77 is not in the test configuration, and tier 1 is refused because nothing here binds
    /// the account.
    /// </summary>
    public static TheoryData<string, object[], string, string> Refusals => new()
    {
        { "withdraw", [77], "withdraw", StandInHost.UnknownTierRefusal },
        { "withdraw", [1], "withdraw", StandInHost.UnboundRefusal },
        { "getRedPacketReward", ["424242", false], "redpacket_got", StandInHost.UnknownOfferRefusal },
        { "getNewReward", [], "new_reward_got", StandInHost.NewRewardRefusal },
        { "getNewRedPacketRewardConfig", [6], "redpacket_config", StandInHost.CountdownRefusal },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_answers_in_Chinese_and_changes_nothing(string method, object[] args, string action, string message)
    {
        // A new fixture has no ledger file yet, so Seed makes one to compare against; the refusal
        // must leave its text identical.
        var before = File.ReadAllText(Ledger.PathIn(host.Folder) is var p && File.Exists(p) ? p : Seed());
        host.Z(method, args);
        host.Step();
        var reply = Assert.Single(host.Replies);
        Assert.Equal(action, (string?)reply["action"]);
        Assert.Equal(message, (string?)reply["jsonData"]!["msg"]);
        // The code is a string in some replies and a number in others, so it is compared as text.
        Assert.NotEqual("0", reply["jsonData"]!["code"]!.ToString());
        Assert.Equal(before, File.ReadAllText(Ledger.PathIn(host.Folder)));
    }

    [Fact]
    public void Used_up_tiers_too_little_money_and_a_sixth_card_draw_are_refused()
    {
        host.Host.Bind(true);
        host.Z("getNewRedPacketRewardConfig", 8);
        // The first withdrawal takes 30 of the 50 fen. The second meets a tier that allows one
        // use, and tier 2 then asks 100 of the remaining 20.
        host.Z("withdraw", 1);
        host.Z("withdraw", 1);
        host.Z("withdraw", 2);
        // One more draw than the five a day that the configuration allows.
        for (var i = 0; i < 6; i++) host.Z("openBallRP");
        host.Step();
        Assert.Equal([0, 1, 1], host.Of("withdraw").Select(r => (int)r["jsonData"]!["code"]!));
        Assert.Equal([StandInHost.UsedTierRefusal, StandInHost.PoorRefusal], host.Of("withdraw").Skip(1).Select(r => (string?)r["jsonData"]!["msg"]));
        Assert.Equal(StandInHost.CardsRefusal, (string?)host.Of("OPEN_BALL_RP_CALL_BACK").Last()["jsonData"]!["msg"]);
        Assert.Equal(5, host.Of("OPEN_BALL_RP_CALL_BACK").Count(r => (int)r["jsonData"]!["code"]! == 0));
    }

    private string Seed()
    {
        host.Z("getNewRedPacketRewardConfig", 8);
        // Credited as it is made, the newbie offer leaves no offer open.
        Assert.Null(host.Host.OpenOffer);
        // Queued replies are delivered before the list is cleared, or they would turn up beside
        // the refusal under test.
        host.Step();
        host.Replies.Clear();
        return Ledger.PathIn(host.Folder);
    }
}
