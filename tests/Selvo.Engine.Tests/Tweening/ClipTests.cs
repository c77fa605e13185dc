/*
 * Covers animation clips from JSON text to moving objects. Build parses a clip and sets up a root
 * with the player and an event receiver, plus a child called text, which the curve paths name.
 * Tests then advance time with Step, 0.025 s a frame, and compare the sampled values and the list
 * of event calls. Curve evaluation, the refusal of malformed text and the asset decoder are tested
 * without a scene.
 */
using Selvo.Scene;
using Selvo.Tweening.Clips;

namespace Selvo.Tweening;

public sealed class ClipTests : TweenFixture
{
    /// <summary>
    /// Expected numbers in the tests follow from this clip: x falls from 100 to -100 in 0.5 s,
    /// which is 400 a second. Some numbers are written as text, like the length and the int, and
    /// the events are out of time order; loading has to cope with both.
    /// </summary>
    private const string Marquee = """
        {
          "name": "marquee", "length": "0.5", "wrapMode": "loop", "editorOnly": true,
          "curves": [
            { "path": "text", "property": "localPosition.x",
              "keys": [ { "time": 0, "value": 100, "interpolation": "linear" }, { "time": 0.5, "value": -100 } ] },
            { "path": "text", "property": "alpha",
              "keys": [ { "time": 0, "value": 0, "outTangent": 0 }, { "time": 0.25, "value": 1 } ] },
            { "path": "text", "property": "active",
              "keys": [ { "time": 0, "value": 1 }, { "time": 0.4, "value": 0 } ] }
          ],
          "events": [
            { "time": 0.5, "function": "PlayOnceEnd" },
            { "time": 0, "function": "SetText", "string": "hello" },
            { "time": 0.2, "function": "Count", "int": "3" }
          ]
        }
        """;

    /// <summary>
    /// Events reach these methods by name, with the argument the event carries, so renaming one
    /// breaks the clip above.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = [];

        public void SetText(string text) => Calls.Add($"text {text}");

        public void Count(int n) => Calls.Add($"count {n}");

        /// <summary>
        /// Private, yet the event must still find it.
        /// </summary>
        private void PlayOnceEnd() => Calls.Add("end");
    }

    private sealed class Label : Component, IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    private (ClipPlayer Player, Receiver Receiver, Transform Text, Label Label) Build(string json)
    {
        var root = new SceneObject("marquee");
        var text = new SceneObject("text", root.Transform);
        var label = text.AddComponent<Label>();
        var receiver = root.AddComponent<Receiver>();
        // Automatic play is off, so the test decides when the clip starts.
        var player = new ClipPlayer { PlayAutomatically = false, Clips = [AnimationClip.FromJson(json)] };
        root.AddComponent(player);
        return (player, receiver, text.Transform, label);
    }

    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.Constant, 0.25f, 0f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.Smooth, 2f, 10f)]
    public void Curves_interpolate_as_their_keys_say(KeyInterpolation mode, float at, float expected)
    {
        // The keys are given last first, so the curve has to order them by time. The mode of the
        // earlier key rules the span up to the next. Smooth at 0.25 gives 10 * (3 * 0.0625 - 2 *
        // 0.015625) = 1.5625, and a time of 2, past the last key, holds its value of 10.
        var curve = new ClipCurve("", ClipProperty.LocalPositionX, [new Keyframe(1f, 10f), new Keyframe(0f, 0f, Interpolation: mode)]);
        Assert.Equal(expected, curve.Evaluate(at), 4);
        var tangent = new ClipCurve("", ClipProperty.LocalPositionX, [new Keyframe(0f, 0f, OutTangent: 10f), new Keyframe(1f, 10f, InTangent: 10f)]);
        Assert.Equal(2.5f, tangent.Evaluate(0.25f), 4); // Tangents along the line give the line.
    }

    [Fact]
    public void A_looping_clip_samples_its_curves_and_fires_each_event_once_a_pass_across_the_wrap()
    {
        var (player, receiver, text, label) = Build(Marquee);
        Assert.True(player.Play("marquee"));
        // Play samples at once: x is already 100 before a frame has passed.
        Assert.Equal(100f, text.LocalPosition.X);
        Step(4); // 0.1 s
        Assert.Equal(60f, text.LocalPosition.X, 3);
        // At 0.1 s alpha is 0.4 of the way to its second key, where the smooth curve gives 3 *
        // 0.16 - 2 * 0.064 = 0.352.
        Assert.InRange(label.Alpha, 0.3f, 0.4f);
        Assert.Equal(["text hello"], receiver.Calls);
        Step(13); // 0.425 s: hidden from 0.4 on.
        Assert.False(text.SceneObject.ActiveSelf);
        Step(4); // 0.525 s: wrapped.
        Assert.True(text.SceneObject.ActiveSelf);
        Assert.Equal(90f, text.LocalPosition.X, 2);
        // Crossing the wrap fires the event at 0.5, the very end of the clip, before the one at 0
        // of the new pass.
        Assert.Equal(["text hello", "count 3", "end", "text hello"], receiver.Calls);
        Step(20); // 1.025 s
        Assert.Equal(["text hello", "count 3", "end", "text hello", "count 3", "end", "text hello"], receiver.Calls);
        Assert.True(player.IsPlaying("marquee"));
        player.Stop();
        Step(4);
        Assert.False(player.IsPlaying());
        Assert.Equal(7, receiver.Calls.Count);
        Assert.Equal(0, Run.Log.ExceptionCount);
    }

    [Fact]
    public void Ping_pong_passes_events_both_ways_and_once_stops_at_the_end()
    {
        var (player, receiver, text, _) = Build(Marquee.Replace("\"loop\"", "\"pingPong\""));
        player.Play();
        Step(30); // 0.75 s: forward to 0.5, back to 0.25.
        Assert.Equal(["text hello", "count 3", "end"], receiver.Calls);
        Assert.Equal(0f, text.LocalPosition.X, 2);
        Step(11); // 1.025 s: back through 0.2 and 0, forward again.
        // An event at a turning point fires once, not once for each direction: "end" at 0.5 on the
        // first turn, and "text hello" at 0 on this one.
        Assert.Equal(["text hello", "count 3", "end", "count 3", "text hello"], receiver.Calls);

        var once = Build(Marquee.Replace("\"loop\"", "\"once\""));
        once.Player.Play();
        Step(30);
        Assert.False(once.Player.IsPlaying());
        // A clip that has ended leaves its last sample in place.
        Assert.Equal(-100f, once.Text.LocalPosition.X);
        Assert.Equal(["text hello", "count 3", "end"], once.Receiver.Calls);
    }

    [Fact]
    public void A_player_plays_its_first_clip_when_enabled_and_a_throwing_event_is_logged()
    {
        var root = new SceneObject("idle");
        root.SetActive(false);
        var clip = AnimationClip.FromJson("""{ "name": "idle", "length": 1, "wrapMode": "loop", "events": [ { "time": 0.05, "function": "Boom" } ] }""");
        var player = new ClipPlayer { Clips = [clip], Unscaled = true };
        root.AddComponent(player);
        root.AddComponent<Thrower>();
        // The root is still inactive, so adding the player has not started it; activation does.
        Assert.False(player.IsPlaying());
        root.SetActive(true);
        Assert.True(player.IsPlaying("idle"));
        // With scaled time stopped, only an unscaled player moves on, and three frames give 0.075
        // s. The event at 0.05 throws on the way, is counted once in the log and does not hold up
        // the clip.
        Run.Clock.TimeScale = 0f;
        Step(3);
        Assert.Equal(0.075f, player.Time, 4);
        Assert.Equal(1, Run.Log.ExceptionCount);
    }

    private sealed class Thrower : Component
    {
        public void Boom() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// In turn: an unknown property, an unknown wrap mode, a key without a time, a time that is no
    /// number, a root that is no object, and text cut short. Each must surface as a
    /// FormatException, whatever the cause.
    /// </summary>
    [Theory]
    [InlineData("""{ "curves": [ { "property": "color.r", "keys": [ { "time": 0, "value": 1 } ] } ] }""")]
    [InlineData("""{ "wrapMode": "bounce" }""")]
    [InlineData("""{ "curves": [ { "property": "alpha", "keys": [ { "value": 1 } ] } ] }""")]
    [InlineData("""{ "events": [ { "time": "soon", "function": "Go" } ] }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{ "name": """)]
    public void Text_that_is_not_a_clip_is_refused(string json) =>
        Assert.Throws<FormatException>(() => AnimationClip.FromJson(json));

    [Fact]
    public void The_decoder_names_the_clip_after_its_asset_and_finds_its_length()
    {
        // With the length taken out it has to come from the content, whose last key and last event
        // both lie at 0.5. The asset's name wins over the "marquee" in the text, and the events
        // come out sorted by time.
        var bytes = System.Text.Encoding.UTF8.GetBytes(Marquee.Replace("\"length\": \"0.5\",", ""));
        var clip = (AnimationClip)AnimationClip.Decode(new Content.AssetSource("anim/marquee_a.clip", "marquee_a", ".clip", bytes));
        Assert.Equal("marquee_a", clip.Name);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(3, clip.Curves.Count);
        Assert.Equal(["SetText", "Count", "PlayOnceEnd"], clip.Events.Select(e => e.Function));
    }
}
