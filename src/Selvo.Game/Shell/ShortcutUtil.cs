using System.Text;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Tweening;

namespace Selvo.Shell;

/// <summary>
/// The usual way in to the notification bus and a few shared services: panels, screen locks, loading keys, the
/// light tip, analytics events, delayed calls and flat JSON texts. Operations that need the board or the main
/// screen live in the files of those parts.
/// </summary>
public static partial class ShortcutUtil
{
    private const string UpdateMainPanel = "MainPanelNotificationEnum.UPDATE_MAIN_PANEL";
    private const string ShowLightTip = "LightTipPartNotificationEnum.Show_Light_Tip";
    private const string OnEvent = "PVBusinessNotificationEnum.ON_EVENT";

    private static Facade Facade => GameEngine.Instance.Facade;

    public static void sendNotification(string notificationName, object? body = null, string? type = null)
        => Facade.SendNotification(notificationName, body, type);

    public static void sendGlobalNotification(string notificationName, object? body = null)
        => Facade.SendNotification(notificationName, body, MVCNotificationTypeEnum.global);

    /// <summary>Asks for a panel; when this returns, the request's descriptor is filled.</summary>
    public static void showPanel(BasePanelArguments arguments) => sendNotification(GameAppNotificationEnum.SHOW_PANEL, arguments);

    public static void closePanel(string panelId) => sendNotification(GameAppNotificationEnum.CLOSE_PANEL, panelId);

    /// <summary>Closes the open panel found by that name when it is of the expected view class; else nothing.</summary>
    public static void closePanel<TPanel>(string panelName) where TPanel : BasePanel
    {
        if (PanelManager.Instance.getPanel<TPanel>(panelName)?.panelVO is { } vo) closePanel(vo.panelId);
    }

    public static void lockScreen(string lockType) => sendNotification(GameAppNotificationEnum.LOCK_SCREEN, lockType);

    public static void unlockScreen(string lockType) => sendNotification(GameAppNotificationEnum.UNLOCK_SCREEN, lockType);

    public static void showLoading(string loadingType) => sendNotification(GameAppNotificationEnum.SHOW_LOADING, loadingType);

    public static void hideLoading(string loadingType) => sendNotification(GameAppNotificationEnum.HIDE_LOADING, loadingType);

    public static void ShowNormalTip(string desc) => sendNotification(ShowLightTip, desc);

    public static void ShowDebugTip(string desc)
    {
        if (GameEngine.Instance.isDebug) ShowNormalTip(desc);
    }

    public static void updateMainUI() => sendGlobalNotification(UpdateMainPanel);

    /// <summary>An analytics event for the host; one without JSON data reaches the host's one-text event call.</summary>
    public static void dc(string eventId, string? jsonData = null) => sendNotification(OnEvent, new DCEventArgs(eventId, jsonData));

    /// <summary>
    /// A cancellable delayed call on the tween clock. Even with 0 seconds the call waits for the next tween update;
    /// killing the returned sequence first cancels it.
    /// </summary>
    public static Sequence delayCallTween(CommonCallback? callback, float seconds)
    {
        Sequence? sequence = null;
        sequence = Tweens.Sequence().AppendInterval(seconds).AppendCallback(() =>
        {
            callback?.Invoke();
            sequence?.Kill();
            sequence = null;
        });
        return sequence;
    }

    /// <summary>The camera of the object "Camera" under the UI root.</summary>
    public static Camera? getUICamera() => GameEngine.Instance.uiRoot?.Transform.Find("Camera")?.SceneObject.GetComponent<Camera>();

    /// <summary>A desktop is never a phone: input reads the mouse.</summary>
    public static bool isOnMobileDevice() => false;

    public static void addDebugInfo(string info) => GameEngine.Instance.addDebugInfo(info);

    public static void DebugInfo(string info)
    {
    }

    public static void DebugError(string error)
    {
        if (GameEngine.Instance.isDebug) Run.Current.Log.Error(error);
    }

    public static string outputListStr(List<string> list) => string.Concat(list);

    public static string outputListStr(List<int> list)
    {
        var text = new StringBuilder();
        foreach (var value in list) text.Append(value.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(' ');
        return text.ToString();
    }

    /// <summary>False for an absent or empty text and for "null"; nothing is parsed.</summary>
    public static bool isValidJsonStr(string? jsonStr) => !string.IsNullOrEmpty(jsonStr) && jsonStr != "null";

    /// <summary>
    /// A flat JSON object in the dictionary's order. A value that is itself an object or an array is written raw;
    /// nothing is escaped, so callers pass plain values only.
    /// </summary>
    public static string stringDictionaryToJSONStr(Dictionary<string, string>? data)
    {
        if (data is null || data.Count == 0) return "{}";
        var json = new StringBuilder("{");
        foreach (var (key, value) in data)
        {
            json.Append('"').Append(key).Append("\":");
            var raw = value.Length > 0 && ((value[0] == '{' && value[^1] == '}') || (value[0] == '[' && value[^1] == ']'));
            if (raw) json.Append(value);
            else json.Append('"').Append(value).Append('"');
            json.Append(',');
        }
        json.Length--;
        return json.Append('}').ToString();
    }

    /// <summary>The mean of two poses, local and world, with no rotation and unit scale.</summary>
    public static TransformCopy getMiddlePoint(Transform trans_1, Transform trans_2) => new(
        (trans_1.LocalPosition + trans_2.LocalPosition) / 2, Quaternion.Identity, Vector3.One)
    {
        position = (trans_1.Position + trans_2.Position) / 2,
    };
}
