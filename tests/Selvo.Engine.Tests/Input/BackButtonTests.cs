/*
 * Pushes a Back key press into a fresh run and checks that it quits only when BackButtonLeavesApp
 * is set and no text is being composed.
 */
using Selvo.Loop;

namespace Selvo.Input;

public sealed class BackButtonTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Back_leaves_the_game_only_when_asked_and_not_while_composing(bool leaves, bool composing, bool quits)
    {
        using var run = new Run(new RunOptions { DataFolder = "" });
        using var scope = run.Enter();
        var input = InputSystem.Current;
        input.BackButtonLeavesApp = leaves;
        if (composing)
        {
            input.Push(new InputEvent(InputEventKind.TextComposition, Text: "bei"));
            // The composition gets its own frame, so it is already active when Back arrives.
            run.Step(0.025f);
        }
        input.Push(new InputEvent(InputEventKind.KeyDown, Key: Key.Back));
        run.Step(0.025f);
        Assert.Equal(quits, run.IsQuitting);
    }
}
