/*
 * Fills the settings popup from the profile, the SDK's user info and the saved settings.
 * onAfterBindView registers the buttons in two groups and writes the one fixed caption; refreshUI
 * then runs updateAll, which redraws the rest and passes the refresh on to SettingContainer for
 * the two switches. The balance, level and version are read during that pass, so a change made
 * while the popup is open shows after the next refresh.
 */
using System.Globalization;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The settings popup's nodes and its switches' container.</summary>
public class BaseSettingPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public UIMorvaneButton? btn_close;
    public Label? label_title;
    public SceneObject? c2_red_pack;
    public Label? label_red_pack_coin;
    public AtlasSprite? sprite2d_icon_red_pack;
    public Label? label_red_pack_coin_desc;
    public UIMorvaneButton? btn_my_wallet;
    public UIMorvaneButton? btn_openPrivacy;
    public UIMorvaneButton? btn_openUserService;
    public SceneObject? c2_user_info;
    public AtlasSprite? sprite_pic_border;
    public AtlasSprite? sprite_thumbnail;
    public Label? label_user_level;
    public Label? label_id;
    public Label? label_user_name;
    public UIMorvaneButton? btn_withdraw;
    public AtlasSprite? sprite_red_dot_withdraw;
    public UIMorvaneButton? btn_replay;
    public UIMorvaneButton? btn_bind_wechat;
    public Label? label_version;
    public SettingContainer? SettingContainer;
}

/// <summary>The settings popup: balance, player card, switches, host pages, withdraw, replay and version.</summary>
public sealed class SettingPopupPanel(SceneObject resource, SceneObject? goParent) : BaseSettingPopupPanel(resource, goParent)
{
    public override void onAfterBindView()
    {
        // These four are registered against the panel itself, while the wallet and the two page
        // buttons below go under the name "c2_main"; moving a button between the calls changes its
        // route.
        ClickRoute.SetToClass(this, btn_close, btn_withdraw, btn_replay, btn_bind_wechat);
        ClickRoute.Set(this, "c2_main", btn_my_wallet, btn_openPrivacy, btn_openUserService);
        // Written once here because the caption is constant; updateAll does not touch it.
        if (label_red_pack_coin_desc is not null) label_red_pack_coin_desc.Text = "当前提现现金";
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_main?.SetActive(true);
        // Hidden again on each refresh, so showing the title elsewhere lasts only until the next
        // updateAll.
        label_title?.SceneObject.SetActive(false);
        // The container draws both switches from UserSetting; a null container leaves the rest of
        // the popup working.
        SettingContainer?.refreshUI();
        c2_red_pack?.SetActive(true);
        if (label_red_pack_coin is not null)
        {
            label_red_pack_coin.SceneObject.SetActive(true);
            label_red_pack_coin.Text = UserInfo.Instance.CashRMB;
        }
        update_c2_user_info();
        update_btn_bind_wechat();
        update_label_version();
        update_btn_withdraw();
    }

    /// <summary>The name and pictures come from the template; level and id stay hidden.</summary>
    public void update_c2_user_info()
    {
        c2_user_info?.SetActive(true);
        sprite_pic_border?.SceneObject.SetActive(true);
        sprite_thumbnail?.SceneObject.SetActive(true);
        label_user_name?.SceneObject.SetActive(true);
        if (label_user_level is not null)
        {
            label_user_level.SceneObject.SetActive(false);
            // The level is kept current although its label was just hidden, so the text is already
            // right if the label is shown.
            label_user_level.Text = "Lv. " + UserInfo.Instance.playerLevel.ToString(CultureInfo.InvariantCulture);
        }
        label_id?.SceneObject.SetActive(false);
    }

    public void update_btn_bind_wechat()
    {
        if (btn_bind_wechat is null) return;
        var bound = PVBusiness.Instance.isWXBind();
        // The button is hidden whether or not the account is bound. Its caption and enabled state
        // are still set: bound gives 已绑定 and no presses, unbound gives 绑定微信 and an enabled button.
        btn_bind_wechat.SceneObject.SetActive(false);
        if (btn_bind_wechat.label is { } label) label.Text = bound ? "已绑定" : "绑定微信";
        btn_bind_wechat.IsEnabled = !bound;
    }

    public void update_label_version()
    {
        if (label_version is null) return;
        label_version.SceneObject.SetActive(true);
        // Missing user info and a missing app_ver both end as null here and show "1.0"; an empty
        // version is not null and leaves just the prefix.
        var version = PVBusiness.Instance.getSDKUserInfo()?.app_ver;
        label_version.Text = "版本号 " + (version is null ? "1.0" : version);
    }

    public void update_btn_withdraw()
    {
        btn_withdraw?.SceneObject.SetActive(true);
        // Reads the same profile property as the top bar's withdraw dot, so a change to that rule
        // affects both.
        sprite_red_dot_withdraw?.SceneObject.SetActive(UserInfo.Instance.IsWithdrawRedDotVisible);
    }
}
