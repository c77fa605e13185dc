/*
 * Builds each preset from the values the node has at the call, so start one while the node is at
 * rest. All but PlayBlink share the builder's stack: an outer group holds inner groups that run
 * side by side, and each SeqStart needs its SeqEnd, or later steps land in a group left open.
 * PlayBlink makes a separate sequence and keeps it in loopSeq, through which OnDisable and
 * KillAnim stop it.
 */
using Selvo.Tweening;

namespace Selvo.Shell;

/// <summary>The ready-made chains: a squash-and-stretch show and hide, an endless blink, a hop and a hit.</summary>
public sealed partial class UICommonAnimation
{
    public UICommonAnimation PlayShow()
    {
        var origin = Transform.LocalScale;
        var alpha = widget?.Alpha ?? 1f;
        SeqStart();
        // Runs when the chain plays, not at the call; the two groups below begin at 0.01 s so that
        // this flattened, faded start is set first.
        InsertCallback(0, () =>
        {
            SceneObject.SetActive(true);
            if (widget is not null) widget.Alpha = 0.35f;
            Transform.LocalScale = origin with { Y = 0.04f };
        });
        SeqStart();
        ScaleY(origin.Y * 1.3f, 0.13333f).ScaleY(origin.Y * 0.9f, 0.08333f).ScaleY(origin.Y, 0.08333f);
        SeqEnd(0.01f);
        SeqStart();
        Fade(alpha, 0.13333f);
        SeqEnd(0.01f);
        SeqEnd();
        return this;
    }

    public UICommonAnimation PlayHide()
    {
        var origin = Transform.LocalScale;
        var alpha = widget?.Alpha ?? 1f;
        SeqStart();
        SeqStart();
        ScaleY(origin.Y * 1.48f, 0.13333f).ScaleY(origin.Y * 0.04f, 0.08333f);
        SeqEnd(0);
        SeqStart();
        Fade(0.5f, 0.083333f).Fade(0.004f, 0.1f);
        SeqEnd(0.13333f);
        // Waits for both groups; the fade ends last, at 0.13333 + 0.18333 = 0.31666 s. Scale and
        // alpha are restored so that a later PlayShow reads resting values.
        AppendCallback(() =>
        {
            Transform.LocalScale = origin;
            if (widget is not null) widget.Alpha = alpha;
            SceneObject.SetActive(false);
        });
        SeqEnd();
        return this;
    }

    /// <summary>An endless pulse of its own, outside the builder's stack; a running blink is not killed first.</summary>
    public UICommonAnimation PlayBlink(float targetAlpha)
    {
        if (widget is not null) widget.Alpha = 0;
        var seq = Tweens.Sequence().SetTarget(SceneObject);
        if (widget is not null) seq.Append(widget.FadeTo(targetAlpha, 0.41666f)).Append(widget.FadeTo(0, 0.33333f));
        // A pulse lasts about 1.5 s with a widget, and only this 0.75 s without one.
        seq.AppendInterval(0.75f);
        seq.InsertCallback(0, () => Transform.LocalScale = new Vector3(0.56f));
        seq.Insert(0, Transform.ScaleTo(1f, 0.1f));
        seq.SetLoops(-1, LoopType.Restart);
        loopSeq = seq;
        return this;
    }

    public UICommonAnimation PlayItemMoveUp(float dy)
    {
        // With y 100 and dy 50 the stops are 95, 153.5, 158.5, 147.5 and 150.
        var y = Transform.LocalPosition.Y;
        SeqStart();
        SeqStart();
        LocalMoveY(y - 0.1f * dy, 0.15f).LocalMoveY(y + 1.07f * dy, 0.1f).LocalMoveY(y + 1.17f * dy, 0.06666f)
            .LocalMoveY(y + 0.95f * dy, 0.13333f).LocalMoveY(y + dy, 0.06666f);
        SeqEnd(0);
        SeqStart();
        ScaleY(0.85f, 0.15f).ScaleY(1.23f, 0.1f).ScaleY(0.88f, 0.06666f).ScaleY(1.15f, 0.13333f).ScaleY(1f, 0.06666f);
        SeqEnd(0);
        SeqEnd();
        return this;
    }

    public UICommonAnimation PlayItemHit(float delay, float height)
    {
        var y = Transform.LocalPosition.Y;
        SeqStart();
        SeqStart();
        LocalMoveY(y + 0.05f * height, 0.06666f).LocalMoveY(y, 0.1f);
        SeqEnd(0);
        SeqStart();
        ScaleY(0.95f, 0.06666f).ScaleY(1f, 0.1f);
        SeqEnd(0);
        SeqEnd(delay);
        return this;
    }
}
