using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The prize exchange: the watermelon count against its goal, the gift pack and its records.</summary>
public sealed class WatermelonRewardPopupPanelVO : BasePanelVO
{
    public WatermelonRewardPopupPanelVO() : base(WatermelonRewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_WatermelonRewardPopupPanel_WatermelonRewardPopupPanel)
    {
    }
}

/// <summary>The request for the watermelon prize exchange.</summary>
public sealed class WatermelonRewardPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "WatermelonRewardPopupPanel";

    public WatermelonRewardPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

public sealed class WatermelonRewardPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<WatermelonRewardPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "WatermelonRewardPopupPanelProxy";

    public void setArguments(WatermelonRewardPopupPanelArguments? value) => arguments = value;
}

public static class WatermelonRewardPopupPanelNotificationEnum
{
    private const string P = "WatermelonRewardPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";

    /// <summary>The record button's node name, and so its click name, ends with one blank.</summary>
    public const string Click_WatermelonRewardPopupPanel_btn_record = P + "Click_WatermelonRewardPopupPanel_btn_record ";

    public const string Click_WatermelonRewardPopupPanel_btn_exchange = P + "Click_WatermelonRewardPopupPanel_btn_exchange";
    public const string Click_WatermelonRewardPopupPanel_btn_close = P + "Click_WatermelonRewardPopupPanel_btn_close";
}

/// <summary>The prize goal and whether the count has reached it; read anew at every use.</summary>
public static class WatermelonGoal
{
    /// <summary>The configured goal; the table's missing value when the key is absent.</summary>
    public static int Goal => Globals.Int(GlobalConfig.xi_gua_li_pin);

    public static int Count => UserInfo.Instance.TotalWatermelonCount;

    /// <summary>A goal of 0 or less asks for nothing, so it counts as reached.</summary>
    public static bool IsReached(int count, int goal) => goal <= 0 || count >= goal;

    /// <summary>The bar's fill, 0 to 1; full once the goal is reached.</summary>
    public static float Fill(int count, int goal) => goal <= 0 ? 1f : Math.Clamp(count / (float)goal, 0f, 1f);
}

/// <summary>
/// A reached goal opens the address form over the popup; below it the exchange button reads "继续游戏" and closes
/// the popup as the close button does, with the full-screen video that every closing asks for. The claim lowers no
/// count and tells the host nothing.
/// </summary>
public sealed class WatermelonRewardPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<WatermelonRewardPopupPanel, WatermelonRewardPopupPanelProxy, WatermelonRewardPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "WatermelonRewardPopupPanelMediator";

    /// <summary>The full-screen video asked for as the popup closes.</summary>
    public const int CloseVideo = 100014;


    protected override IEnumerable<string> interests() =>
    [
        WatermelonRewardPopupPanelNotificationEnum.Click_BasePanel_Mask,
        WatermelonRewardPopupPanelNotificationEnum.Click_WatermelonRewardPopupPanel_btn_record,
        WatermelonRewardPopupPanelNotificationEnum.Click_WatermelonRewardPopupPanel_btn_exchange,
        WatermelonRewardPopupPanelNotificationEnum.Click_WatermelonRewardPopupPanel_btn_close,
    ];

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case WatermelonRewardPopupPanelNotificationEnum.Click_WatermelonRewardPopupPanel_btn_record:
                ShortcutUtil.showPanel(new WatermelonRewardRecordPopupPanelArguments());
                break;
            case WatermelonRewardPopupPanelNotificationEnum.Click_WatermelonRewardPopupPanel_btn_exchange:
                onExchange();
                break;
            case WatermelonRewardPopupPanelNotificationEnum.Click_WatermelonRewardPopupPanel_btn_close:
                onClosePanel();
                break;
        }
    }

    public void onExchange()
    {
        if (WatermelonGoal.IsReached(WatermelonGoal.Count, WatermelonGoal.Goal)) ShortcutUtil.showPanel(new UserAddressInfoPanelArguments());
        else onClosePanel();
    }

    /// <summary>Closes at once; the popup does not wait for the video.</summary>
    public override void onClosePanel()
    {
        ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SHOW_FULL_VIDEO, CloseVideo);
        base.onClosePanel();
    }
}
