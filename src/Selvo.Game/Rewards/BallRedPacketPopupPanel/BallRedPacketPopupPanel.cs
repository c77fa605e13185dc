using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The result's nodes: its texts, the amount won, the balance and what is still to earn, and two buttons.</summary>
public class BaseBallRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public Label? label_activity_time;
    public Label? label_already;
    public Label? label_play;
    public Label? label_balance;
    public Label? label_next;
    public Label? label_red_envelopes;
    public Label? label_number;
    public Label? label_rmb;
    public UIMorvaneButton? btn_continue;
    public UIMorvaneButton? btn_close;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(BallRedPacketPopupPanel), btn_continue, btn_close);
    }
}

/// <summary>The opened packet of the three-card draw: the amount won, the new balance and how far a withdrawal is.</summary>
public sealed class BallRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BaseBallRedPacketPopupPanel(resource, goParent)
{
    /// <summary>Yuan a withdrawal needs.</summary>
    public const float WithdrawGoal = 100;

    public const string BalanceFormat = "余额：{0}元";
    public const string NextFormat = "再赚{0}即可提现";

    public OpenBallRPCallbackVO? openVO;

    public override void onAfterBindView() => openVO = (arguments as BallRedPacketPopupPanelArguments)?.openVO;

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        Show(label_activity_time);
        Show(label_already);
        Show(label_play);
        var balance = openVO?.balance ?? 0;
        Show(label_balance, string.Format(System.Globalization.CultureInfo.InvariantCulture, BalanceFormat, YuanText.Of(balance)));
        Show(label_next, string.Format(System.Globalization.CultureInfo.InvariantCulture, NextFormat, YuanText.Of(StillToEarn(balance))));
        Show(label_red_envelopes);
        Show(label_number, YuanText.Of(openVO?.deltaCash ?? 0));
        Show(label_rmb);
        PlaceUnitBeside(label_number, label_rmb);
        btn_continue?.SceneObject.SetActive(true);
        btn_close?.SceneObject.SetActive(true);
    }

    /// <summary>Yuan still missing for a withdrawal, rounded to the fen, and never below 0 once the goal is passed.</summary>
    public static float StillToEarn(float balance) => (float)Math.Max(0, Math.Round(WithdrawGoal - (double)balance, 2, MidpointRounding.AwayFromZero));

    /// <summary>UI pixels between the amount and its unit.</summary>
    private const float UnitGap = 6;

    /// <summary>The unit follows the amount's printed width, so that "元" sits just after every amount.</summary>
    private static void PlaceUnitBeside(Label? number, Label? unit)
    {
        if (number is null || unit is null) return;
        number.ProcessText();
        var at = number.Transform.LocalPosition;
        unit.Transform.LocalPosition = unit.Transform.LocalPosition with { X = at.X + number.PrintedSize.X / 2 + UnitGap };
    }

    private static void Show(Label? label, string? text = null)
    {
        if (label is null) return;
        label.SceneObject.SetActive(true);
        if (text is not null) label.Text = text;
    }
}
