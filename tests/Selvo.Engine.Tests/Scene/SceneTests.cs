/*
 * Checks the scene layer by stepping a run frame by frame and looking at what its components
 * recorded. A probe component writes down each callback, so a test can compare the whole sequence
 * with the expected one. Other tests cover transform and angle maths, routines owned by a
 * component, and values kept apart per run. Creating objects and adding components already
 * triggers callbacks, while the frame callbacks need a step.
 */
using Selvo.Loop;
using Selvo.Testing;

namespace Selvo.Scene;

public sealed class SceneTests : TestRun
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = [];

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void FixedUpdate() => Calls.Add("fixed");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void LateUpdate() => Calls.Add("late");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// Throws from its update in each frame, so one step yields exactly one logged exception.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Callbacks_run_in_a_defined_order()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        Step();
        Step();
        // Destruction is deferred: the step that follows still runs fixed, update and late for the
        // probe, and only then disable and destroy.
        SceneObject.Destroy(probe.SceneObject);
        Step();
        Assert.Equal(["awake", "enable", "start", "fixed", "update", "late", "fixed", "update", "late", "fixed", "update", "late", "disable", "destroy"], probe.Calls);
        Assert.True(probe.IsDestroyed);
        Assert.False(probe.SceneObject.IsAlive);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Thrower>();
        var probe = obj.AddComponent<Probe>();
        Step();
        Assert.Equal(1, Run.Log.ExceptionCount);
        Assert.Contains("update", probe.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_a_copy_is_independent()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var probe = child.AddComponent<Probe>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // No step has run, so adding the component alone gave awake and enable, and start is still
        // missing.
        Assert.Equal(["awake", "enable", "disable"], probe.Calls);

        // The parent is active again before it is copied, so the copy's probe ends on "enable"
        // rather than on "disable".
        parent.SetActive(true);
        var copy = SceneObject.Instantiate(parent);
        var copiedProbe = copy.Transform.Find("c")!.SceneObject.GetComponent<Probe>()!;
        Assert.NotSame(probe, copiedProbe);
        Assert.NotSame(probe.Calls, copiedProbe.Calls);
        Assert.Equal("enable", copiedProbe.Calls[^1]);
    }

    [Fact]
    public void Zero_scale_never_gives_NaN()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalScale = Vector3.Zero;
        var child = new SceneObject("c", parent.Transform);
        // Placing a child in the world under a parent of scale zero asks for the inverse of that
        // scale, where a plain division would give infinity or NaN.
        child.Transform.Position = new Vector3(3, 4, 0);
        var p = child.Transform.InverseTransformPoint(new Vector3(1, 2, 3));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
        // A quaternion of length zero is no rotation and cannot be normalised, so it must read
        // back as the identity.
        parent.Transform.LocalRotation = new Quaternion(0, 0, 0, 0);
        Assert.Equal(Quaternion.Identity, parent.Transform.LocalRotation);
    }

    /// <summary>
    /// Angles have more than one spelling: (0, 180, 0) is the same turn as (180, 0, 180), so the
    /// conversion back has to pick the spelling given here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void Routines_resume_once_a_frame_and_stop_with_their_owner()
    {
        var owner = new SceneObject("r").AddComponent<Probe>();
        var steps = 0;
        IEnumerator<object?> Body()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        owner.StartRoutine(Body());
        // Starting a routine runs it at once up to its first yield, so the count is 1 before any
        // frame; two steps then make it 3.
        Assert.Equal(1, steps);
        Step();
        Step();
        Assert.Equal(3, steps);
        owner.Enabled = false;
        Step();
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Two_runs_keep_their_own_values()
    {
        var local = new RunValue<int>(0);
        local.Value = 5;
        using var other = new Run(new RunOptions { DataFolder = "" });
        // The value 5 was set in the test's own run, so inside the other run the initial 0 shows,
        // and leaving that scope brings 5 back.
        using (other.Enter()) Assert.Equal(0, local.Value);
        Assert.Equal(5, local.Value);
    }
}
