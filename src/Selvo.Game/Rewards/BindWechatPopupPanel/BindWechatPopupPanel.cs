/*
 * Shows the prompt that asks the player to bind WeChat before withdrawing. Binding the view routes
 * both buttons' clicks, and each refresh runs the update methods, which set visibility and the
 * description and skip nodes that are null.
 */
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The bind prompt's nodes.</summary>
public class BaseBindWechatPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public Label? label_title;
    public Label? label_desc;
    public UIMorvaneButton? btn_cancel;
    public UIMorvaneButton? btn_bind_wechat;
}

/// <summary>Says why binding comes first; the buttons' captions are the template's.</summary>
public sealed class BindWechatPopupPanel(SceneObject resource, SceneObject? goParent) : BaseBindWechatPopupPanel(resource, goParent)
{
    public const string Description = "您尚未绑定微信，绑定微信后方可提现";

    /// <summary>
    /// The routes are set here, since the base class declares the nodes without overriding
    /// bindView.
    /// </summary>
    public override void onAfterBindView() => ClickRoute.SetToClass(this, btn_cancel, btn_bind_wechat);

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_c2_main();
        update_label_title();
        update_label_desc();
        update_btn_cancel();
        update_btn_bind_wechat();
    }

    public void update_c2_main() => c2_main?.SetActive(true);

    /// <summary>
    /// The title is switched off on each refresh, which leaves the description as the text this
    /// class fills in.
    /// </summary>
    public void update_label_title() => label_title?.SceneObject.SetActive(false);

    public void update_label_desc()
    {
        if (label_desc is null) return;
        label_desc.SceneObject.SetActive(true);
        label_desc.Text = Description;
    }

    public void update_btn_cancel() => btn_cancel?.SceneObject.SetActive(true);

    public void update_btn_bind_wechat() => btn_bind_wechat?.SceneObject.SetActive(true);
}
