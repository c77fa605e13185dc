using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>The effects that play on and around cars.</summary>
public static class CarUtil
{
    /// <summary>Seconds the merge burst lives.</summary>
    public const float SynthesisSeconds = 1f;

    public static Transform? getTailFlame(SceneObject? car) => car?.Transform.Find("tail_flame");

    /// <summary>Removes every effect trailing the car.</summary>
    public static void clearCarEffect(SceneObject? car)
    {
        if (getTailFlame(car) is not { } tail) return;
        foreach (var child in tail.Children.ToList()) SceneObject.Destroy(child.SceneObject);
    }

    /// <summary>The star burst of a merge, at the car and of its size, in the effect container.</summary>
    public static void playCarSynthesisEffect(SceneObject car) => playAt(GlobalAssetName.g_Effects_Star, car);

    /// <summary>The red burst of the red-packet car, at the car and of its size.</summary>
    public static void playRedPacketCarSynthesisEffect(HeroCar car) => playAt(GlobalAssetName.g_Effects_CarSynthesis, car.SceneObject);

    private static void playAt(string path, SceneObject car)
    {
        if (UIAssetsManager.Instance.getAsset(path) is not Content.Template template) return;
        var effect = template.Instantiate(Kestrune.Instance.goEffectContainer?.Transform);
        effect.Transform.Position = car.Transform.Position;
        effect.Transform.LocalScale = car.Transform.LocalScale;
        ShortcutUtil.delayCallTween(() => SceneObject.Destroy(effect), SynthesisSeconds);
    }
}
