using System.Globalization;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.GamePlay;

/// <summary>
/// Writes each car's number on its plate: one label a car in this panel, kept on the plate's centre as the car
/// rolls, turned and sized with it. Labels of cars that left the board are removed.
/// </summary>
public sealed class CarPlateLabels : Component
{
    /// <summary>The plate's centre below the car's middle, in the car's own units (y up).</summary>
    public const float PlateOffsetY = -0.428f;

    /// <summary>The car art's box across the collider's diameter, in world units at scale 1.</summary>
    public const float BoxWorldSize = 1.608f;

    /// <summary>Layout units a world unit on the 1080 x 1920 screen.</summary>
    public const float LayoutUnitsPerWorldUnit = 96f;

    /// <summary>The label size of each ladder index, in the art's 200-unit box.</summary>
    private static readonly int[] LabelSizes = [58, 58, 54, 54, 54, 47, 47, 47, 40, 40];

    public uint ink = 0xFF4A2A2B;

    private readonly Dictionary<Transform, Label> labels = [];
    private readonly List<Transform> gone = [];

    protected override void LateUpdate()
    {
        var controller = Kestrune.Instance;
        var main = Camera.Main;
        var ui = Transform.GetComponentInParentRoot();
        if (main is null || ui is null) return;
        foreach (var (car, label) in labels)
            if (!car.SceneObject.Exists() || car.SceneObject.IsDestroyed) gone.Add(car);
        foreach (var car in gone)
        {
            if (labels.Remove(car, out var label) && label.Exists()) SceneObject.Destroy(label.SceneObject);
        }
        gone.Clear();
        foreach (var container in new[] { controller.goEnemyContainer, controller.goHeroContainer })
        {
            if (container is null) continue;
            foreach (var car in container.Transform.Children) place(car, main, ui);
        }
        // The bear of a 2048 celebration shows its number as it rises.
        if (controller.goEffectContainer?.Transform.Find(MergeEnemySpawn.WatermelonBearName) is { } bear) place(bear, main, ui);
    }

    private void place(Transform car, Camera main, Camera ui)
    {
        var number = car.SceneObject.GetComponent<EnemyCar>()?.carNumber ?? car.SceneObject.GetComponent<HeroCar>()?.carNumber
            ?? (car.Name == MergeEnemySpawn.WatermelonBearName ? Kestrune.Instance.carNumberInfoManager?.MaxNumber ?? 0 : 0);
        var index = Kestrune.Instance.carNumberInfoManager?.getTexIndexByCarNumber(number) ?? -1;
        if (index < 0)
        {
            if (labels.Remove(car, out var stale)) SceneObject.Destroy(stale.SceneObject);
            return;
        }
        if (!labels.TryGetValue(car, out var label))
        {
            var node = new SceneObject("plate") { Layer = SceneObject.Layer };
            node.Transform.SetParent(Transform, false);
            label = node.AddComponent<Label>();
            label.FontStyle = LabelFontStyle.Bold;
            label.Color = ink;
            label.Overflow = LabelOverflow.ShrinkContent;
            labels[car] = label;
        }
        var text = number.ToString(CultureInfo.InvariantCulture);
        if (label.Text != text) label.Text = text;
        var scale = car.LossyScale.X;
        var boxToLayout = BoxWorldSize * scale * LayoutUnitsPerWorldUnit / 200f;
        label.FontSize = Math.Max(1, (int)MathF.Round(LabelSizes[index] * boxToLayout));
        label.SetDimensions(Math.Max(1, (int)(112 * boxToLayout)), Math.Max(1, (int)(53 * boxToLayout)));
        var screen = main.WorldToScreenPoint(car.TransformPoint(new Vector3(0, PlateOffsetY, 0)));
        var world = ui.ScreenToWorldPoint(screen with { Z = 0 });
        label.Transform.Position = new Vector3(world.X, world.Y, label.Transform.Position.Z);
        // The main camera looks back along z, so a turn of the car shows the other way round.
        label.Transform.LocalEulerAngles = new Vector3(0, 0, -car.EulerAngles.Z);
    }
}

internal static class UICameraLookup
{
    /// <summary>The UI camera of the widget root above the node.</summary>
    public static Camera? GetComponentInParentRoot(this Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<WidgetRoot>() is { } root) return root.UICamera;
        return null;
    }
}
