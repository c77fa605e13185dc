using Selvo.Scene;
using Selvo.Screens;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Tweening.Clips;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The three-card popup's nodes: its texts, title, buttons, tutorial pointer and the fixed list of three cards.</summary>
public class BaseOpenBallRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public Label? label_play;
    public Label? label_receive;
    public Label? label_number;
    public Label? label_rmb_part_1;
    public Label? label_rmb_part_2;
    public UIMorvaneButton? btn_close;
    public UIMorvaneButton? btn_open;
    public TextureSprite? sprite2d_hand_pointer;
    public AtlasSprite? sprite_tital;

    [ListOf("RedPacketListItem")]
    public StaticList? staticList_red_packet;

    public override void bindView()
    {
        base.bindView();
        ClickRoute.Set(this, nameof(OpenBallRedPacketPopupPanel), btn_close, btn_open);
    }
}

/// <summary>
/// Three face-down red-packet cards that idle until one is tapped. When the host has decided, the cards turn
/// edge-on, are drawn again face up, and turn back with the chosen card enlarged.
/// </summary>
public sealed class OpenBallRedPacketPopupPanel(SceneObject resource, SceneObject? goParent) : BaseOpenBallRedPacketPopupPanel(resource, goParent)
{
    public const string TitleBeforeChoice = "icon_tital1";
    public const string TitleAfterChoice = "icon_tital2";

    /// <summary>Seconds of each half of the turn.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>The card that takes the amount when the host answers an opening without a pick.</summary>
    public const int UnpickedCard = 1;

    /// <summary>The chosen card's scale once face up.</summary>
    public const float ChosenScale = 1.5f;

    private OpenBallRedPacketPopupPanelProxy? Proxy => panelProxy as OpenBallRedPacketPopupPanelProxy;

    private Transform? Cards => staticList_red_packet?.itemContaienrTrans;

    public override void onAfterBindView()
    {
        OpenBallRedPacketPopupPanelArguments.SelectedIndex = -1;
        sprite2d_hand_pointer?.SceneObject.SetActive(TutorialManager.Instance.canShowPointerInOpen);
    }

    public override void refreshUI()
    {
        update_list_record();
        PlayCloseTween(null);
    }

    public void updateAll() => refreshUI();

    public void update_list_record()
    {
        if (staticList_red_packet is not { } list) return;
        list.SetActive(true);
        list.refreshUI(getRecordListData());
        update_sprite_tital();
    }

    /// <summary>One record per card of the latest answer; three face-down cards while there is none.</summary>
    public List<RedPacketListItemVO> getRecordListData()
    {
        var openVO = Proxy?.getOpenBallRPCallbackVO() ?? new OpenBallRPCallbackVO();
        if (openVO.list.Count == 0)
        {
            openVO.list = [.. Enumerable.Range(0, 3).Select(static i => new BallRedPacketVOItem { Index = i, cash = 0 })];
            Proxy?.setOpenBallRPCallbackVO(openVO);
        }
        return [.. openVO.list.Select(static card => new RedPacketListItemVO { vo = card })];
    }

    public void update_sprite_tital()
    {
        if (sprite_tital is null) return;
        var chosen = OpenBallRedPacketPopupPanelArguments.SelectedIndex >= 0;
        sprite_tital.SpriteName = chosen ? TitleAfterChoice : TitleBeforeChoice;
        sprite_tital.MakePixelPerfect();
        if (sprite_tital.Transform.Find("label")?.SceneObject.GetComponent<Label>() is { } title) title.Text = chosen ? "恭喜获得" : "选一个红包";
    }

    /// <summary>Without a choice the cards idle; with one they turn edge-on and then <paramref name="callback"/> runs.</summary>
    public void PlayCloseTween(GameCore.CommonCallback? callback)
    {
        var idle = Cards?.SceneObject.GetComponent<ClipPlayer>();
        if (OpenBallRedPacketPopupPanelArguments.SelectedIndex < 0)
        {
            if (idle is not null)
            {
                idle.Enabled = true;
                idle.Play();
            }
            return;
        }
        if (idle is not null)
        {
            idle.Stop();
            idle.Enabled = false;
        }
        var cards = CardTransforms();
        foreach (var card in cards) card.LocalScale = Vector3.One;
        Turn(cards, new Vector3(0, 0, 0), new Vector3(0, 90, 0), null, () => callback?.Invoke());
    }

    /// <summary>The cards turn back face up, the chosen one growing to one and a half times its size.</summary>
    public void PlayOpenTween()
    {
        var cards = CardTransforms();
        var chosen = OpenBallRedPacketPopupPanelArguments.SelectedIndex;
        var grow = chosen >= 0 && chosen < cards.Count ? cards[chosen] : null;
        Turn(cards, new Vector3(0, -90, 0), Vector3.Zero, grow, null);
    }

    public void update_label_play() => label_play?.SceneObject.SetActive(true);

    public void update_label_receive() => label_receive?.SceneObject.SetActive(true);

    public void update_label_number() => label_number?.SceneObject.SetActive(true);

    public void update_label_rmb_part_1() => label_rmb_part_1?.SceneObject.SetActive(true);

    public void update_label_rmb_part_2() => label_rmb_part_2?.SceneObject.SetActive(true);

    public void update_btn_close() => btn_close?.SceneObject.SetActive(true);

    public void update_btn_open() => btn_open?.SceneObject.SetActive(true);

    private List<Transform> CardTransforms() => Cards is { } c ? [.. c.Children] : [];

    private void Turn(List<Transform> cards, Vector3 from, Vector3 to, Transform? grow, Action? done)
    {
        var tween = Tweens.To(() => 0f, t =>
        {
            var angles = Vector3.Lerp(from, to, t);
            foreach (var card in cards)
                if (card.SceneObject.Exists()) card.LocalEulerAngles = angles;
            if (grow is not null && grow.SceneObject.Exists()) grow.LocalScale = new Vector3(1 + (ChosenScale - 1) * t, 1 + (ChosenScale - 1) * t, 1);
        }, 1f, TurnSeconds).SetEase(Ease.Linear).SetTarget(resource);
        if (done is not null) tween.OnComplete(done);
    }
}
