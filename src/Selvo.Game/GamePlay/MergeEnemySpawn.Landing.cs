using System.Globalization;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.GamePlay;

/// <summary>Merge parts that play leaves alone: the new-top-number tip and the landing point of a flown car.</summary>
public sealed partial class MergeEnemySpawn
{
    /// <summary>The HUD's target number, shown as a tip, and given back.</summary>
    public string mergeNewMaxCarNumber()
    {
        var controller = Kestrune.Instance;
        var text = controller.gameData is { } data && controller.carNumberInfoManager is { } numbers
            ? data.TargetCarNumberInfo(UserInfo.Instance.gameLevel, numbers)
            : "";
        ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, "NEW {0}号玩偶 生成", text));
        return text;
    }

    /// <summary>The car of the same number when there is one, else a spawn point picked at random.</summary>
    public SceneObject? getEndPoint(SceneObject? sameNumberCar)
    {
        if (sameNumberCar.Exists()) return sameNumberCar;
        return spawnPoints.Length == 0 ? null : spawnPoints[Run.Current.Random.Next(spawnPoints.Length)].SceneObject;
    }

    /// <summary>
    /// Where a flown car lands: mostly short of the end point, by a random share of the way; now and then on it.
    /// The height is left at 0 for the flight to settle.
    /// </summary>
    public Vector3 getRealWorldPos(SceneObject endPoint, SceneObject newEnemy, SceneObject? sameNumberCar)
    {
        var config = gameConfig ?? ShortcutUtil.getGameConfig();
        var end = endPoint.Transform.Position;
        var random = Run.Current.Random;
        if (config is not null && random.NextSingle() > config.arriveProbability)
        {
            var from = newEnemy.Transform.Position;
            var towards = end - from;
            var d = towards.LengthSquared() > 0f ? Vector3.Normalize(towards) : Vector3.Zero;
            var a = from + d * config.realCarRadius;
            var b = end - d * config.realCarRadius;
            var distance = Vector3.Distance(a, sameNumberCar.Exists() ? b : end);
            var share = config.basePercent + random.NextSingle() * (1f - config.basePercent);
            end = from + d * MathF.Max(0f, share * (distance - config.realCarRadius));
        }
        return end with { Y = 0f };
    }
}
