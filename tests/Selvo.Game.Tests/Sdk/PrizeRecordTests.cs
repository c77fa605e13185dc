/*
 * Checks the stored prize record and the sample withdrawal tiers, from JSON text to the objects
 * read from it. Each test gets its own GameFolder and a mediator that adds the body of every
 * WITHDRAW_RECORD_CALLBACK to a list. A request made through ZERoroRez can thus be judged by what
 * the player's data holds afterwards and by what was announced. Field initialisers run before the
 * constructor, so the folder is in place when the listener registers on the engine's facade.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Meta;
using Selvo.Player;

namespace Selvo.Sdk;

public sealed class PrizeRecordTests : IDisposable
{
    private readonly GameFolder game = new(shippedTables: false);
    private readonly List<WithdrawRecordVO?> sent = [];

    public PrizeRecordTests()
    {
        GameEngine.Instance.Facade.RegisterMediator(new Listener(sent));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hour 15 has to print as 15 and hour 0 as 00; a 12-hour format would give 03 and 12 instead.
    /// </summary>
    [Theory]
    [InlineData(15, 0, "2026-12-29 15:00:00")]
    [InlineData(0, 5, "2026-12-29 00:05:00")]
    [InlineData(12, 30, "2026-12-29 12:30:00")]
    public void The_record_is_dated_on_the_24_hour_clock(int hour, int minute, string date)
    {
        var json = ZERoroRez.watermelonRewardRecordJson(new DateTime(2026, 12, 29, hour, minute, 0));
        var record = WithdrawRecordVO.readFrom(json)!;
        var single = Assert.Single(record.data);
        Assert.Equal((0, "读取提现记录成功"), (record.code, record.msg));
        Assert.Equal((13993, date, "0.50", 6, "提现成功", "提现已到账，请查收"),
            (single.id, single.date, single.amount, single.status, single.msg, single.info));
        // The raw text is compared as well, because readFrom accepts both quoted and bare numbers
        // and the parsed values cannot show that the quotes were written.
        Assert.StartsWith("""{"code":"0","msg":"读取提现记录成功","data":[{"id":"13993","date":""", json, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_request_stores_a_record_and_later_ones_repeat_it()
    {
        var user = UserInfo.Instance;
        ZERoroRez.Instance.getWatermelonRewardRecord(0);
        var stored = user.RewardRecord;
        // The text "{}" counts as no record, so a different value shows that the first request
        // stored one.
        Assert.NotEqual("{}", stored);
        ZERoroRez.Instance.getWatermelonRewardRecord(0);
        Assert.Equal(stored, user.RewardRecord);
        // Both requests must announce a record, the second with the stored date; the count also
        // guards the two index reads below.
        Assert.Equal(2, sent.Count);
        Assert.Equal(sent[0]!.data[0].date, sent[1]!.data[0].date);
        Assert.Empty(game.Host.Calls);
    }

    [Fact]
    public void A_stored_record_stays_as_it_is()
    {
        // Written by an earlier version on the 12-hour clock: a prize taken at 15:00 then read 03:00.
        const string old = """{"code":"0","msg":"读取提现记录成功","data":[{"id":"13993","date":"2026-12-01 03:00:00","amount":"0.50","status":"6","msg":"提现成功","info":"提现已到账，请查收"}]}""";
        UserInfo.Instance.RewardRecord = old;
        ZERoroRez.Instance.getWatermelonRewardRecord(0);
        Assert.Equal(old, UserInfo.Instance.RewardRecord);
        Assert.Equal("2026-12-01 03:00:00", Assert.Single(sent)!.data[0].date);
    }

    /// <summary>
    /// The code may come as a number or as text. "7.9" is cut to 7, not rounded to 8, and a missing
    /// code or data member gives 0 or an empty list.
    /// </summary>
    [Theory]
    [InlineData("""{"code":5,"msg":"m","data":[]}""", 5, 0)]
    [InlineData("""{"code":"7.9","data":[{"id":1},{"id":2}]}""", 7, 2)]
    [InlineData("""{"msg":"none"}""", 0, 0)]
    public void A_record_reply_is_read_member_by_member(string json, int code, int records)
    {
        var record = WithdrawRecordVO.readFrom(json)!;
        Assert.Equal((code, records), (record.code, record.data.Count));
    }

    [Fact]
    public void A_reply_that_is_not_an_object_gives_no_record()
    {
        Assert.Null(WithdrawRecordVO.readFrom("[]"));
        Assert.Null(WithdrawRecordVO.readFrom("{ broken"));
    }

    [Fact]
    public void The_sample_tiers_read_as_withdrawal_tiers()
    {
        var tiers = JsonMapperRead(MockZERoroRezData.getNewWithdrawConfig());
        Assert.Equal(12, tiers.withdrawConfigs.Count);
        Assert.Equal((1, 0.3f, 1, 1), (tiers.withdrawConfigs[0].id, tiers.withdrawConfigs[0].balance, tiers.withdrawConfigs[0].type, tiers.withdrawConfigs[0].residue));
        Assert.Equal((12, 3.6f, 2), (tiers.withdrawConfigs[11].id, tiers.withdrawConfigs[11].balance, tiers.withdrawConfigs[11].type));
        // The values are passed on as text: 0.5f becomes "0.5" and true becomes "True", with the
        // capital letter .NET gives it.
        Assert.Equal(new Dictionary<string, string> { ["id"] = "3", ["amount"] = "0.5", ["type"] = "1", ["draw"] = "True" },
            ZERoroRez.Instance.getWithdrawConfigDict(3, 0.5f, 1, true));
    }

    private static NewWithdrawConfigVO JsonMapperRead(string json) => Json.JsonMapper.ToObject<NewWithdrawConfigVO>(json)!;

    private sealed class Listener(List<WithdrawRecordVO?> sent) : Mediator("PrizeRecordListener")
    {
        public override IEnumerable<string> ListNotificationInterests() => [ZERoroRez.WITHDRAW_RECORD_CALLBACK];

        /// <summary>
        /// A body of another type is added as null, so it still raises the count.
        /// </summary>
        public override void HandleNotification(INotification notification) => sent.Add(notification.Body as WithdrawRecordVO);
    }
}
