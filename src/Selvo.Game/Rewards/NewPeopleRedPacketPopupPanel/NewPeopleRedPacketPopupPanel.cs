using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The new-user popup's nodes: the closed envelope with its open button, and the amount with its receive button.</summary>
public class BaseNewPeopleRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public SceneObject? c2_open_red_packet;
    public UIMorvaneButton? btn_open;
    public SceneObject? c2_detail_red_packet;
    public Label? label_get_cash;
    public UIMorvaneButton? btn_receive;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, "c2_main", btn_open, btn_receive);
    }
}

/// <summary>
/// The new-user red packet: the amount already credited, and a button to the host's withdraw page. Without a
/// config it shows the closed envelope, whose open button asks for the new-user offer.
/// </summary>
public sealed class NewPeopleRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BaseNewPeopleRedPacketPopupPanel(resource, goParent)
{
    /// <summary>The receive button's sprite when the withdrawal goes to the host's page, and otherwise.</summary>
    public const string WithdrawPageSprite = "btn_receive2";
    public const string OtherModeSprite = "btn_receive3";

    private RedPacketConfigVO? Config => (panelProxy as NewPeopleRedPacketPopupPanelProxy)?.RedPacketGotVO;

    public override void onAfterBindView()
    {
        if (sprite_basePanelMask is not null) sprite_basePanelMask.Alpha = RedPacketPopupPanel.MaskAlpha;
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        var config = Config;
        c2_main?.SetActive(true);
        c2_open_red_packet?.SetActive(config is null);
        btn_open?.SceneObject.SetActive(true);
        c2_detail_red_packet?.SetActive(config is not null);
        if (config is null) return;
        if (label_get_cash is not null) label_get_cash.Text = YuanText.WithUnit(config.value);
        if (btn_receive is null) return;
        btn_receive.ShowSprite(config.withdrawmode != 0 ? OtherModeSprite : WithdrawPageSprite);
    }
}

/// <summary>Opens the offer or leads to the host's withdraw page; it never reports to the host and never claims.</summary>
public sealed class NewPeopleRedPacketPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<NewPeopleRedPacketPopupPanel, NewPeopleRedPacketPopupPanelProxy, NewPeopleRedPacketPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "NewPeopleRedPacketPopupPanelMediator";

    protected override IEnumerable<string> interests() =>
    [
        NewPeopleRedPacketPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open,
        NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive,
    ];

    protected override void onRegistered() => AudioManager.Instance.playSound(GlobalAssetName.g_Audio_HongBaoLaiLa);

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_open:
                onClosePanel();
                ZERoroRez.Instance.getNewRedPacketRewardConfig(RedPacketMediator.SourceNewPeople);
                break;
            case NewPeopleRedPacketPopupPanelNotificationEnum.Click_c2_main_btn_receive:
                var withdrawmode = panelProxy?.RedPacketGotVO?.withdrawmode;
                onClosePanel();
                if (withdrawmode == 0) ZERoroRez.Instance.openWithdraw();
                break;
        }
    }
}
