/*
 * Holds the whole three-card withdraw detail: request, descriptor, proxy, click names, view and
 * mediator. The view binds its two buttons to click notifications and on refresh only switches its
 * nodes on, so it needs no data from the request. The mediator receives the clicks and closes the
 * panel on one of them.
 */
using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The request for the three-card withdraw detail; nothing in the game opens it.</summary>
public sealed class BallWithdrawDetailPopupPanelArguments : BasePanelArguments
{
    /// <summary>
    /// Both the request and the descriptor hand this name to their base constructors, so the two
    /// stay matched as long as neither spells it out itself.
    /// </summary>
    public static readonly string PANEL_NAME = "BallWithdrawDetailPopupPanel";

    public BallWithdrawDetailPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}

public sealed class BallWithdrawDetailPopupPanelVO : BasePanelVO
{
    public BallWithdrawDetailPopupPanelVO()
        : base(BallWithdrawDetailPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_BallWithdrawDetailPopupPanel_BallWithdrawDetailPopupPanel)
    {
    }
}

public sealed class BallWithdrawDetailPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<BallWithdrawDetailPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "BallWithdrawDetailPopupPanelProxy";
}

public static class BallWithdrawDetailPopupPanelNotificationEnum
{
    /// <summary>
    /// Shared prefix of the click names; being const, it keeps the joined names compile-time
    /// constants.
    /// </summary>
    private const string P = "BallWithdrawDetailPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_BallWithdrawDetailPopupPanel_btn_withdraw = P + "Click_BallWithdrawDetailPopupPanel_btn_withdraw";
    public const string Click_BallWithdrawDetailPopupPanel_btn_close = P + "Click_BallWithdrawDetailPopupPanel_btn_close";
}

/// <summary>The detail's nodes: its texts from the template, a withdraw button that does nothing and a close button.</summary>
public class BaseBallWithdrawDetailPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public Label? label_play;
    public Label? label_activity_time;
    public Label? label_balance;
    public Label? label_next;
    public Label? label_red_envelopes;
    public Label? label_number;
    public Label? label_rmb;
    public UIMorvaneButton? btn_withdraw;
    public UIMorvaneButton? btn_close;

    public override void bindView()
    {
        base.bindView();
        // The group is the derived panel's name although the base class does the binding, because
        // the click constants carry that name between Click_ and the button.
        ClickRoute.Set(this, nameof(BallWithdrawDetailPopupPanel), btn_withdraw, btn_close);
    }
}

/// <summary>The wallet card of the three-card draw, shown as its template lays it out.</summary>
public sealed class BallWithdrawDetailPopupPanel(SceneObject resource, SceneObject? goParent) : BaseBallWithdrawDetailPopupPanel(resource, goParent)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        // Only visibility changes here, and no text is assigned, so the labels keep what the
        // template holds. A label that was not bound is null and is skipped.
        foreach (var label in new[] { label_play, label_activity_time, label_balance, label_next, label_red_envelopes, label_number, label_rmb })
            label?.SceneObject.SetActive(true);
        btn_withdraw?.SceneObject.SetActive(true);
        btn_close?.SceneObject.SetActive(true);
    }
}

/// <summary>Only the close button acts.</summary>
public sealed class BallWithdrawDetailPopupPanelMediator(string mediatorId, object? view)
    : RewardPanelMediator<BallWithdrawDetailPopupPanel, BallWithdrawDetailPopupPanelProxy, BallWithdrawDetailPopupPanelArguments>(mediatorId, view)
{
    public const string NAME = "BallWithdrawDetailPopupPanelMediator";

    /// <summary>
    /// The mask and the withdraw button are subscribed to as well, though handle() gives them no
    /// action.
    /// </summary>
    protected override IEnumerable<string> interests() =>
    [
        BallWithdrawDetailPopupPanelNotificationEnum.Click_BasePanel_Mask,
        BallWithdrawDetailPopupPanelNotificationEnum.Click_BallWithdrawDetailPopupPanel_btn_withdraw,
        BallWithdrawDetailPopupPanelNotificationEnum.Click_BallWithdrawDetailPopupPanel_btn_close,
    ];

    protected override void handle(INotification notification)
    {
        // Matches one name exactly, so a withdraw or mask click passes through and the panel stays
        // open.
        if (notification.Name == BallWithdrawDetailPopupPanelNotificationEnum.Click_BallWithdrawDetailPopupPanel_btn_close) onClosePanel();
    }
}
