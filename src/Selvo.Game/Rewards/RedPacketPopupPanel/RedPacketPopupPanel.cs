using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>
/// The open envelope of a red-packet offer. Its config picks one of three lay-outs: the direct open, the normal
/// detail or the large detail, each with the amount and, while the player still has to earn towards a
/// withdrawal, a hint of what is missing. Opened without a config, by a floating red packet, it offers only to
/// watch for a packet, and can always be closed.
/// </summary>
public sealed class RedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BaseRedPacketPopupPanel(resource, goParent)
{
    public const float MaskAlpha = 0.9f;

    /// <summary>UI pixels the body sits lower when the config asks for it.</summary>
    public const float MoveDownY = -150;

    /// <summary>What the amount shows while there is no offer yet.</summary>
    public const string UnknownAmount = "?元";

    private RedPacketPopupPanelProxy? Proxy => panelProxy as RedPacketPopupPanelProxy;

    private RedPacketConfigVO? Config => Proxy?.getRedPacketConfigVO();

    public override void onAfterBindView()
    {
        if (sprite_basePanelMask is not null) sprite_basePanelMask.Alpha = MaskAlpha;
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_btn_close();
        update_c2_watching_video();
        update_c2_both();
        update_red_packet();
        Refreshc2_withdraw_hint();
        Refreshc2_detail_red_packet_withdraw_hint();
    }

    public void update_btn_close() => btn_close?.SceneObject.SetActive(Proxy?.isBtnCloseVisible() ?? true);

    /// <summary>Shown only while there is no offer: watching is then the one way to a packet.</summary>
    public void update_c2_watching_video() => c2_watching_video?.SetActive(Config is null);

    public void update_c2_both() => c2_both?.SetActive(Config is { huanChongStatus: false });

    public void update_red_packet()
    {
        var config = Config;
        var direct = config?.huanChongStatus ?? false;
        var super = config?.hasExtraRewardv2 ?? false;
        c2_open_red_packet?.SetActive(direct);
        c2_detail_red_packet?.SetActive(!direct && !super);
        c2_detail_red_packet_super?.SetActive(!direct && super);
        if (direct) return;
        var amount = config is null ? UnknownAmount : YuanText.WithUnit(config.value);
        if (label_get_cash is not null) label_get_cash.Text = amount;
        if (label_get_cash_super is not null) label_get_cash_super.Text = amount;
    }

    public void Refreshc2_withdraw_hint()
        => WithdrawHint.Show(FreshWithdrawInfo(), c2_withdraw_hint, label_need_cash_tip, label_need_cash, label_withdraw_cash,
            bearNeedX: -35, tex_detail_red_packet_super_text, texYWithoutHint: -58, texYWithHint: -18);

    public void Refreshc2_detail_red_packet_withdraw_hint()
        => WithdrawHint.Show(FreshWithdrawInfo(), c2_detail_red_packet_withdraw_hint, label_detail_red_packet_need_cash_tip,
            label_detail_red_packet_need_cash, label_detail_red_packet_withdraw_cash, bearNeedX: -37, tex_detail_red_packet_text,
            texYWithoutHint: 22, texYWithHint: 68);

    /// <summary>Places the body, then tells the host the offer is on screen; a popup without an offer tells nothing.</summary>
    public override void onAfterShowPanel()
    {
        if (c2_main is not null) c2_main.Transform.LocalPosition = new Vector3(0, Proxy?.IsMoveDown() == true ? MoveDownY : 0, 0);
        if (Proxy?.getConfigId() is { } configId) ShortcutUtil.sendNotification(PVBusinessNotificationEnum.ON_RED_PACKET_OPEN, configId);
    }

    /// <summary>The host's withdraw record, asked anew and kept in the profile; a popup without an offer shows no hint.</summary>
    private WithdrawInfo? FreshWithdrawInfo()
    {
        if (Config is null) return null;
        var info = ZERoroRez.Instance.getWithdrawInfo();
        UserInfo.Instance.WithdrawInfo = info;
        return info;
    }
}
