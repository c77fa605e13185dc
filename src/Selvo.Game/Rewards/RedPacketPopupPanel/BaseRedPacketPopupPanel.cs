/*
 * Holds the popup's node references and gives its buttons their click routes, while
 * RedPacketPopupPanel derives from it and decides what is shown. The nodes are nullable, so code
 * that uses them has to allow for a missing one. A click leaves here as a notification, which
 * RedPacketPopupPanelMediator answers.
 */
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The red-packet popup's nodes: its three lay-outs, their amounts and withdraw hints, and its buttons.</summary>
public class BaseRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public UIMorvaneButton? btn_close;
    public SceneObject? c2_watching_video;
    public UIMorvaneButton? btn_receive_by_watching;
    public SceneObject? c2_both;
    public UIMorvaneButton? btn_both_receive_directly;
    public UIMorvaneButton? btn_both_receive;
    public SceneObject? c2_open_red_packet;
    public UIMorvaneButton? btn_cai;
    public UIMorvaneButton? btn_open_red_continue;
    public UIMorvaneButton? btn_open_red_receive;
    public SceneObject? c2_detail_red_packet;
    public Label? label_get_cash;
    public TextureSprite? tex_detail_red_packet_text;
    public SceneObject? c2_detail_red_packet_withdraw_hint;
    public Label? label_detail_red_packet_need_cash_tip;
    public Label? label_detail_red_packet_need_cash;
    public Label? label_detail_red_packet_withdraw_cash;
    public SceneObject? c2_detail_red_packet_super;
    public TextureSprite? tex_detail_red_packet_super_text;
    public Label? label_get_cash_super;
    /// <summary>
    /// Despite its general name, this hint goes with the super lay-out: Refreshc2_withdraw_hint
    /// fills it and shifts tex_detail_red_packet_super_text to make room.
    /// </summary>
    public SceneObject? c2_withdraw_hint;
    public Label? label_need_cash_tip;
    public Label? label_need_cash;
    public Label? label_withdraw_cash;

    /// <summary>Every button reports under "c2_main" except the close button, which reports under the panel's name.</summary>
    public override void bindView()
    {
        // Has to come first: the calls below read the button fields at once, and nothing in this
        // class assigns them.
        base.bindView();
        ClickRoute.Set(this, nameof(RedPacketPopupPanel), btn_close);
        // Group and field name reappear in the mediator's constants, as in Click_c2_main_btn_cai,
        // so a rename has to be made in both places.
        ClickRoute.Set(this, "c2_main", btn_receive_by_watching, btn_both_receive_directly, btn_both_receive, btn_cai,
            btn_open_red_continue, btn_open_red_receive);
    }
}
