using Selvo.Drawing;
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Testing;

namespace Selvo.GamePlay;

public sealed class EyeBlinkTests
{
    /// <summary>Lays that many cars of 4 in rows across the well, each kept from merging: a full board that rests.</summary>
    private static void LayRows(GameDriver game, int count) => game.Inside(() =>
    {
        var spawn = ShortcutUtil.getGameSpawn()!.singleEnemySpawn!;
        for (var i = 0; i < count; i++)
        {
            var info = new EnemyKeyInfo { carNumber = 4 };
            info.trans.position = new Vector3(-4.4f + i % 11 * 0.85f, 2f + i / 11 * 0.85f, 0f);
            spawn.spawnEnemyByCarNumber(info, Vector3.Zero)!.isHitBySimilarCar = true;
        }
    });

    [Fact]
    public void Each_cars_eyes_lie_over_its_body_and_close_about_their_row()
    {
        using var game = GameDriver.Start(Players.Returning(1));
        game.StepSeconds(1);
        game.Inside(() =>
        {
            var spawn = ShortcutUtil.getGameSpawn()!.singleEnemySpawn!;
            for (var number = 4; number <= 2048; number *= 2)
            {
                var info = new EnemyKeyInfo { carNumber = number };
                info.trans.position = new Vector3(0f, 30f + number / 64f, 0f);
                var car = spawn.spawnEnemyByCarNumber(info, Vector3.Zero)!;
                var body = car.Transform.Find("art/body")!.SceneObject.GetComponent<SpriteRenderer>()!;
                var eye = car.Transform.Find("c2_eyes/sprite2d_eye")!.SceneObject.GetComponent<SpriteRenderer>()!;
                // The eyes' picture is drawn in the body's box: the two centres meet, wherever the eye's pivot lies.
                Assert.True(Vector2.Distance(DrawnCentre(body), DrawnCentre(eye)) < 1e-3f, $"car {number}");
                // A blink squashes the picture toward its pivot, which lies on the row where the pupils are.
                var row = eye.Transform.TransformPoint(Vector3.Zero).Y - car.Transform.Position.Y;
                Assert.True(row > 0.01f, $"car {number}: eye row {row}");
            }
        });
    }

    [Fact]
    public void A_turned_cars_light_stays_upright_and_its_effects_anchor_is_there()
    {
        using var game = GameDriver.Start(Players.Returning(1));
        game.StepSeconds(1);
        var car = game.Inside(() =>
        {
            var info = new EnemyKeyInfo { carNumber = 64 };
            info.trans.position = new Vector3(0f, 30f, 0f);
            var made = ShortcutUtil.getGameSpawn()!.singleEnemySpawn!.spawnEnemyByCarNumber(info, Vector3.Zero)!;
            made.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
            return made;
        });
        game.Step(2);
        game.Inside(() =>
        {
            var light = car.Transform.Find("light")!;
            Assert.True(Quaternion.Dot(car.Transform.Rotation, Quaternion.Identity) < 0.99f, "the car is turned");
            Assert.True(Quaternion.Dot(light.Rotation, Quaternion.Identity) > 0.9999f, $"light turned {light.EulerAngles}");
            Assert.NotNull(CarUtil.getTailFlame(car.SceneObject));
        });
    }

    /// <summary>The middle of what the renderer draws, in the world's x and y.</summary>
    private static Vector2 DrawnCentre(SpriteRenderer renderer)
    {
        var size = renderer.Size!.Value;
        var pivot = renderer.Sprite!.Pivot;
        var centre = renderer.Transform.TransformPoint(new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0f));
        return new Vector2(centre.X, centre.Y);
    }

    [Fact]
    public void Every_car_of_a_full_resting_board_keeps_blinking_and_the_blinks_allocate_nothing()
    {
        using var game = GameDriver.Start(Players.Returning(1));
        game.StepSeconds(3);
        LayRows(game, 40);
        game.StepSeconds(3);
        var eyes = game.Inside(() => Kestrune.Instance.goEnemyContainer!.Transform.Children.Select(static c => c.Find("c2_eyes/sprite2d_eye")!).ToArray());
        Assert.True(eyes.Length >= 40, $"{eyes.Length} cars");

        // Every gap is at most 3 s and every blink at most 0.4 s: 4 s see each car's eyes close and open again.
        var closed = new HashSet<Transform>();
        var reopened = new HashSet<Transform>();
        for (var frame = 0; frame < 160; frame++)
        {
            game.Step();
            foreach (var e in eyes)
            {
                var y = game.Inside(() => e.LocalScale.Y);
                Assert.InRange(y, 0f, 1f);
                if (y < 0.5f) closed.Add(e);
                else if (closed.Contains(e) && y > 0.99f) reopened.Add(e);
            }
        }
        Assert.Equal(eyes.Length, closed.Count);
        Assert.Equal(eyes.Length, reopened.Count);

        // About 25 blinks a second on this board. The resting frame itself allocates about 750 bytes; blinks that made
        // their tweens anew took it to about 1,200, so the bound lies between the two with room for the first.
        var least = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(80);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least < 80 * 960, $"80 resting frames allocated {least} bytes");
    }
}
