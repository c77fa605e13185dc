using System.Globalization;
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

public sealed class NewbieWithdrawListItemVO : BaseListItemVO
{
    public SingleNewWithdrawConfigVO configVO = new();
}

public sealed class SoonWithdrawListItemVO : BaseListItemVO
{
    public SingleNewWithdrawConfigVO configVO = new();
}

/// <summary>
/// What both tier tiles share: one button whose click carries the tile's tier to the withdrawal panel's mediator,
/// its amount, and the corner badge found by name under the button's label.
/// </summary>
public abstract class TierTile(SceneObject resource) : BaseListItem(resource)
{
    public const string BadgeLabelName = "label_newbie_benefit";
    public const string BadgeSpriteName = "sprite_bg_benefit";

    public UIMorvaneButton? btn_cash;

    protected SingleNewWithdrawConfigVO? Tier { get; set; }

    protected NewWithdrawPopupPanelProxy? Proxy => panelProxy as NewWithdrawPopupPanelProxy;

    /// <summary>Keeps the row's typed data and gives back its tier.</summary>
    protected abstract SingleNewWithdrawConfigVO? Keep<T>(T itemData);

    public override void refreshUI<T>(T itemData)
    {
        Tier = Keep(itemData);
        updateAll();
    }

    public override void onAfterBindView() => ClickRoute.SetWithBody(this, GetType().Name, btn_cash, () => Tier);

    public void updateAll() => update_btn_cash();

    /// <summary>Shows the tier's amount, then what its kind of tile shows of its state.</summary>
    public void update_btn_cash()
    {
        if (btn_cash is null || Tier is not { } tier) return;
        btn_cash.SceneObject.SetActive(true);
        if (btn_cash.label is { } label) label.Text = YuanText.WithUnit(tier.balance);
        ShowState(btn_cash, tier);
    }

    protected abstract void ShowState(UIMorvaneButton button, SingleNewWithdrawConfigVO tier);

    protected Label? BadgeLabel => btn_cash?.Transform.Find(BadgeLabelName)?.SceneObject.GetComponent<Label>();

    protected AtlasSprite? BadgeSprite => BadgeLabel?.Transform.Find(BadgeSpriteName)?.SceneObject.GetComponent<AtlasSprite>();
}

/// <summary>The binding of a newbie tier tile; its one node, the button, is every tile's.</summary>
public abstract class BaseNewbieWithdrawListItem(SceneObject resource) : TierTile(resource);

/// <summary>The binding of a regular tier tile; its one node, the button, is every tile's.</summary>
public abstract class BaseSoonWithdrawListItem(SceneObject resource) : TierTile(resource);

/// <summary>A newbie tier: pressable only while it has withdrawals left; an emptied one may come back tomorrow.</summary>
public sealed class NewbieWithdrawListItem(SceneObject resource) : BaseNewbieWithdrawListItem(resource)
{
    public const string TomorrowBadge = "明日再来";

    public NewbieWithdrawListItemVO? itemVO;

    protected override SingleNewWithdrawConfigVO? Keep<T>(T itemData) => (itemVO = itemData as NewbieWithdrawListItemVO)?.configVO;

    protected override void ShowState(UIMorvaneButton button, SingleNewWithdrawConfigVO c)
    {
        var tomorrow = c.residue == 0 && c.daysUp == 1;
        if (BadgeLabel is { } badge)
        {
            badge.Text = c.residue > 0 ? string.Format(CultureInfo.InvariantCulture, "剩余{0}次", c.residue) : tomorrow ? TomorrowBadge : "";
            badge.SceneObject.SetActive(c.residue > 0 || tomorrow);
        }
        if (BadgeSprite is { } badgeBack) badgeBack.Material = tomorrow ? MaterialUtil.getUIGrayMaterial() : WidgetMaterial.Normal;
        var pressable = c.residue > 0;
        Proxy?.setBtnCashState(button, c.id == Proxy.SelectedFubiItemId, pressable);
        button.IsEnabled = pressable;
        if (button.GetComponent<AtlasSprite>() is { } tile) tile.Material = pressable ? WidgetMaterial.Normal : MaterialUtil.getUIGrayMaterial();
    }
}

/// <summary>A regular tier: always pressable, whatever its residue, and without a badge.</summary>
public sealed class SoonWithdrawListItem(SceneObject resource) : BaseSoonWithdrawListItem(resource)
{
    public SoonWithdrawListItemVO? itemVO;

    protected override SingleNewWithdrawConfigVO? Keep<T>(T itemData) => (itemVO = itemData as SoonWithdrawListItemVO)?.configVO;

    protected override void ShowState(UIMorvaneButton button, SingleNewWithdrawConfigVO c)
    {
        BadgeLabel?.SceneObject.SetActive(false);
        Proxy?.setBtnCashState(button, c.id == Proxy.SelectedSoonItemId, true);
    }
}
