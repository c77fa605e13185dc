/*
 * Steps animations frame by frame and checks the transform and coin helpers at chosen moments:
 * mid-flight, at the end, and when their callbacks run. Nodes are made in a ShellRun, and elapsed
 * time is read from Now. Tween counts come from the shared tween manager, so they are compared
 * with an earlier count and not with a fixed number. Two tests cover helpers beside the
 * animations: the listing of colliders and the recovery of a hero car.
 */
using Selvo.Scene;
using Selvo.Shell;
using Selvo.Tweening;
using Selvo.Widgets;

namespace Selvo.GameCore;

public sealed class TransformAnimationTests : ShellRun
{
    [Fact]
    public void A_looping_wiggle_asked_for_again_replaces_the_running_one()
    {
        var node = Node("badge");
        var reference = Node("reference");
        TransformUtil.shakeShow(node.Transform, true);
        StepSeconds(0.3);
        // Taken with one wiggle running. Three more requests on the same node must leave this
        // unchanged, and the reference node adds the one extra.
        var tweens = Tweens.Manager.Count;

        for (var i = 0; i < 3; i++) TransformUtil.shakeShow(node.Transform, true);
        // Started in the same frame as the last request for the badge. Equal angles at each later
        // step show that the badge began afresh and that no older wiggle still moves it.
        TransformUtil.shakeShow(reference.Transform, true);

        Assert.Equal(tweens + 1, Tweens.Manager.Count);
        for (var i = 0; i < 20; i++)
        {
            StepSeconds(0.1);
            Assert.Equal(reference.Transform.LocalEulerAngles.Z, node.Transform.LocalEulerAngles.Z, 3);
        }
        // Ends the badge's wiggle only; the reference keeps its own, so the count falls by one,
        // back to the first reading.
        node.GetComponent<UICommonAnimation>()!.KillAnim();
        Assert.Equal(tweens, Tweens.Manager.Count);
    }

    [Fact]
    public void A_single_wiggle_plays_once_and_ends_at_rest()
    {
        var node = Node("badge");
        TransformUtil.shakeShow(node.Transform, false);
        StepSeconds(0.5);
        // Halfway through, the angle must differ from the one it ends on; otherwise the final
        // check would also pass for a wiggle that never played.
        Assert.NotEqual(0.7588577f, node.Transform.LocalEulerAngles.Z, 2);
        StepSeconds(1.0);
        Assert.Equal(0.7588577f, node.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0, node.GetComponent<UICommonAnimation>()!.StackDepth);
    }

    [Fact]
    public void Hiding_a_node_of_scale_two_grows_it_to_two_point_two_then_shrinks_it_to_nothing()
    {
        var node = Node("card");
        node.Transform.LocalScale = new Vector3(2);
        var done = false;
        TransformUtil.commonHide(node.Transform, () => done = true);
        var largest = 0f;
        for (var i = 0; i < 24; i++)
        {
            Step();
            largest = MathF.Max(largest, node.Transform.LocalScale.X);
        }
        // The peak is 2 × 1.1 = 2.2, so the growth is relative to the node's own scale. Sampling
        // once per frame can miss the exact peak, hence the lower bound of 2.18.
        Assert.InRange(largest, 2.18f, 2.2f);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);
        Assert.True(done);
    }

    [Theory]
    [InlineData(40, 15, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, false)]
    public void A_coin_burst_flies_at_most_fifteen_copies_on_top_and_calls_back_on_time(int coins, int copies, bool atlasCoin)
    {
        var parent = Node("layer");
        var coin = Node("coin", parent);
        if (atlasCoin) coin.AddComponent<AtlasSprite>();
        else coin.AddComponent<TextureSprite>();
        // The coin being copied is hidden, yet its copies must come out active.
        coin.SetActive(false);
        var start = Now;
        double? flyAt = null, finalAt = null;
        var flies = 0;
        var finals = 0;
        AnimUtil.spawnCircleAnim(coins, new Vector3(10, 20, 0), coin, parent.Transform, new Vector2(300, 900),
            () => { finals++; finalAt = Now - start; }, () => { flies++; flyAt = Now - start; });

        // The coin is itself a child of the layer and is left out. The list is taken now because
        // the copies are gone by the end.
        var made = parent.Transform.Children.Where(c => c.SceneObject != coin).ToList();
        Assert.Equal(copies, made.Count);
        Assert.All(made, c => Assert.Equal(AnimUtil.COIN_DEPTH, c.SceneObject.GetComponent<SpriteWidget>()!.Depth));
        Assert.All(made, c => Assert.True(c.SceneObject.ActiveSelf));
        // Still before the flight at 0.4 s, when the copies have spread out. A single copy stays
        // on the start point; several lie level with it or above, at most 150 away, with 0.01
        // allowed for rounding.
        StepSeconds(0.2);
        if (copies == 1) Assert.Equal(new Vector3(10, 20, 0), made[0].LocalPosition);
        else Assert.All(made, c => Assert.True(c.LocalPosition.Y >= 20 && Vector2.Distance(new(c.LocalPosition.X, c.LocalPosition.Y), new(10, 20)) <= 150.01f));

        StepSeconds(1.5);
        Assert.Equal(1, flies);
        Assert.Equal(1, finals);
        Assert.Equal(0.4, flyAt!.Value, 0.026);
        // The tolerance is about twice the one above, because both ends of this interval are read
        // on whole frames.
        Assert.Equal(AnimUtil.getTotalDurationByLimitedLen(copies), finalAt!.Value - flyAt.Value, 0.051);
        Assert.All(made, c => Assert.False(c.SceneObject.Exists()));
    }

    [Fact]
    public void A_burst_of_nothing_spawns_nothing_and_calls_nothing()
    {
        var parent = Node("layer");
        var calls = 0;
        // With zero coins not even the final callback runs, so a caller must not wait for it.
        AnimUtil.spawnCircleAnim(0, Vector3.Zero, Node("coin"), parent.Transform, Vector2.Zero, () => calls++, () => calls++);
        StepSeconds(1);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Colliders_of_a_child_with_children_are_listed_twice()
    {
        var root = Node("car");
        var child = Node("body", root);
        var grandchild = Node("solid", child);
        var a = root.AddComponent<Physics.SphereCollider>();
        var b = child.AddComponent<Physics.SphereCollider>();
        var c = grandchild.AddComponent<Physics.SphereCollider>();
        // The root and the grandchild appear once, and the child that has a child of its own
        // appears twice. Code that counts the result must allow for this.
        Assert.Equal<Physics.Collider>([a, b, b, c], TransformUtil.getAllColliders(root));
    }

    [Fact]
    public void A_new_car_pops_up_and_back_before_its_callback_and_a_recovered_hero_has_solid_boxes()
    {
        var car = Node("enemy_8");
        car.Transform.LocalScale = new Vector3(2);
        var called = 0;
        TransformUtil.playAppearAnim(car, () => called++);
        // Near the top of the pop, above the car's own scale of 2; a quarter second later it is
        // back at exactly 2 and the callback has run once.
        StepSeconds(0.283);
        Assert.InRange(car.Transform.LocalScale.X, 2.2f, 2.3f);
        StepSeconds(0.25);
        Assert.Equal((1, 2f), (called, car.Transform.LocalScale.X));

        var hero = Node("hero_4");
        // The box sits on a child, so the recovery has to reach below the hero's own node.
        var box = Node("box", hero).AddComponent<Physics.BoxCollider>();
        box.IsTrigger = true;
        TransformUtil.recoverHeroCar(hero.AddComponent<GamePlay.HeroCar>());
        Assert.False(box.IsTrigger);
    }
}
