/*
 * Shows the player's balance, the WeChat binding state and two tabs over the withdrawal lists.
 * Binding the view sets the click routes and tells the list container which tab is the newbie one.
 * Each refresh then redraws the card, the binding button and the tabs before the container. The
 * proxy holds the active tab as a transform instance id, and the view compares its own tabs with
 * that id instead of keeping a selection itself.
 */
using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The withdrawal panel's nodes.</summary>
public class BaseNewWithdrawPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public UIMorvaneButton? btn_close;
    public SceneObject? c2_title;
    public Label? label_title;
    public SceneObject? c2_red_packet;
    public Label? label_rmb;
    public Label? label_red_packet_coin;
    public UIMorvaneButton? btn_record;
    public SceneObject? c2_withdraw_method;
    public Label? label_withdraw_method;
    public UIMorvaneButton? btn_bind_wechat;
    public SceneObject? c2_tab;
    public UIMorvaneButton? btn_withdraw_soon;
    public UIMorvaneButton? btn_for_newbie;
    public WithdrawContainer? WithdrawContainer;
}

/// <summary>
/// The wallet: the balance card with its record button, the binding row, and the two tabs over the tier lists.
/// The title, the method label and the list caption keep their template texts.
/// </summary>
public sealed class NewWithdrawPopupPanel(SceneObject resource, SceneObject? goParent) : BaseNewWithdrawPopupPanel(resource, goParent)
{
    private const uint ActiveTabColor = 0xFF279A27u;
    private const uint IdleTabColor = 0xFFB7512Au;

    private NewWithdrawPopupPanelProxy? Proxy => panelProxy as NewWithdrawPopupPanelProxy;

    /// <summary>The tabs send their own instance ids, which the tab handler needs.</summary>
    public override void onAfterBindView()
    {
        ClickRoute.Set(this, nameof(NewWithdrawPopupPanel), btn_close);
        ClickRoute.Set(this, "c2_main", btn_record);
        ClickRoute.Set(this, "c2_main", btn_bind_wechat);
        foreach (var tab in new[] { btn_withdraw_soon, btn_for_newbie })
        {
            if (tab is null) continue;
            // Read once at binding and captured by the lambda, so each click sends the id of its
            // own tab as the body.
            var id = tab.Transform.GetInstanceID();
            ClickRoute.SetWithBody(this, "c2_main", tab, () => id);
        }
        // The container gets the same id that the tab sends, or 0 when the template has no such
        // tab.
        WithdrawContainer?.setBtnFuBiInstanceId(btn_for_newbie?.Transform.GetInstanceID() ?? 0);
    }

    public override void refreshUI() => updateAll();

    /// <summary>
    /// Scrolls both lists to the top once the enter animation is over; a missing container passes
    /// null on.
    /// </summary>
    public override void onAfterEnterAnim()
    {
        ListRefresh.ToTop(WithdrawContainer?.list_withdraw_for_newbie);
        ListRefresh.ToTop(WithdrawContainer?.list_withdraw_soon);
    }

    public void updateAll()
    {
        update_c2_main();
        update_c2_red_packet();
        update_btn_bind_wechat();
        update_c2_tab();
        WithdrawContainer?.refreshUI();
    }

    public void update_c2_main() => c2_main?.SetActive(true);

    public void update_c2_red_packet()
    {
        c2_red_packet?.SetActive(true);
        update_label_rmb();
        update_label_red_packet_coin();
    }

    /// <summary>
    /// The same balance text as the large label with a prefix: a CashRMB of "3.5" reads "约：3.5".
    /// </summary>
    public void update_label_rmb() => Show(label_rmb, "约：" + UserInfo.Instance.CashRMB);

    public void update_label_red_packet_coin() => Show(label_red_packet_coin, UserInfo.Instance.CashRMB);

    /// <summary>A bound account cannot be bound again.</summary>
    public void update_btn_bind_wechat()
    {
        if (btn_bind_wechat is null) return;
        var bound = PVBusiness.Instance.isWXBind();
        btn_bind_wechat.SceneObject.SetActive(true);
        if (btn_bind_wechat.label is { } label) label.Text = PVBusiness.Instance.getBindDesc(bound);
        btn_bind_wechat.IsEnabled = !bound;
        // Both materials are assigned explicitly, so a refresh can also take the grey off again. A
        // button without an AtlasSprite of its own keeps its look.
        if (btn_bind_wechat.GetComponent<AtlasSprite>() is { } pill) pill.Material = bound ? MaterialUtil.getUIGrayMaterial() : WidgetMaterial.Normal;
    }

    public void update_c2_tab()
    {
        c2_tab?.SetActive(true);
        update_btn_withdraw_soon();
        update_btn_for_newbie();
    }

    public void update_btn_withdraw_soon() => UpdateTab(btn_withdraw_soon);

    public void update_btn_for_newbie() => UpdateTab(btn_for_newbie);

    /// <summary>The atlas holds each tab's sprite under the button's name, and its active look with "_selected" appended.</summary>
    public void setBtnState(UIMorvaneButton btn, bool isActive)
    {
        // A tab named btn_for_newbie shows "btn_for_newbie_selected" while active and
        // "btn_for_newbie" while idle, so renaming the node breaks the sprite lookup.
        btn.ShowSprite(isActive ? btn.Name + "_selected" : btn.Name);
        if (btn.label is { } label) label.Color = isActive ? ActiveTabColor : IdleTabColor;
        // The active tab is disabled, so it cannot be chosen again while its list is showing.
        btn.IsEnabled = !isActive;
    }

    /// <summary>
    /// Comparing with true turns a missing proxy into false, so without one the newbie tab counts
    /// as not selected.
    /// </summary>
    public bool isFubiSelected() => btn_for_newbie is not null && Proxy?.isActiveBtnId(btn_for_newbie.Transform.GetInstanceID()) == true;

    private void UpdateTab(UIMorvaneButton? tab)
    {
        if (tab is null) return;
        tab.SceneObject.SetActive(true);
        // Without a proxy no id matches, and both tabs are drawn idle and stay enabled.
        setBtnState(tab, Proxy?.isActiveBtnId(tab.Transform.GetInstanceID()) == true);
    }

    private static void Show(Label? label, string text)
    {
        if (label is null) return;
        label.SceneObject.SetActive(true);
        label.Text = text;
    }
}
