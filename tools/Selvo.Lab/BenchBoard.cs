using Selvo.GameCore;
using Selvo.GamePlay;
using Selvo.Loop;
using Selvo.Physics;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo;

/// <summary>
/// The board as the bench sets it: cars placed by the game's own spawn, kept at a count with merges going on, or
/// held apart from merging for a pile that only rests; and the scene stripped to its background for the baseline.
/// Every call runs inside the game's run.
/// </summary>
internal sealed class BenchBoard(Random random)
{
    /// <summary>The inner faces of the well and its floor, in world units.</summary>
    private const float WallX = 5.2f, FloorY = 1.2f;

    private static readonly int[] SmallNumbers = [4, 8, 16, 32];
    private static readonly List<string> CarsFilter = ["enemy"];
    private readonly List<SceneObject> hidden = [];

    public static int CarCount => Kestrune.Instance.goEnemyContainer?.Transform.Children.Count ?? 0;

    /// <summary>The bullet comments flying over the board now.</summary>
    public static int CommentCount => SceneObject.Find("c2_danmu")?.Transform.Children.Count ?? 0;

    /// <summary>Drops cars above the pile until there are that many, mostly in equal pairs so that merges go on.</summary>
    public void KeepMerging(int count)
    {
        if (CarCount >= count) return;
        var number = SmallNumbers[random.Next(SmallNumbers.Length)];
        var x = (random.NextSingle() - 0.5f) * 2f * (WallX - 1.5f);
        Spawn(number, new Vector3(x, 11.5f, 0f), merges: true);
        Spawn(number, new Vector3(x + 0.9f, 12.5f, 0f), merges: true);
    }

    /// <summary>
    /// Lays that many cars of the smallest number on a grid from the floor up, each kept from merging and shrunk by
    /// <paramref name="shrink"/> so that a large count fits the well; a pile to measure, not to play.
    /// </summary>
    public void LayPile(int count, float shrink)
    {
        Clear();
        var radius = 0.4f * shrink;
        var spacing = radius * 2.05f;
        var perRow = (int)((2 * WallX - spacing) / spacing);
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var x = -WallX + spacing * (0.75f + i % perRow + (row % 2) * 0.5f);
            var car = Spawn(4, new Vector3(x, FloorY + radius + row * spacing * 0.9f, 0f), merges: false);
            if (car is not null) car.Transform.LocalScale *= shrink;
        }
    }

    public void Clear()
    {
        if (Kestrune.Instance.goEnemyContainer is not { } container) return;
        foreach (var car in container.Transform.Children.ToList()) SceneObject.DestroyImmediate(car.SceneObject);
    }

    /// <summary>The pushes of an explosion in the middle of the pile, as a bomb or the red car gives.</summary>
    public static void Explode() => ForceUtil.addExplosionForce(new Vector3(0f, 4f, 0f), CarsFilter, ExplosionForceType.kickAllCars);

    /// <summary>Hides everything but the cameras and the level's background, remembering what it hid.</summary>
    public bool IsolateBackground()
    {
        var background = SceneObject.Find("background");
        if (background is null) return false;
        var keep = new HashSet<Transform>();
        for (var t = background.Transform; t is not null; t = t.Parent) keep.Add(t);
        foreach (var root in Run.Current.Scene.Roots) Hide(root.Transform, keep, background.Transform);
        return true;
    }

    public void Restore()
    {
        foreach (var o in hidden) if (!o.IsDestroyed) o.SetActive(true);
        hidden.Clear();
    }

    /// <summary>The solid shapes of the board now: (centre, sphere radius or box size, moves) for a bare world.</summary>
    public static List<(Vector3 Centre, float Radius, Vector3 Size, bool Moves)> Shapes()
    {
        var list = new List<(Vector3, float, Vector3, bool)>();
        foreach (var collider in Run.Current.Scene.FindAll<Collider>())
        {
            if (collider.IsTrigger || !collider.SceneObject.ActiveInHierarchy) continue;
            var bounds = collider.Bounds;
            var moves = collider.AttachedBody is { IsKinematic: false };
            if (collider is SphereCollider) list.Add((bounds.Center, bounds.Extents.X, Vector3.Zero, moves));
            else if (collider is BoxCollider) list.Add((bounds.Center, 0f, bounds.Size, moves));
        }
        return list;
    }

    private void Hide(Transform at, HashSet<Transform> keep, Transform background)
    {
        if (at == background || !at.SceneObject.ActiveSelf) return;
        var holdsCamera = at.SceneObject.GetComponentInChildren<Camera>() is not null;
        if (!keep.Contains(at) && !holdsCamera)
        {
            at.SceneObject.SetActive(false);
            hidden.Add(at.SceneObject);
            return;
        }
        foreach (var child in at.Children.ToList()) Hide(child, keep, background);
    }

    private static EnemyCar? Spawn(int number, Vector3 position, bool merges)
    {
        if (ShortcutUtil.getGameSpawn()?.singleEnemySpawn is not { } spawn) return null;
        var info = new EnemyKeyInfo { carNumber = number };
        info.trans.position = position;
        var car = spawn.spawnEnemyByCarNumber(info, Vector3.Zero);
        // A car that believes it is merging already is passed over by every other car of its number.
        if (car is not null && !merges) car.isHitBySimilarCar = true;
        return car;
    }
}
