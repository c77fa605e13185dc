/*
 * Runs the small sample behaviours in an ExampleScene and judges most of them by the lines they
 * log. Words reduces the log to known line starts, so tests can compare the order of messages
 * without their variable endings. Other tests read component fields, debug shapes or screen labels
 * after a set number of frames, and those frame counts are part of what is checked.
 */
using Selvo.Drawing;
using Selvo.Input;
using Selvo.Physics;
using Selvo.Scene;

namespace Selvo.Examples;

public sealed class SampleTests : IDisposable
{
    private readonly ExampleScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Each line becomes the first given start it matches, and lines that match none turn into null
    /// and are dropped by OfType. Log order and repeats are kept.
    /// </summary>
    private List<string> Words(params string[] starts)
        => scene.Lines.Select(line => starts.FirstOrDefault(s => line.StartsWith(s, StringComparison.Ordinal))).OfType<string>().ToList();

    [Fact]
    public void A_start_routine_waits_for_its_nested_routine_of_one_frame()
    {
        new SceneObject("sample").AddComponent<ExampleClass>();
        scene.Step(3);
        Assert.Equal(["Starting ", "Before Yield Null ", "WaitAndPrint ", "Done "], Words("Starting ", "Before Yield Null ", "WaitAndPrint ", "Done "));
    }

    [Fact]
    public void An_endless_routine_runs_on_beside_a_caller_that_does_not_wait_and_holds_one_that_does()
    {
        new SceneObject("beside").AddComponent<ExampleClass2>();
        scene.Step(5);
        Assert.Contains("A frame after DoSomething ", Words("A frame after DoSomething "));
        Assert.True(Words("DoSomething Loop ").Count >= 5);
        // The first object is not destroyed, so its endless loop goes on writing into the emptied
        // log.
        scene.Lines.Clear();

        new SceneObject("held").AddComponent<ExampleClass3>();
        scene.Step(5);
        Assert.Empty(Words("After DoSomething ", "A frame after DoSomething "));
        // Two loops now run for five frames each, hence at least 10 lines. The caller that waits
        // on its loop never reaches the lines after it.
        Assert.True(Words("DoSomething Loop ").Count >= 10);
    }

    [Fact]
    public void A_load_waits_for_real_time_frame_by_frame()
    {
        new SceneObject("loader").AddComponent<ExampleClass4>();
        scene.Step(1);
        // After one frame the load is still pending; two more let it finish after a single pass of
        // its loop.
        Assert.Empty(Words(" after loadAssetAsync "));
        scene.Step(2);
        Assert.Equal([" before loadAssetAsync ", "before loop ", "after loop ", " after loadAssetAsync "],
            Words(" before loadAssetAsync ", "before loop ", "after loop ", " after loadAssetAsync "));
    }

    [Fact]
    public void The_test_behaviours_run_side_by_side_for_ten_seconds_without_an_exception()
    {
        // Turned on before the components are added, because the shape count below depends on what
        // they draw.
        DebugDraw.Current.Enabled = true;
        var car = new SceneObject("car").AddComponent<TempEnemyCar>();
        new SceneObject("map").AddComponent<TempMapPart>();
        new SceneObject("line").AddComponent<Line>();
        var doomed = new SceneObject("doomed");
        doomed.AddComponent<AutoDestroy>();
        var random = new SceneObject("random").AddComponent<RandomVector>();
        random.target = new SceneObject("goal");
        random.target.Transform.LocalPosition = new Vector3(3, 0, 0);
        var shown = scene.Ball("shown", Vector3.Zero).SceneObject;
        shown.AddComponent<ShowClosestPoint>().location = new Vector3(4, 0, 0);
        new SceneObject("layered") { Layer = 8 }.AddComponent<GetLayer>();
        new SceneObject("gizmos").AddComponent<GizmosTest>();
        var touch = new SceneObject("touch").AddComponent<TouchExampleClass>();

        // Stops one frame before AutoDestroy acts: the object must still live after 599 frames and
        // be gone after the 600th. At 0.025 s a frame that is 15 s.
        scene.Step(599);
        Assert.False(doomed.IsDestroyed);
        Assert.NotEqual(Vector3.Zero, car.dir);
        Assert.True(random.randValue is >= 0f and <= 1f);
        Assert.Equal(6, DebugDraw.Current.Shapes.Count);
        // The ball has radius 0.5 at the origin, so its point closest to (4, 0, 0) is (0.5, 0, 0),
        // where a sphere must be drawn.
        Assert.Contains(DebugDraw.Current.Shapes, s => s.Kind == DebugShapeKind.WireSphere && Vector3.Distance(s.From, new Vector3(0.5f, 0, 0)) < 0.01f);
        Assert.Equal("x = 0.00, y = 0.00", ScreenGui.Current.Labels.Single().Text);
        Assert.Equal(540f / 25f, ScreenGui.Current.Labels.Single().FontSize);
        // Half of a 540 by 960 screen; the label's font size is the same width divided by 25.
        Assert.Equal((270f, 480f), (touch.width, touch.height));

        scene.Step(1);
        Assert.True(doomed.IsDestroyed);
        Assert.Contains(" name layered layer 8", scene.Lines);
        Assert.Contains(scene.Lines, line => line.StartsWith(" randValue ", StringComparison.Ordinal));
        Assert.Equal(0, scene.Run.Log.ExceptionCount);
    }

    [Fact]
    public void Touches_are_reported_by_their_phase()
    {
        new SceneObject("touch").AddComponent<TouchExampleClass>();
        var input = InputSystem.Current;
        input.Push(new InputEvent(InputEventKind.PointerDown, 1, new Vector2(100, 100)));
        // The press is stepped before the release is pushed, so the two phases fall in different
        // frames.
        scene.Step(2);
        input.Push(new InputEvent(InputEventKind.PointerUp, 1, new Vector2(100, 100)));
        scene.Step(2);
        Assert.Contains(" touch began", scene.Lines);
        Assert.Contains(" touch ended", scene.Lines);
        Assert.Contains(" touchCount : 1", scene.Lines);
    }

    /// <summary>
    /// The balls' surfaces start 3 apart and close at 10 a second, so they meet after about 0.3 s
    /// of the one second run. Both cars must record the hit, but only one of them may log the
    /// merge.
    /// </summary>
    [Fact]
    public void Two_stand_in_cars_that_meet_both_report_the_collision()
    {
        var left = scene.Ball("left", new Vector3(-2, 0, 0));
        var right = scene.Ball("right", new Vector3(2, 0, 0));
        left.SceneObject.AddComponent<TempEnemyCar>();
        right.SceneObject.AddComponent<TempEnemyCar>();
        left.Velocity = new Vector3(5, 0, 0);
        right.Velocity = new Vector3(-5, 0, 0);
        scene.Step(40);
        Assert.True(left.GetComponent<TempEnemyCar>()!.isHitting);
        Assert.True(right.GetComponent<TempEnemyCar>()!.isHitting);
        Assert.Single(scene.Lines, line => line.StartsWith(" merge : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The box reaches x = 1, so the blast is placed that much further out. Damage falls evenly
    /// from 10 at the surface to 0 at the radius of 5: at 2.5 half is lost, leaving 95. Beyond the
    /// radius it stops at zero; carried on, a distance of 9 would heal the target to 108.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(2.5f, 95f)]
    [InlineData(5f, 100f)]
    [InlineData(9f, 100f)]
    public void A_blast_takes_hit_points_by_how_near_it_comes_to_the_bounds(float distanceFromSurface, float left)
    {
        var target = new SceneObject("target");
        target.AddComponent<BoxCollider>().Size = Vector3.One * 2f;
        var health = target.AddComponent<ClosestPointOnBounds>();
        scene.Step(1);
        health.ApplyHitPoints(new Vector3(1f + distanceFromSurface, 0, 0), 5f);
        Assert.Equal(left, health.hitPoints, 3);
    }
}
