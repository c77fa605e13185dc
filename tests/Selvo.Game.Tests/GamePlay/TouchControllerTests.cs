/*
 * Checks how touches reach the controllers, first on a bare `ControllerManager` and then in a
 * running game. The bare tests feed hand-made touches to `Recorder` interactions and compare the
 * written lines, so both the order and the absence of calls are seen. The game tests send pointer
 * input and read the hero's state and x, which show whether a drag was taken.
 */
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Screens;
using Selvo.Testing;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.GamePlay;

public sealed class TouchControllerTests
{
    /// <summary>Writes down what it is handed; takes every press.</summary>
    private sealed class Recorder(string name, List<string> seen) : SingleTouchInteraction
    {
        protected override bool onTouchBegan(GameTouch touch)
        {
            seen.Add($"{name} began {touch.FingerId}");
            return true;
        }

        /// <summary>
        /// `currentTouch` still holds the previous touch while this runs, so the line shows where
        /// the move started and not where it went.
        /// </summary>
        protected override void onTouchMoved(GameTouch touch) => seen.Add($"{name} moved {touch.FingerId} from {currentTouch!.WorldPos.X}");

        protected override void onTouchEnded(GameTouch touch) => seen.Add($"{name} ended {touch.FingerId}");
    }

    private static GameTouch Touch(string phase, int finger = 1, float x = 0) => new(phase, finger, new Vector2(x, 0), 0.025f);

    /// <summary>
    /// Controllers get their ids from 1 upwards in the order given here, which the id checks below
    /// rely on.
    /// </summary>
    private static (ControllerManager, List<string>) Manager(params (string Name, int Priority)[] controllers)
    {
        var seen = new List<string>();
        var manager = new ControllerManager();
        foreach (var (name, priority) in controllers)
            manager.addController(new Controller { Interaction = new Recorder(name, seen), TouchEnabled = true, Tag = name }, priority);
        return (manager, seen);
    }

    [Fact]
    public void Controllers_are_served_by_descending_priority_and_the_newest_of_equal_priority_first()
    {
        var (manager, seen) = Manager(("low", 0), ("high", 5), ("low2", 0));
        // Each controller hears the press although the first already returned true: taking a press
        // does not keep it from those of lower priority.
        Assert.True(manager.handleInteraction(Touch(GameTouch.Began)));
        Assert.Equal(["high began 1", "low2 began 1", "low began 1"], seen);
        Assert.Equal([2, 3, 1], manager.SortedIds.Select(static p => p.Id));

        manager.removeControllersByTag("high");
        // No controller has id 42, so this must pass quietly and leave the others in place.
        manager.removeControllerById(42);
        Assert.Null(manager.getControllerById(2));
        Assert.Null(manager.getControllerByTag("missing"));
        Assert.Equal(3, manager.getControllerByTag("low2")!.Id);
        Assert.Equal([3, 1], manager.SortedIds.Select(static p => p.Id));
    }

    [Fact]
    public void One_finger_is_followed_from_press_to_release_and_the_others_change_nothing()
    {
        var (manager, seen) = Manager(("drag", 0));
        foreach (var touch in new[]
        {
            Touch(GameTouch.Began, 1, 0), Touch(GameTouch.Began, 2, 9), Touch(GameTouch.Moved, 2, 9),
            Touch(GameTouch.Stationary, 1, 5), Touch(GameTouch.Moved, 1, 1), Touch(GameTouch.Moved, 1, 3),
            Touch(GameTouch.Ended, 2, 9), Touch(GameTouch.Ended, 1, 3), Touch(GameTouch.Moved, 1, 4),
        })
            manager.handleInteraction(touch);
        // Finger 2 leaves no line at all. The stationary touch at 5 does not move the remembered
        // position either, so the first move still starts from 0. The move after the release is
        // dropped.
        Assert.Equal(["drag began 1", "drag moved 1 from 0", "drag moved 1 from 1", "drag ended 1"], seen);
    }

    [Fact]
    public void A_disabled_interaction_takes_no_press_or_move_but_still_ends_its_drag_and_a_swap_force_ends_it()
    {
        var (manager, seen) = Manager(("drag", 0));
        var controller = manager.getControllerByTag("drag")!;
        manager.handleInteraction(Touch(GameTouch.Began));
        // The manager's switch reaches down to the controller's current interaction. The drag
        // under way loses its moves but must still get its end, or it would stay held; the new
        // press after it is ignored.
        manager.setControllerTouchEnabled(false);
        Assert.False(controller.Interaction!.TouchEnabled);
        manager.handleInteraction(Touch(GameTouch.Moved, 1, 2));
        manager.handleInteraction(Touch(GameTouch.Ended));
        manager.handleInteraction(Touch(GameTouch.Began));
        Assert.Equal(["drag began 1", "drag ended 1"], seen);

        manager.setControllerTouchEnabled(true);
        manager.handleInteraction(Touch(GameTouch.Began));
        var pushed = new Recorder("pushed", seen);
        // Pushing ends the running drag at once, with no release from the finger, and the new
        // interaction takes over the controller's enabled flag.
        controller.pushInteraction(pushed);
        Assert.True(pushed.TouchEnabled, "the pushed interaction takes the controller's flag");
        Assert.Equal("drag ended 1", seen[^1]);
        // The first pop leaves the pushed interaction in place and the second leaves none; a
        // controller without an interaction takes no press.
        controller.popInteraction();
        Assert.Same(pushed, controller.Interaction);
        controller.popInteraction();
        Assert.Null(controller.Interaction);
        Assert.False(manager.handleInteraction(Touch(GameTouch.Began)));
    }

    private sealed class Blank : Widget;

    /// <summary>A widget over the whole screen, which takes every press.</summary>
    private static SceneObject Cover(GameDriver game) => game.Inside(() =>
    {
        // The cover goes under the game's own UI root and on its layer, so that a press on it
        // belongs to the UI.
        var root = GameEngine.Instance.uiRoot!;
        var cover = new SceneObject("cover", root.Transform) { Layer = root.SceneObject.Layer };
        var box = cover.AddComponent<Blank>();
        box.SetDimensions(1080, 1920);
        box.Depth = 1000;
        cover.AddComponent<WidgetCollider>();
        return cover;
    });

    [Fact]
    public void A_drag_that_belongs_to_the_ui_moves_no_car_outside_the_tutorials_drag_step()
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(1));
        BoardPlayTests.WaitForHero(game);
        var hero = game.Inside(() => Kestrune.Instance.getHeroCar()!);
        var start = game.Inside(() => hero.Transform.LocalPosition.X);
        Cover(game);
        var middle = new Vector2(game.Width / 2f, game.Height / 2f);
        // The cover lies under the pointer throughout, so the hero must neither change state nor
        // shift, and its x is compared exactly.
        game.Drag(middle, middle with { X = game.Width * 0.2f }, frames: 6);
        Assert.Equal(HeroState.waiting, game.Inside(() => hero.curState));
        Assert.Equal(start, game.Inside(() => hero.Transform.LocalPosition.X));

        // The cover is still there. Only the tutorial step has changed, and the same drag now
        // moves the car.
        game.Inside(() => TutorialManager.Instance.setTutorialStep(TutorialStep.touch));
        // The pointer stays down so that the hero can be examined while held; `PointerUp` releases
        // it afterwards.
        game.Drag(middle, middle with { X = game.Width * 0.2f }, frames: 6, release: false);
        Assert.Equal(HeroState.ready, game.Inside(() => hero.curState));
        Assert.NotEqual(start, game.Inside(() => hero.Transform.LocalPosition.X));
        game.PointerUp(game.Width * 0.2f, middle.Y);
        game.Step(2);
        // Either outcome counts as joined: the object is gone through a merge, or it lives on
        // without its `HeroCar`.
        Assert.False(game.Inside(() => hero.Exists() && hero.SceneObject.GetComponent<HeroCar>() is not null), "the released car joined the board");
    }

    [Fact]
    public void A_press_while_the_car_grows_is_held_and_drags_it_from_the_first_move_after_it_waits()
    {
        using var game = GameDriver.Start(BoardPlayTests.Returning(1));
        // The press has to fall within the short growing phase, so the test stops on the first
        // frame that shows it.
        game.StepUntil(() => Kestrune.Instance.getHeroCar()?.curState == HeroState.appearing, 5, "a growing hero");
        var hero = game.Inside(() => Kestrune.Instance.getHeroCar()!);
        var middle = new Vector2(game.Width / 2f, game.Height / 2f);
        game.PointerDown(middle.X, middle.Y);
        game.Step();
        // Lifting it now would release nothing; holding on, the car is taken once it waits.
        game.StepUntil(() => hero.curState != HeroState.appearing, 1, "the hero grown");
        Assert.Equal(HeroState.waiting, game.Inside(() => hero.curState));
        // Measured once the hero waits and before the pointer moves, so that `moved` holds the
        // drag alone. No second press is sent: the one made during growth must still count.
        var start = game.Inside(() => hero.Transform.LocalPosition.X);
        for (var i = 1; i <= 4; i++)
        {
            game.PointerMove(middle.X - 10 * i, middle.Y);
            game.Step();
        }
        Assert.Equal(HeroState.ready, game.Inside(() => hero.curState));
        // The screen's left is the well's larger x: 40 pixels of a 540-pixel screen over a 20-unit-tall view.
        var moved = game.Inside(() => hero.Transform.LocalPosition.X) - start;
        // The four moves add up to 40 pixels, and 40 × 20 / 960 is about 0.83 units before
        // `DragFactor`. One per cent either way allows for rounding. The result is positive
        // although the pointer went left.
        Assert.InRange(moved, 40f * 20f / 960f * NormalInteraction.DragFactor * 0.99f, 40f * 20f / 960f * NormalInteraction.DragFactor * 1.01f);
    }
}
