using Selvo.Scene;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.Shell;

/// <summary>One tip object, on screen or pooled, with the parts that a tip sizes and fades.</summary>
public sealed class LightTipVO(SceneObject go)
{
    public SceneObject go = go;
    public Transform trans = go.Transform;
    public Widget? widget = go.GetComponent<Widget>();
    public SpriteWidget? tex = go.Transform.Find("tex")?.SceneObject.GetComponent<SpriteWidget>();
    public Label? label = go.Transform.Find("label")?.SceneObject.GetComponent<Label>();
    public Sequence? sequence;
    public string? text;
    public Vector3 pos;
    public int maxWidth;
}
