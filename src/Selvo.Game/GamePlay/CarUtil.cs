using System.Globalization;
using Selvo.Content;
using Selvo.Drawing.Effects;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>The effects that play on and around cars: trailing effects on a car's "tail_flame", and bursts beside it.</summary>
public static class CarUtil
{
    /// <summary>Seconds the merge burst lives, and seconds a colour splash takes to fade.</summary>
    public const float SynthesisSeconds = 1f;

    public const float SplashSeconds = 1f;

    /// <summary>How far in front of the board a colour splash is drawn.</summary>
    public const float SplashDepth = -10f;

    /// <summary>The red of the red-packet car's burst.</summary>
    public const uint RedPacketColor = 0xFFFF0000;

    /// <summary>One colour for each car, by texture index; written as RRGGBBAA.</summary>
    public static readonly uint[] CarSynthesisColors = Colors(
        "492BDEFF", "F6210DFF", "C60013FF", "8CC812FF", "FFCD0EFF", "FF2BA4FF", "FF8196FF", "FBE96EFF", "FFFFFFFF", "F45449FF", "26D900FF", "000000FF");

    public static readonly uint[] BloodExplosionColors = Colors(
        "492BDEFF", "F10031FF", "B50000FF", "76FF07FF", "FF7D00FF", "FB1583FF", "F8679FFF", "FFE4A5FF", "FFFFFFFF", "FF818CFF", "32EC27FF", "000000FF");

    public static Transform? getTailFlame(SceneObject? car) => car.Exists() ? car!.Transform.Find("tail_flame") : null;

    /// <summary>Attaches the effect at <paramref name="path"/> to the car's tail and plays it; none without a tail or template.</summary>
    public static SceneObject? addCarEffect(SceneObject? car, string path, bool clearContainer)
    {
        if (getTailFlame(car) is not { } tail) return null;
        if (clearContainer) UIUtil.clearContainer(tail.SceneObject);
        if (attach(tail, path) is not { } effect) return null;
        effect.GetComponent<ParticleSystem>()?.Play();
        return effect;
    }

    /// <summary>Removes every effect trailing the car.</summary>
    public static void clearCarEffect(SceneObject? car)
    {
        if (getTailFlame(car) is not { } tail) return;
        foreach (var child in tail.Children.ToList()) SceneObject.Destroy(child.SceneObject);
    }

    /// <summary>Attaches a line effect to the car's tail without playing it; its line, or none.</summary>
    public static LineRenderer? addCarDropPath(SceneObject? car, string path)
        => getTailFlame(car) is { } tail ? attach(tail, path)?.GetComponent<LineRenderer>() : null;

    /// <summary>A splash in the car's own colour, in front of the board, fading away in <see cref="SplashSeconds"/>.</summary>
    public static void playCBloodExplosionColorsEffect(EnemyCar car)
    {
        if (instantiate(GlobalAssetName.g_Effects_BloodExplosion) is not { } effect) return;
        var splash = effect.GetComponent<SplashEffect>() ?? effect.AddComponent<SplashEffect>();
        splash.color = BloodExplosionColors[Math.Clamp(car.CarId - 1, 0, BloodExplosionColors.Length - 1)];
        Tweens.To(() => splash.step, s => splash.step = s, 0f, SplashSeconds).SetTarget(effect).OnComplete(() => SceneObject.Destroy(effect));
        var at = car.Transform.Position;
        effect.Transform.Position = new Vector3(at.X, at.Y, SplashDepth);
        effect.Transform.LocalEulerAngles = new Vector3(0, 0, Run.Current.Random.Next(0, 360));
        effect.Transform.LocalScale = car.Transform.LocalScale;
    }

    /// <summary>The star burst of a merge, at the car and of its size, gone after <see cref="SynthesisSeconds"/>.</summary>
    public static void playCarSynthesisEffect(SceneObject car)
    {
        if (instantiate(GlobalAssetName.g_Effects_Star) is not { } effect) return;
        place(effect, car);
        ShortcutUtil.delayCallTween(() => SceneObject.Destroy(effect), SynthesisSeconds);
    }

    /// <summary>The red burst of the red-packet car, gone when its own particles are done.</summary>
    public static void playRedPacketCarSynthesisEffect(HeroCar car)
    {
        if (instantiate(GlobalAssetName.g_Effects_CarSynthesis) is not { } effect) return;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(true)) particles.StartColor = RedPacketColor;
        var seconds = effect.GetComponent<ParticleSystem>()?.Duration ?? SynthesisSeconds;
        ShortcutUtil.delayCallTween(() => SceneObject.Destroy(effect), seconds);
        place(effect, car.SceneObject);
    }

    private static SceneObject? instantiate(string path)
        => UIAssetsManager.Instance.getAsset(path) is Template template ? template.Instantiate(Kestrune.Instance.goEffectContainer?.Transform) : null;

    private static SceneObject? attach(Transform tail, string path)
    {
        if (UIAssetsManager.Instance.getAsset(path) is not Template template) return null;
        tail.LocalEulerAngles = new Vector3(0, 180, 0);
        var effect = template.Instantiate(tail);
        effect.Name = path.Replace('/', '_');
        TransformUtil.standardTrans(effect.Transform);
        return effect;
    }

    private static void place(SceneObject effect, SceneObject car)
    {
        effect.Transform.Position = car.Transform.Position;
        effect.Transform.LocalScale = car.Transform.LocalScale;
    }

    /// <summary>RRGGBBAA as the drawing's ARGB.</summary>
    private static uint[] Colors(params string[] hex)
        => [.. hex.Select(static h => uint.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).Select(static rgba => (rgba >> 8) | (rgba << 24))];
}
