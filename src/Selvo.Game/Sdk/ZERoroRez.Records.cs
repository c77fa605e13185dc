using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Selvo.Player;
using Selvo.Shell;

namespace Selvo.Sdk;

/// <summary>The local watermelon prize record, made once and then repeated, and a withdrawal tier as text.</summary>
public sealed partial class ZERoroRez
{
    public const string WITHDRAW_RECORD_CALLBACK = "PVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK";

    /// <summary>The record's time of day is on the 24-hour clock: a prize taken at 15:00 reads 15:00.</summary>
    public const string RecordDateFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly JsonSerializerOptions RecordJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Sends the prize record to the withdraw screens. The first request stores a record dated now with the
    /// profile; later ones repeat the stored text, its date included.
    /// </summary>
    public void getWatermelonRewardRecord(int maxId)
    {
        var user = UserInfo.Instance;
        if (user.RewardRecord == UserStorage.EmptyJson) user.RewardRecord = watermelonRewardRecordJson(DateTime.Now);
        var record = WithdrawRecordVO.readFrom(user.RewardRecord);
        ShortcutUtil.sendNotification(WITHDRAW_RECORD_CALLBACK, record);
    }

    /// <summary>The reply text of a prize record taken at that local time.</summary>
    public static string watermelonRewardRecordJson(DateTime localTime)
    {
        var single = new JsonObject
        {
            ["id"] = "13993",
            ["date"] = localTime.ToString(RecordDateFormat, CultureInfo.InvariantCulture),
            ["amount"] = "0.50",
            ["status"] = "6",
            ["msg"] = "提现成功",
            ["info"] = "提现已到账，请查收",
        };
        var reply = new JsonObject
        {
            ["code"] = "0",
            ["msg"] = "读取提现记录成功",
            ["data"] = new JsonArray(single),
        };
        return reply.ToJsonString(RecordJson);
    }

    /// <summary>A withdrawal tier as texts: its id, amount, type and whether it is a draw.</summary>
    public Dictionary<string, string> getWithdrawConfigDict(int id, float amount, int type, bool draw) => new()
    {
        ["id"] = id.ToString(CultureInfo.InvariantCulture),
        ["amount"] = amount.ToString(CultureInfo.InvariantCulture),
        ["type"] = type.ToString(CultureInfo.InvariantCulture),
        ["draw"] = draw ? "True" : "False",
    };

    /// <summary>Whether the business layer's debug list holds the tier id.</summary>
    public bool hasWithdraw(int id) => PVBusiness.Instance.DEBUG_WITHDRAW_ID_LIST.Contains(id);
}
