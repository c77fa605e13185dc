/*
 * Feeds raw input events to the run's input system and checks what game code reads after each
 * frame. The Push and Key helpers only queue events; a step takes them in, so tests alternate
 * between pushing and stepping, and a getter answers for the latest frame. Events carry y from the
 * top, while positions are read with y from the bottom of a screen 960 high. Where elapsed time
 * matters, a test steps the run by an explicit number of seconds.
 */
using Selvo.Testing;

namespace Selvo.Input;

public sealed class InputSystemTests : TestRun
{
    private readonly InputSystem input;

    public InputSystemTests()
    {
        input = Run.Service<InputSystem>();
    }

    private void Push(InputEventKind kind, int id = 0, float x = 0, float y = 0) =>
        input.Push(new InputEvent(kind, id, new Vector2(x, y)));

    private void Key(InputEventKind kind, Key key) => input.Push(new InputEvent(kind, Key: key));

    [Fact]
    public void A_press_and_release_between_two_frames_reach_the_game_in_two_frames()
    {
        // Both events wait in the queue together. The release is held back a frame, or a game
        // polling once a frame would miss the tap.
        Push(InputEventKind.PointerDown, 0, 10, 100);
        Push(InputEventKind.PointerUp, 0, 12, 100);
        Step();
        Assert.True(input.GetMouseButtonDown(0));
        Assert.False(input.GetMouseButtonUp(0));
        Assert.True(input.GetMouseButton(0));
        Step();
        Assert.False(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButtonUp(0));
        // A released pointer can still be read in the frame of its release, at the release
        // position: x is 12 and y is 960 - 100 = 860.
        Assert.True(input.TryGetPointer(0, out var end));
        Assert.Equal(new Vector2(12, 860), end.Position);
        Step();
        Assert.False(input.GetMouseButtonUp(0));
        Assert.Empty(input.Pointers);
    }

    [Fact]
    public void Touches_carry_bottom_left_positions_deltas_and_phases()
    {
        // Finger 2 goes down first, but touches are listed by finger id. GetTouch takes an index
        // into that list, so index 0 is finger 1.
        Push(InputEventKind.PointerDown, 2, 100, 900);
        Push(InputEventKind.PointerDown, 1, 50, 0);
        Step();
        Assert.Equal(2, input.TouchCount);
        Assert.Equal([1, 2], input.Touches.Select(t => t.FingerId));
        Assert.Equal(new Vector2(50, 960), input.GetTouch(0).Position);
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));

        // From (100, 900) to (130, 880) is 30 to the right and, with y flipped, 20 up. The press
        // position stays at (100, 960 - 900).
        Push(InputEventKind.PointerMove, 2, 130, 880);
        Step();
        var moved = input.GetTouch(1);
        Assert.Equal((TouchPhase.Moved, new Vector2(30, 20)), (moved.Phase, moved.DeltaPosition));
        Assert.Equal(new Vector2(100, 60), moved.PressPosition);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        Push(InputEventKind.PointerCancel, 1, 50, 0);
        Push(InputEventKind.PointerUp, 2, 130, 880);
        Step();
        // Ended and canceled touches are listed for one last frame and are gone after the next
        // step.
        Assert.Equal([TouchPhase.Canceled, TouchPhase.Ended], input.Touches.Select(t => t.Phase));
        Step();
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.MousePresent);
    }

    [Fact]
    public void Quick_taps_close_together_count_up_and_a_pause_starts_again()
    {
        // Press and release get a frame each, and the count is read while the touch is down.
        int TapAt(float x)
        {
            Push(InputEventKind.PointerDown, 1, x, 500);
            Step();
            var count = input.GetTouch(0).TapCount;
            Push(InputEventKind.PointerUp, 1, x, 500);
            Step();
            return count;
        }
        Assert.Equal(1, TapAt(100));
        Assert.Equal(2, TapAt(110));
        Assert.Equal(3, TapAt(100));
        // A tap 200 away starts a new count. The last tap repeats this place, so only the 0.3
        // second pause can keep it at 1.
        Assert.Equal(1, TapAt(300));
        Run.Step(0.1f);
        Run.Step(0.1f);
        Run.Step(0.1f);
        Assert.Equal(1, TapAt(300));
    }

    [Fact]
    public void Keys_change_once_a_frame_and_keep_their_order_with_typed_text()
    {
        // Left changes twice, so its release waits for the second frame. The "b" typed after it
        // waits too, as passing it on early would break the order.
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Left);
        input.Push(new InputEvent(InputEventKind.TextInput, Text: "a"));
        Key(InputEventKind.KeyUp, Selvo.Input.Key.Left);
        input.Push(new InputEvent(InputEventKind.TextInput, Text: "b"));
        Step();
        Assert.True(input.GetKeyDown(Selvo.Input.Key.Left));
        Assert.Equal("a", input.InputString);
        Step();
        Assert.True(input.GetKeyUp(Selvo.Input.Key.Left));
        Assert.False(input.GetKey(Selvo.Input.Key.Left));
        Assert.Equal("b", input.InputString);

        // A held key that repeats is no new press, but text fields see the repeat.
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Backspace);
        Step();
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Backspace);
        Step();
        Assert.False(input.GetKeyDown(Selvo.Input.Key.Backspace));
        Assert.True(input.GetKey(Selvo.Input.Key.Backspace));
        Assert.Single(input.FrameEvents, e => e.Key == Selvo.Input.Key.Backspace);
    }

    [Fact]
    public void While_composing_the_input_method_owns_back_and_the_editing_keys()
    {
        input.Push(new InputEvent(InputEventKind.TextComposition, Text: "zhong"));
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Back);
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Backspace);
        Step();
        Assert.True(input.IsComposing);
        Assert.False(input.GetKeyDown(Selvo.Input.Key.Back));
        Assert.False(input.GetKey(Selvo.Input.Key.Backspace));
        Assert.DoesNotContain(input.FrameEvents, e => e.Kind == InputEventKind.KeyDown);

        input.Push(new InputEvent(InputEventKind.TextInput, Text: "中"));
        // The Back press was swallowed during the composition, so its release counts for nothing,
        // and the new press is seen in this same frame.
        Key(InputEventKind.KeyUp, Selvo.Input.Key.Back);
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Back);
        Step();
        Assert.False(input.IsComposing);
        Assert.Equal("中", input.InputString);
        Assert.False(input.GetKeyUp(Selvo.Input.Key.Back));
        Assert.True(input.GetKeyDown(Selvo.Input.Key.Back));
    }

    [Fact]
    public void The_wheel_adds_up_within_a_frame_and_resets_after()
    {
        input.Push(new InputEvent(InputEventKind.Wheel, Wheel: 1));
        input.Push(new InputEvent(InputEventKind.Wheel, Wheel: 0.5f));
        Step();
        Assert.Equal(1.5f, input.WheelDelta);
        Step();
        Assert.Equal(0f, input.WheelDelta);
    }

    [Fact]
    public void Axes_glide_toward_their_keys_snap_on_reversal_and_fall_back()
    {
        var seen = new List<(float Raw, float Value)>();
        // Rounding to three places hides the float drift of repeated 0.3 steps.
        void Frame100ms() { Run.Step(0.1f); seen.Add((input.GetAxisRaw("Horizontal"), MathF.Round(input.GetAxis("Horizontal"), 3))); }
        Key(InputEventKind.KeyDown, Selvo.Input.Key.D);
        Frame100ms();
        Frame100ms();
        Frame100ms();
        Frame100ms();
        Key(InputEventKind.KeyUp, Selvo.Input.Key.D);
        Key(InputEventKind.KeyDown, Selvo.Input.Key.Left);
        Frame100ms();
        Frame100ms();
        Key(InputEventKind.KeyUp, Selvo.Input.Key.Left);
        Frame100ms();
        Frame100ms();
        Frame100ms();
        // The axis moves 3 units a second, 0.3 a frame, and stops at 1 instead of reaching 1.2. On
        // reversal it restarts from 0, giving -0.3 where a plain glide from 1 would give 0.7.
        // After the release it steps back to 0 and stays there.
        Assert.Equal([(1, 0.3f), (1, 0.6f), (1, 0.9f), (1, 1f), (-1, -0.3f), (-1, -0.6f), (0, -0.3f), (0, 0f), (0, 0f)], seen);
        Assert.Equal(0f, input.GetAxisRaw("Vertical"));
        // An unknown axis name throws instead of reading as 0.
        Assert.Throws<ArgumentException>(() => input.GetAxis("Jump"));
    }
}
