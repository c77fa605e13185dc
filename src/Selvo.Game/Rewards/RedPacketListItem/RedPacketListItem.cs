using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>One card's data: its place and its amount, 0 while it has not been opened.</summary>
public sealed class RedPacketListItemVO : BaseListItemVO
{
    public BallRedPacketVOItem vo = new();

    public bool IsOpen => vo.IsOpen;

    public bool IsSelected => vo.Index == OpenBallRedPacketPopupPanelArguments.SelectedIndex;
}

/// <summary>A card's nodes: the closed face with its open button, the open face with the amount, and the claim group.</summary>
public class BaseRedPacketListItem(SceneObject resource) : BaseListItem(resource)
{
    public SceneObject? c2_no_open;
    public UIMorvaneButton? btn_open;
    public SceneObject? c2_open;
    public Label? label_cash;
    public SceneObject? c2_show;
    public UIMorvaneButton? btn_get;
    public Label? label_tital;
    public Label? label_hint;
}

/// <summary>
/// One of the three cards: face down until its amount is known, then face up with the amount, and on the chosen
/// card a claim button with a boast. Its taps go to the three-card popup.
/// </summary>
public sealed class RedPacketListItem(SceneObject resource) : BaseRedPacketListItem(resource)
{
    public const string Hint = "手气超过全国66%用户";

    public RedPacketListItemVO? itemVO;

    /// <summary>The open button carries the card's record; the claim button reports under the open face.</summary>
    public override void onAfterBindView()
    {
        ClickRoute.SetWithBody(this, nameof(RedPacketListItem), btn_open, () => itemVO?.vo);
        ClickRoute.Set(this, "c2_open", btn_get);
    }

    public override void refreshUI<T>(T itemData)
    {
        if (itemData is not RedPacketListItemVO record) return;
        itemVO = record;
        updateAll();
    }

    public void updateAll()
    {
        update_c2_no_open();
        update_btn_open();
        update_c2_open();
        update_label_cash();
        update_c2_show();
        update_btn_get();
        update_label_tital();
        update_label_hint();
    }

    public void update_c2_no_open() => c2_no_open?.SetActive(itemVO?.IsOpen != true);

    public void update_btn_open() => btn_open?.SceneObject.SetActive(true);

    public void update_c2_open() => c2_open?.SetActive(itemVO?.IsOpen == true);

    public void update_label_cash()
    {
        if (label_cash is null) return;
        label_cash.SceneObject.SetActive(true);
        label_cash.Text = "￥" + YuanText.Of(itemVO?.vo.cash ?? 0);
    }

    public void update_c2_show() => c2_show?.SetActive(itemVO is { IsOpen: true, IsSelected: true });

    public void update_btn_get()
    {
    }

    public void update_label_tital() => label_tital?.SceneObject.SetActive(true);

    public void update_label_hint()
    {
        if (label_hint is null) return;
        label_hint.SceneObject.SetActive(true);
        label_hint.Text = Hint;
    }
}
