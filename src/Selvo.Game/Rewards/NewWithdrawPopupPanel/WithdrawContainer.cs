/*
 * Draws the tier box for one of two withdrawal tracks, chosen by comparing the newbie tab button's
 * id with the proxy's ActiveBtnId. A refreshUI call runs the update steps in turn: the arrow is
 * placed, each track's group is switched on or off, and only the visible group goes on to fill its
 * list and set its button. The rows come from the proxy at each redraw, so the box keeps no tier
 * data itself. The button id has to be handed in through setBtnFuBiInstanceId before a redraw can
 * recognise the newbie tab.
 */
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The nodes of the tier box under the tabs.</summary>
public class BaseWithdrawContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public Label? label_cash;
    public AtlasSprite? sprite_icon_arrow;
    public SceneObject? c2_fubi;
    public UIMorvaneButton? btn_withdraw_fubi;
    public AtlasSprite? sprite_bg_fubi;
    public Label? label_fubi_value;
    public Label? label_fubi_key;
    public TextureSprite? sprite2d_icon_fubi;

    [ListOf(nameof(NewbieWithdrawListItem), "prefab/UIWithdraw/NewWithdrawPopupPanel/NewbieWithdrawListItem")]
    public BaseList? list_withdraw_for_newbie;

    public SceneObject? c2_withdraw_soon;

    [ListOf(nameof(SoonWithdrawListItem), "prefab/UIWithdraw/NewWithdrawPopupPanel/SoonWithdrawListItem")]
    public BaseList? list_withdraw_soon;

    public UIMorvaneButton? btn_withdraw;
}

/// <summary>
/// The tier box: the newbie track with its withdraw button while the newbie tab is active, else the regular track.
/// The arrow under the box's top edge points at the active tab.
/// </summary>
public sealed class WithdrawContainer(SceneObject resource, SceneObject? goParent) : BaseWithdrawContainer(resource, goParent)
{
    /// <summary>The arrow's local x under each tab, in UI pixels.</summary>
    public const float ArrowXNewbie = -300f;
    public const float ArrowXRegular = 18f;

    /// <summary>
    /// Stays 0 until it is set; with an ActiveBtnId of, say, 120 the comparison then fails and the
    /// regular track is drawn.
    /// </summary>
    public int btnFubiId;

    private NewWithdrawPopupPanelProxy? Proxy => panelProxy as NewWithdrawPopupPanelProxy;

    /// <summary>
    /// Without a proxy this is false, so the regular group is shown but its list is left unfilled.
    /// </summary>
    private bool NewbieTabActive => Proxy?.isActiveBtnId(btnFubiId) == true;

    public override void onAfterBindView()
    {
        ClickRoute.SetToClass(this, btn_withdraw_fubi, btn_withdraw);
        // Hidden once at binding; updateAll does not touch these three nodes, so a redraw leaves
        // them hidden.
        label_fubi_key?.SceneObject.SetActive(false);
        label_fubi_value?.SceneObject.SetActive(false);
        sprite2d_icon_fubi?.SceneObject.SetActive(false);
    }

    public void setBtnFuBiInstanceId(int id) => btnFubiId = id;

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_label_cash();
        update_sprite_icon_arrow();
        update_c2_fubi();
        update_c2_withdraw_soon();
    }

    public void update_label_cash() => label_cash?.SceneObject.SetActive(true);

    public void update_sprite_icon_arrow()
    {
        if (sprite_icon_arrow is null) return;
        sprite_icon_arrow.SceneObject.SetActive(true);
        var at = sprite_icon_arrow.Transform.LocalPosition;
        // Only X changes, so the arrow keeps the prefab's height and depth: from X 18 it jumps to
        // -300 when the newbie tab becomes active.
        sprite_icon_arrow.Transform.LocalPosition = at with { X = NewbieTabActive ? ArrowXNewbie : ArrowXRegular };
    }

    public void update_c2_fubi()
    {
        var shown = NewbieTabActive;
        c2_fubi?.SetActive(shown);
        // The hidden track's list is not refilled; it catches up when its tab is chosen, because
        // onTabChanged redraws this box.
        if (!shown) return;
        update_btn_withdraw_fubi();
        update_list_withdraw_for_newbie();
    }

    /// <summary>
    /// Newbie residues of 0 and 2 show the button, 0 and 0 hide it. The mediator sends the newbie
    /// choice unchecked and relies on this.
    /// </summary>
    public void update_btn_withdraw_fubi() => btn_withdraw_fubi?.SceneObject.SetActive(Proxy?.getActiveFubiConfigVO() is not null);

    public void update_list_withdraw_for_newbie()
    {
        if (Proxy is not null) ListRefresh.Show(list_withdraw_for_newbie, Proxy.getFuBiWithdrawListData());
    }

    public void update_c2_withdraw_soon()
    {
        var shown = !NewbieTabActive;
        c2_withdraw_soon?.SetActive(shown);
        if (!shown) return;
        update_list_withdraw_soon();
        update_btn_withdraw();
    }

    public void update_list_withdraw_soon()
    {
        if (Proxy is not null) ListRefresh.Show(list_withdraw_soon, Proxy.getSoonWithdrawListData());
    }

    /// <summary>
    /// Shown even with no regular tier chosen; onBtnWithDraw answers that case with a tip.
    /// </summary>
    public void update_btn_withdraw() => btn_withdraw?.SceneObject.SetActive(true);

    public void update_label_fubi_value() => label_fubi_value?.SceneObject.SetActive(true);

    public void update_label_fubi_key() => label_fubi_key?.SceneObject.SetActive(true);

    public void update_sprite2d_icon_fubi() => sprite2d_icon_fubi?.SceneObject.SetActive(true);
}
