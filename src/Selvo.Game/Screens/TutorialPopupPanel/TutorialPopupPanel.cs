using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The tutorial's four faces: welcome, drag hint, unlock and withdraw.</summary>
public class BaseTutorialPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public SceneObject? c2_step_1;
    public Label? label_start;
    public TextureSprite? tex_bg_welcome;
    public SceneObject? c2_step_2;
    public AtlasSprite? sprite_left_arrow;
    public AtlasSprite? sprite_right_arrow;
    public AtlasSprite? sprite_hand;
    public UIMorvaneButton? btn_close_guide;
    public SceneObject? c2_step_3;
    public AtlasSprite? sprite2d_hand_pointer;
    public SceneObject? c2_step_4;
    public UIMorvaneButton? btn_withdraw_fubi;
}

/// <summary>
/// The overlay over the board: its mask stays all but invisible yet takes taps, and the guide takes both a tap and
/// the start of a drag, so the player's first drag on the board ends the tutorial.
/// </summary>
public sealed partial class TutorialPopupPanel(SceneObject resource, SceneObject? goParent) : BaseTutorialPopupPanel(resource, goParent)
{
    /// <summary>Alpha of the mask: too faint to see, still hit.</summary>
    public const float MaskAlpha = 0.01f;

    public override void onAfterBindView()
    {
        c2_step_1?.SetActive(false);
        c2_step_2?.SetActive(false);
        c2_step_3?.SetActive(false);
        c2_step_4?.SetActive(false);
        if (sprite_basePanelMask is not null) sprite_basePanelMask.Alpha = MaskAlpha;
        ClickRoute.Set(this, "c2_main", btn_close_guide, btn_withdraw_fubi);
        if (btn_close_guide is not null)
        {
            var listener = UIUtil.addUIEventListener(btn_close_guide.SceneObject)!;
            var name = btn_close_guide.Name;
            listener.OnDragStart = () => ClickRoute.Send(this, "c2_main", name);
            // Taking the drag keeps it from the panels below while the guide closes.
            listener.OnDrag = static _ => { };
        }
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_main?.SetActive(true);
        var step = (panelProxy as TutorialPopupPanelProxy)?.tutorialStep ?? TutorialStep.start;
        c2_step_1?.SetActive(step == TutorialStep.start);
        c2_step_2?.SetActive(step == TutorialStep.touch);
        c2_step_3?.SetActive(step == TutorialStep.unlock);
        c2_step_4?.SetActive(step == TutorialStep.withdraw);
        if (step == TutorialStep.withdraw) placeOverWalletButton();
    }

    /// <summary>Once shown, the overlay closes at once, without the pop-out.</summary>
    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        if (panelVO is not null) panelVO.isShownInAnim = false;
    }

    public TutorialPopupPanelArguments? getArguments() => arguments as TutorialPopupPanelArguments;
}
