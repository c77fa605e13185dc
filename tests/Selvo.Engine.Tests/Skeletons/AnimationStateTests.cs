/*
 * Checks how animations are played, queued, mixed and layered on numbered tracks, and which events
 * are raised on the way. Each test sets animations, advances time in steps, then reads the turn of
 * one bone or the log that the constructor's handlers fill. Updating only moves time and raises
 * events; the skeleton changes when the state is applied to it. xUnit builds a new instance for
 * each test, so state and log start fresh while the parsed data is shared.
 */
namespace Selvo.Skeletons;

public sealed class AnimationStateTests
{
    private static readonly SkeletonData Data = SkeletonFixture.Read();

    private readonly Skeleton skeleton = new(Data);
    private readonly AnimationState state;
    private readonly List<string> log = [];

    public AnimationStateTests()
    {
        var mixes = new AnimationStateData(Data) { DefaultMix = 0.2f };
        // The pair has a mix of zero, which overrides the default of 0.2. The next line shows that
        // an unknown name is refused by returning false instead of throwing.
        Assert.True(mixes.SetMix("wave", "tick", 0f));
        Assert.False(mixes.SetMix("wave", "nothing", 1f));
        state = new AnimationState(mixes);
        state.Start += e => log.Add($"start {e.Animation.Name}");
        state.End += e => log.Add($"end {e.Animation.Name}");
        state.Complete += e => log.Add($"complete {e.Animation.Name}");
        state.Event += (e, ev) => log.Add($"event {ev.Data.Name} {ev.Int} {ev.Float} {ev.String}");
    }

    /// <summary>
    /// Gives the arm's turn relative to its setup rotation of 90, so 0 means that nothing moves it.
    /// Applying must also restore a bone that no track drives any longer, which the check after
    /// clearing all tracks relies on.
    /// </summary>
    private float ArmTurn()
    {
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton.FindBone("arm")!.Rotation - 90f;
    }

    private void Play(float seconds, float step = 0.125f)
    {
        // The small margin keeps rounding in the sum from adding a step: 0.5 s is four steps of
        // 0.125.
        for (var t = 0f; t < seconds - 1e-4f; t += step) state.Update(step);
    }

    [Fact]
    public void A_change_of_animation_crossfades_for_its_mix()
    {
        state.SetAnimation(0, "reach", loop: true);
        Play(0.5f);
        Assert.Equal(0f, ArmTurn() - 90f, 3);

        // "reach" holds the arm at +90 and "wave" is at +9 after 0.1 s: halfway through the fade of 0.2 s.
        state.SetAnimation(0, "wave", loop: true);
        state.Update(0.1f);
        Assert.Equal((90f + 9f) / 2f, ArmTurn(), 2);
        // The fade of 0.2 s is now over: "wave" alone counts, at 0.2 of 90 degrees, and the entry
        // it came from is released.
        state.Update(0.1f);
        Assert.Equal(18f, ArmTurn(), 2);
        Assert.Null(state.GetCurrent(0)!.MixingFrom);

        // A pair with a mix of its own: no fade at all.
        state.SetAnimation(0, "tick", loop: true);
        state.Update(0.1f);
        Assert.Equal(0f, ArmTurn(), 3);
    }

    [Fact]
    public void An_event_fires_once_per_loop_with_the_key_values()
    {
        state.SetAnimation(0, "wave", loop: true);
        Play(3.0f);
        // The key sets only the integer to 3, in place of the event's 7; 0.5 and "left" come from
        // the event's definition.
        Assert.Equal(3, log.Count(l => l == "event step 3 0.5 left"));
        Assert.Equal(3, log.Count(l => l == "complete wave"));
        Assert.Equal("start wave", log[0]);
        Assert.True(log.IndexOf("event step 3 0.5 left") < log.IndexOf("complete wave"));
    }

    [Fact]
    public void An_event_at_a_loop_boundary_is_not_lost_to_a_long_frame()
    {
        state.SetAnimation(0, "wave", loop: true);
        state.TimeScale = 8f;
        // At eight times the speed this is 0.8 s of animation, which passes the key at 0.5 once.
        state.Update(0.1f);
        Assert.Equal(1, log.Count(l => l.StartsWith("event", StringComparison.Ordinal)));
        // Another 2.4 s reaches 3.2: the keys at 1.5 and 2.5 and the loop ends at 1, 2 and 3 are
        // passed, two of those ends in this single update.
        state.Update(0.3f);
        Assert.Equal(3, log.Count(l => l.StartsWith("event", StringComparison.Ordinal)));
        Assert.Equal(3, log.Count(l => l == "complete wave"));
    }

    [Fact]
    public void A_queued_animation_follows_the_end_of_the_one_before()
    {
        state.SetAnimation(0, "wave", loop: false);
        var next = state.AddAnimation(0, "tick", loop: true, delay: 0f);
        Play(0.875f);
        Assert.Same(Data.FindAnimation("wave"), state.GetCurrent(0)!.Animation);
        Play(0.25f);
        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(["start wave", "event step 3 0.5 left", "complete wave", "end wave", "start tick"], log);
        // At 1.125 s in total "wave" ended 0.125 s ago, and that rest is carried into the next
        // entry instead of being dropped.
        Assert.Equal(0.125f, next.TrackTime, 3);
    }

    [Fact]
    public void An_animation_added_to_an_empty_track_waits_for_its_delay()
    {
        var entry = state.AddAnimation(0, "wave", loop: false, delay: 0.25f);
        Play(0.25f);
        Assert.Equal(0f, ArmTurn(), 3);
        Assert.DoesNotContain(log, l => l.StartsWith("event", StringComparison.Ordinal));
        Play(0.5f);
        Assert.Equal(45f, ArmTurn(), 3);
        // Track time counts from the end of the delay: 0.75 s played less 0.25 leaves 0.5, which
        // also lands exactly on the event key.
        Assert.Equal(0.5f, entry.TrackTime, 3);
        Assert.Contains("event step 3 0.5 left", log);
    }

    [Fact]
    public void A_handler_may_change_the_track_it_is_told_about()
    {
        state.Complete += e =>
        {
            // The change happens while the state is still raising the completion of "wave", so its
            // end and the new start must follow in order, each once. The name check leaves other
            // animations' completions alone.
            if (e.Animation.Name == "wave") state.SetAnimation(0, "reach", loop: false);
        };
        state.SetAnimation(0, "wave", loop: false);
        Play(1.25f);
        Assert.Equal("reach", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(["start wave", "event step 3 0.5 left", "complete wave", "end wave", "start reach"], log);
    }

    [Fact]
    public void Higher_tracks_are_applied_over_lower_ones_and_clearing_releases_them()
    {
        state.SetAnimation(0, "wave", loop: true);
        state.SetAnimation(1, "reach", loop: true);
        Play(0.5f);
        Assert.Equal(90f, ArmTurn(), 3);
        state.ClearTrack(1);
        Assert.Equal(45f, ArmTurn(), 3);
        state.ClearTracks();
        Assert.Equal(0f, ArmTurn(), 3);
        Assert.Equal(2, log.Count(l => l.StartsWith("end", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_animation_is_refused()
    {
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "fly", loop: true));
        Assert.Null(state.GetCurrent(0));
    }
}
