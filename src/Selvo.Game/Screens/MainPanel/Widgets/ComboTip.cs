using System.Globalization;
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The combo label: "x" and the combo's size pops in at a fixed place, rises 170 px and fades in 0.5 s.</summary>
public sealed class ComboTip : Component
{
    /// <summary>UI pixels where every tip starts, in the main panel.</summary>
    public static readonly Vector3 StartPosition = new(0, 300, 0);

    /// <summary>UI pixels a tip rises.</summary>
    public const float Rise = 170;

    /// <summary>Seconds of the rise and the fade.</summary>
    public const float RiseDuration = 0.5f;

    public Label? label_combo;

    /// <summary>Not read: the rise is fixed.</summary>
    public float yOffset;

    /// <summary>Not read: the fade is fixed.</summary>
    public float fadeoutDuration;

    /// <summary>Font size of a tip: 10 more for each step from 100, at most 150.</summary>
    public static int FontSizeOf(int comboCount) => (int)MathF.Ceiling(MathF.Min(150, 100 + 10 * comboCount));

    /// <param name="comboCount">Steps of the combo, 1 or more; the label shows one more, the cars merged in a row.</param>
    /// <param name="lPos">Not used: every tip starts at <see cref="StartPosition"/>.</param>
    public void startAnim(int comboCount, Vector3 lPos)
    {
        label_combo = Transform.Find("label_combo")?.SceneObject.GetComponent<Label>();
        if (label_combo is not null)
        {
            label_combo.FontSize = FontSizeOf(comboCount);
            label_combo.Depth = AnimUtil.COMBO_DEPTH;
            label_combo.Text = "x" + (comboCount + 1).ToString(CultureInfo.InvariantCulture);
            fitBack(label_combo);
        }
        Transform.LocalPosition = StartPosition;
        var widget = SceneObject.GetComponent<Widget>();
        TransformUtil.commonShow(Transform, () =>
        {
            var seq = Tweens.Sequence().SetTarget(SceneObject);
            seq.Insert(0, Transform.LocalMoveTo(StartPosition with { Y = StartPosition.Y + Rise }, RiseDuration));
            if (widget is not null) seq.Insert(0, widget.FadeTo(0, RiseDuration));
            seq.AppendCallback(() =>
            {
                if (SceneObject.Exists()) SceneObject.Destroy(SceneObject);
                seq.Kill();
            });
        });
    }

    /// <summary>The badge behind the label grows with the text.</summary>
    private void fitBack(Label label)
    {
        if (Transform.Find("back")?.SceneObject.GetComponent<AtlasSprite>() is not { } back) return;
        label.ProcessText();
        back.SetDimensions((int)label.PrintedSize.X + 90, (int)(label.PrintedSize.Y * 0.9f) + 40);
    }
}
