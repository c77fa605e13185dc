using Selvo.Scene;
using Selvo.Skeletons;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>The loading panel's nodes: a blocking collider that stays hidden and a now-loading indicator.</summary>
public class BaseLoadingPanel(SceneObject resource, SceneObject? goParent) : BasePanel(resource, goParent)
{
    public SceneObject? go_collider;
    public SceneObject? c2_nowloading;
    public AtlasSprite? sprite_bg;
    public SkeletonWidget? skel_nowloading;
}

/// <summary>Holds the counted keys through its mediator; the keys block no input, they are counts that code asks.</summary>
public sealed class LoadingPanel(SceneObject resource, SceneObject? goParent) : BaseLoadingPanel(resource, goParent)
{
    /// <summary>Alpha of the indicator's darkened background.</summary>
    private const float BackgroundAlpha = 0.6f;

    public bool curNowLoading;
    public bool curNpcLoading;
    public Sequence? sequenceNowLoading;

    /// <summary>The always-open panels send their mask's click without an address.</summary>
    public override void onMaskClick() => ShortcutUtil.sendNotification(LoadingPanelNotificationEnum.Click_BasePanel_Mask);

    public override void onAfterBindView()
    {
        if (sprite_bg is not null) sprite_bg.Alpha = 0;
        btn_basePanelMask?.SceneObject.SetActive(false);
        go_collider?.SetActive(false);
        c2_nowloading?.SetActive(false);
    }

    public override void refreshUI() => updateAll();

    public void updateAll() => update_go_collider();

    public void update_go_collider() => go_collider?.SetActive(false);

    public void update_sprite_bg() => sprite_bg?.SceneObject.SetActive(true);

    /// <summary>Fades the indicator in over 0.2 s while <see cref="curNowLoading"/> is set, else out over 0.1 s and hides it.</summary>
    public void doFadeNowLoading()
    {
        sequenceNowLoading?.Kill();
        var seq = Tweens.Sequence().SetTarget(resource);
        sequenceNowLoading = seq;
        if (curNowLoading)
        {
            c2_nowloading?.SetActive(true);
            if (sprite_bg is not null) seq.Insert(0, sprite_bg.FadeTo(BackgroundAlpha, 0.2f));
            if (skel_nowloading is not null) seq.Insert(0, skel_nowloading.FadeTo(1, 0.2f));
            seq.InsertCallback(0.2f, () => sequenceNowLoading = null);
            return;
        }
        if (sprite_bg is not null) seq.Insert(0, sprite_bg.FadeTo(0, 0.1f));
        if (skel_nowloading is not null) seq.Insert(0, skel_nowloading.FadeTo(0, 0.1f));
        seq.InsertCallback(0.1f, () =>
        {
            c2_nowloading?.SetActive(false);
            sequenceNowLoading = null;
        });
    }
}
