using Selvo.GameCore;
using Selvo.Json;
using Selvo.Messaging;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The delivery-address form of the prize: a full panel, with no pop-in.</summary>
public sealed class UserAddressInfoPanelVO : BasePanelVO
{
    public UserAddressInfoPanelVO() : base(UserAddressInfoPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_UserAddressInfoPanel_UserAddressInfoPanel)
    {
    }
}

/// <summary>The request for the delivery-address form.</summary>
public sealed class UserAddressInfoPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "UserAddressInfoPanel";

    public UserAddressInfoPanelArguments() : base(PANEL_NAME)
    {
    }
}

public static class UserAddressInfoPanelNotificationEnum
{
    private const string P = "UserAddressInfoPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_UserAddressInfoPanel_btn_back = P + "Click_UserAddressInfoPanel_btn_back";
    public const string Click_UserAddressInfoPanel_btn_save = P + "Click_UserAddressInfoPanel_btn_save";
}

/// <summary>Back closes the form, leaving the prize popup behind it; save checks and keeps the address.</summary>
public sealed class UserAddressInfoPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<UserAddressInfoPanel, UserAddressInfoPanelProxy, UserAddressInfoPanelArguments>(mediatorId, view)
{
    public const string NAME = "UserAddressInfoPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        UserAddressInfoPanelNotificationEnum.Click_BasePanel_Mask,
        UserAddressInfoPanelNotificationEnum.Click_UserAddressInfoPanel_btn_back,
        UserAddressInfoPanelNotificationEnum.Click_UserAddressInfoPanel_btn_save,
    ];

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case UserAddressInfoPanelNotificationEnum.Click_UserAddressInfoPanel_btn_back:
                onClosePanel();
                break;
            case UserAddressInfoPanelNotificationEnum.Click_UserAddressInfoPanel_btn_save:
                Save();
                break;
        }
    }

    public void Save() => panelProxy?.Save();
}

/// <summary>The address as the profile keeps it.</summary>
public static class UserAddressInfoJson
{
    /// <summary>One JSON object of the six members as texts, in their order; the mapper escapes what the player typed.</summary>
    public static string Json(this UserAddressInfo info) => JsonMapper.ToJson(info);
}
