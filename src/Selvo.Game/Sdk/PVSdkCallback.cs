using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Selvo.Json;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.Sdk;

/// <summary>
/// The host's way back in: every reply and update of the host arrives as one JSON message {"action", "jsonData"} at
/// <see cref="callback"/> on the scene object "PVSdkCallback", and becomes at most one notification, tip or profile
/// change. A message that cannot be read (not JSON, too deep, no action, data of the wrong shape) is logged and
/// dropped, so that a damaged reply is never taken for a success.
/// </summary>
public sealed partial class PVSdkCallback : Component
{
    /// <summary>The scene object's name is the address the host sends to.</summary>
    public const string ObjectName = "PVSdkCallback";

    private const string ActionMember = "action";
    private const string DataMember = "jsonData";

    private static Log Log => Run.Current.Log;

    /// <summary>Handles one message of the host.</summary>
    public void callback(string jsonCallbackData)
    {
        JsonNode? root;
        try
        {
            root = JsonMapper.Parse(jsonCallbackData);
        }
        catch (JsonMapperException e)
        {
            Log.Error("PVSdkCallback: a message that is not JSON was dropped: " + e.Message);
            return;
        }
        if (root is not JsonObject message)
        {
            Log.Error("PVSdkCallback: a message that is not a JSON object was dropped");
            return;
        }
        onAccessJson(message);
    }

    /// <summary>Finds the action and its data by name, else by place: the action first, the data second.</summary>
    public void onAccessJson(JsonObject message)
    {
        var action = Member(message, ActionMember, 0);
        if (action?.GetValueKind() != JsonValueKind.String)
        {
            Log.Error("PVSdkCallback: a message without an action was dropped");
            return;
        }
        onAccessJsonObj(action.GetValue<string>(), Member(message, DataMember, 1));
    }

    public void onAccessJsonObj(string action, JsonNode? data)
    {
        Log.Error("onAccessJsonObj：  " + (data?.ToJsonString() ?? "") + "  action: " + action);
        if (NeedsNoData(action))
        {
            Dispatch(action, new JsonObject());
            return;
        }
        if (data is not JsonObject members)
        {
            if (IsKnown(action)) Log.Error($"PVSdkCallback: {action} without a data object was dropped");
            return;
        }
        Dispatch(action, members);
    }

    private static JsonNode? Member(JsonObject message, string name, int place)
    {
        if (message.TryGetPropertyValue(name, out var named)) return named;
        var other = place == 0 ? DataMember : ActionMember;
        if (place >= message.Count) return null;
        var (key, value) = message.ElementAt(place);
        return key == other ? null : value;
    }

    /// <summary>
    /// The data mapped onto its record; none (after a log line) when a member has the wrong kind, since a wrong
    /// kind would read as zero and a zero code means success.
    /// </summary>
    private static T? Read<T>(string action, JsonObject data) where T : class
    {
        var report = new JsonReport();
        var record = (T?)JsonMapper.ToObject(typeof(T), data, report);
        var wrong = report.Of(JsonProblemKind.WrongKind).ToList();
        if (record is not null && wrong.Count == 0) return record;
        Log.Error($"PVSdkCallback: {action} dropped, members of the wrong kind: {string.Join(", ", wrong)}");
        return null;
    }

    private static int? ReadInt(string text)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static void Global(string name, object? body = null) => ShortcutUtil.sendGlobalNotification(name, body);

    private static void Plain(string name, object? body) => ShortcutUtil.sendNotification(name, body);

    private static UserInfo User => UserInfo.Instance;
}
