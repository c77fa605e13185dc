using System.Globalization;
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The piggy bank's nodes: the balance bubble and the button.</summary>
public class BasePiggyBankContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_rp_tip;
    public Label? label_rp;
    public AtlasSprite? sprite_bg_rp_pop;
    public UIMorvaneButton? btn_piggy_bank;
}

/// <summary>
/// The piggy-bank button with a bubble that shows its balance: with a balance the bubble fades in, stays 2 s, fades
/// out and 5 s later the balance is checked again; without one it is checked every 5 s.
/// </summary>
public sealed class PiggyBankContainer(SceneObject resource, SceneObject? goParent) : BasePiggyBankContainer(resource, goParent)
{
    public DelayTimer? showTimer;
    public DelayTimer? hideTimer;

    /// <summary>Seconds of one fade of the bubble.</summary>
    public float fadeDuration = 0.2f;

    public UICommonAnimation? anim;

    private MainPanelProxy? proxy => panelProxy as MainPanelProxy;

    public override void onAfterBindView()
    {
        if (c2_rp_tip is not null && c2_rp_tip.GetComponent<Widget>() is null)
            c2_rp_tip.AddComponent<TextureSprite>().SetDimensions(2, 2);
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_rp_tip?.SetActive(true);
        if (label_rp is not null)
        {
            label_rp.SceneObject.SetActive(true);
            label_rp.Text = (proxy?.getPiggyBankBalance() ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        sprite_bg_rp_pop?.SceneObject.SetActive(true);
        btn_piggy_bank?.SceneObject.SetActive(true);
    }

    /// <summary>Makes the two timers on the first call, then checks the balance.</summary>
    public void onAfterEnterAnim()
    {
        if (showTimer is null)
        {
            showTimer = new DelayTimer(2, () =>
            {
                fadeOut();
                hideTimer?.restart(-1);
            });
            hideTimer = new DelayTimer(5, checkBalance);
        }
        checkBalance();
    }

    /// <summary>Timers are started by restarting them, so that a check while one runs never counts it twice.</summary>
    public void checkBalance()
    {
        if (proxy?.hasPiggyBankBalance() == true)
        {
            fadeIn();
            showTimer?.restart(-1);
            hideTimer?.stop();
            return;
        }
        fadeOut();
        showTimer?.stop();
        hideTimer?.restart(-1);
    }

    public void fadeIn() => fade(from: 0, to: 1);

    public void fadeOut() => fade(from: null, to: 0);

    private void fade(float? from, float to)
    {
        if (c2_rp_tip is null) return;
        anim?.KillAnim();
        var bubble = UIUtil.addUICommonAnim(c2_rp_tip)!;
        bubble.widget ??= c2_rp_tip.GetComponent<Widget>();
        if (from is { } start && bubble.widget is { } widget) widget.Alpha = start;
        anim = bubble;
        bubble.SeqStart();
        bubble.Fade(to, fadeDuration).AppendCallback(() =>
        {
            bubble.KillAnim();
            if (anim == bubble) anim = null;
        });
        bubble.SeqEnd();
    }

    public override void onBeforeDestroy()
    {
    }
}
