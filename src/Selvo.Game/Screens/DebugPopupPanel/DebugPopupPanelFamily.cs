using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Shell;

namespace Selvo.Screens;

public sealed class DebugPopupPanelVO : BasePanelVO
{
    public const string PanelName = "DebugPopupPanel";

    public DebugPopupPanelVO() : base(PanelName, GlobalAssetName.g_UI_DebugPopupPanel_DebugPopupPanel)
        // The list's row is made from its own template, so it loads with the popup.
        => loadExtraAssets([GlobalAssetName.g_UI_DebugPopupPanel_DebugListItem]);
}

/// <summary>The engine's debug lines, read afresh whenever the list is drawn.</summary>
public sealed class DebugPopupPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "DebugPopupPanelProxy";

    public string getDebugInfo() => ShortcutUtil.outputListStr(GameEngine.Instance.debugInfoList);
}

public static class DebugPopupPanelNotificationEnum
{
    private const string P = "DebugPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_DebugPopupPanel_btn_close = P + "Click_DebugPopupPanel_btn_close";
    public const string Click_DebugPopupPanel_btn_scroll = P + "Click_DebugPopupPanel_btn_scroll";
}

/// <summary>The testers' popup; only its close button does anything.</summary>
public sealed class DebugPopupPanelMediator(string mediatorId, object? view) : PanelMediator<DebugPopupPanel, DebugPopupPanelProxy>(mediatorId, view)
{
    public const string NAME = "DebugPopupPanelMediator";

    /// <summary>Opens the popup with the lines the gesture collected; the engine's debug gesture calls it.</summary>
    public static void openDebugPopup(string debugInfo) => ShortcutUtil.showPanel(new DebugPopupPanelArguments { debugInfo = debugInfo });

    protected override IEnumerable<string> interests() =>
    [
        DebugPopupPanelNotificationEnum.Click_BasePanel_Mask,
        DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_close,
        DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_scroll,
    ];

    protected override void handle(INotification notification)
    {
        if (notification.Name == DebugPopupPanelNotificationEnum.Click_DebugPopupPanel_btn_close) onClosePanel();
    }
}
