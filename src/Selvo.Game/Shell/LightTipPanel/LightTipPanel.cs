using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>The light-tip panel's node: the tip template that every tip is a pooled copy of.</summary>
public class BaseLightTipPanel(SceneObject resource, SceneObject? goParent) : BasePanel(resource, goParent)
{
    public SceneObject? go_lightTip;
}

/// <summary>
/// Toasts: each text shows on a background above the middle of the screen, rises for 1 s, fades for 1 s and goes
/// back to the pool 1 s later. Newer tips draw above older ones; the same text again replaces its tip.
/// </summary>
public sealed class LightTipPanel : BaseLightTipPanel
{
    /// <summary>UI pixels.</summary>
    public int lightTipTextMaxWidth = 1034;

    /// <summary>UI pixels a tip rises.</summary>
    public float moveY = 150;

    /// <summary>UI pixels above the panel's centre where a tip starts.</summary>
    public float posOffset;

    public List<LightTipVO> tipList = [];
    public List<LightTipVO> recycleList = [];
    public int nextTipIndex;

    /// <summary>Pixels the background reaches past the text on each side, together.</summary>
    private const int BackgroundPadding = 100;

    public LightTipPanel(SceneObject resource, SceneObject? goParent) : base(resource, goParent)
        => posOffset = (GameEngine.Instance.uiRoot?.ActiveHeight ?? 1920) * 0.118f * 0.5f;

    /// <summary>The always-open panels send their mask's click without an address.</summary>
    public override void onMaskClick() => ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Click_BasePanel_Mask);

    public override void onAfterBindView()
    {
        btn_basePanelMask?.SceneObject.SetActive(false);
        go_lightTip?.SetActive(false);
    }

    public void updateAll() => update_go_lightTip();

    public void update_go_lightTip() => go_lightTip?.SetActive(true);

    public LightTipVO getTip()
    {
        LightTipVO tip;
        if (recycleList.Count == 0)
        {
            var copy = SceneObject.Instantiate(go_lightTip!, resourceTrans);
            tip = new LightTipVO(copy);
        }
        else
        {
            tip = recycleList[0];
            recycleList.RemoveAt(0);
        }
        tip.go.SetActive(true);
        tip.go.Name = "LightTip_" + nextTipIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tip.trans.LocalScale = Vector3.One;
        tip.trans.LocalPosition = Vector3.One;
        if (tip.tex is not null) tip.tex.Depth = 2 * nextTipIndex - 1;
        if (tip.label is not null) tip.label.Depth = 2 * nextTipIndex;
        tipList.Add(tip);
        nextTipIndex++;
        return tip;
    }

    public void recycleTip(LightTipVO? tipVO)
    {
        if (tipVO is null) return;
        tipList.Remove(tipVO);
        if (tipList.Count == 0) nextTipIndex = 0;
        tipVO.sequence?.Kill();
        tipVO.sequence = null;
        if (!tipVO.go.Exists()) return;
        tipVO.go.SetActive(false);
        recycleList.Add(tipVO);
    }

    public void showLightTip(string? tipContent)
    {
        if (string.IsNullOrEmpty(tipContent) || go_lightTip is null) return;
        if (tipList.FirstOrDefault(t => t.text == tipContent) is { } same) recycleTip(same);
        var tip = getTip();
        tip.text = tipContent;
        tip.pos = new Vector3(0, posOffset, 0);
        tip.maxWidth = lightTipTextMaxWidth;
        tip.trans.LocalPosition = tip.pos;
        var target = tip.pos + new Vector3(0, moveY, 0);
        if (tip.label is { } label)
        {
            label.Overflow = LabelOverflow.ResizeFreely;
            label.Text = tipContent;
        }
        if (tip.widget is not null) tip.widget.Alpha = 0.005f;
        var seq = Tweens.Sequence().SetTarget(tip.go);
        tip.sequence = seq;
        seq.InsertCallback(0, () => FitBackground(tip));
        seq.Insert(0, tip.trans.ScaleTo(1f, 0).SetEase(Ease.OutQuart));
        seq.Insert(0, tip.trans.LocalMoveTo(target, 1));
        if (tip.widget is not null) seq.Insert(1, tip.widget.FadeTo(0, 1).SetEase(Ease.InCubic));
        seq.InsertCallback(3, () => recycleTip(tip));
    }

    /// <summary>Recycles every tip on screen, newest first.</summary>
    public void closeAllLightTip()
    {
        for (var i = tipList.Count - 1; i >= 0; i--) recycleTip(tipList[i]);
    }

    /// <summary>Wraps a text wider than the tip's maximum, then sizes the background around the text.</summary>
    private static void FitBackground(LightTipVO tip)
    {
        if (tip.label is { } label)
        {
            label.ProcessText();
            if (label.Width > tip.maxWidth)
            {
                label.Overflow = LabelOverflow.ResizeHeight;
                label.Width = tip.maxWidth;
                label.ProcessText();
            }
            tip.tex?.SetDimensions(label.Width + BackgroundPadding, label.Height + label.FontSize);
        }
        tip.trans.LocalScale = new Vector3(0.9f);
        if (tip.widget is not null) tip.widget.Alpha = 1;
    }
}
