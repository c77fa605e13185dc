/*
 * Follows toast messages as they are shown, raised, faded and kept for reuse. The constructor
 * builds the panel's nodes by hand and opens it through PanelFixture, so that calls made through
 * ShortcutUtil reach it. A tip is in tipList while in use and in recycleList afterwards, and the
 * tests watch it pass between the two.
 */
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Shell;

public sealed class LightTipPanelTests : ShellRun
{
    private readonly LightTipPanel panel;

    public LightTipPanelTests()
    {
        var root = Node("LightTipPanel");
        root.AddComponent<Panel>();
        // The panel finds its parts by node name, so go_lightTip, tex and label must be spelled as
        // the view expects.
        var tip = Node("go_lightTip", root);
        tip.AddComponent<TextureSprite>();
        Node("tex", tip).AddComponent<TextureSprite>();
        var label = Node("label", tip).AddComponent<Label>();
        label.FontSize = 40;
        panel = PanelFixture.Open<LightTipPanel>(new LightTipPanelVO(), root, id => new LightTipPanelProxy(id, null),
            (id, view) => new LightTipPanelMediator(id, view));
    }

    [Fact]
    public void A_toast_rises_fades_and_returns_to_the_pool()
    {
        // The hand-built go_lightTip stays hidden; each toast is a node of its own, numbered by an
        // index that is back at 0 once the last tip is gone.
        Assert.False(panel.go_lightTip!.ActiveSelf);
        ShortcutUtil.ShowNormalTip("提现成功");
        var tip = Assert.Single(panel.tipList);
        Assert.Equal("LightTip_0", tip.go.Name);
        var start = tip.pos.Y;

        StepSeconds(0.5);
        Assert.True(tip.go.ActiveSelf);
        Assert.Equal(1, tip.widget!.Alpha);
        Assert.Equal(Vector3.One, tip.trans.LocalScale);
        Assert.InRange(tip.trans.LocalPosition.Y, start + 1, start + 149);
        // The background is sized from the measured label, 100 wider and 40 higher, so a change of
        // text or font moves both.
        Assert.Equal(tip.label!.Width + 100, tip.tex!.Width);
        Assert.Equal(tip.label.Height + 40, tip.tex.Height);

        // At 1.5 s the 150-unit rise is done and the fade is under way. At 2.1 s the alpha is 0
        // but the node is still active, and by 3.1 s it is hidden and recycled.
        StepSeconds(1.0);
        Assert.Equal(start + 150, tip.trans.LocalPosition.Y, 2);
        Assert.InRange(tip.widget.Alpha, 0.01f, 0.99f);
        StepSeconds(0.6);
        Assert.Equal(0, tip.widget.Alpha, 3);
        Assert.True(tip.go.ActiveSelf);
        StepSeconds(1.0);
        Assert.False(tip.go.ActiveSelf);
        Assert.Empty(panel.tipList);
        Assert.Equal([tip], panel.recycleList);
        Assert.Equal(0, panel.nextTipIndex);

        ShortcutUtil.ShowNormalTip("again");
        Assert.Same(tip, Assert.Single(panel.tipList));
        Assert.Empty(panel.recycleList);
    }

    [Fact]
    public void The_same_text_replaces_its_tip_and_newer_tips_draw_above_older_ones()
    {
        ShortcutUtil.ShowNormalTip("a");
        StepSeconds(0.5);
        var first = panel.tipList[0];
        // The first tip has been rising for 0.5 s; the repeated text takes the same object and
        // puts it back at its start position.
        ShortcutUtil.ShowNormalTip("a");
        var again = Assert.Single(panel.tipList);
        Assert.Same(first, again);
        Assert.Equal(again.pos, again.trans.LocalPosition);

        ShortcutUtil.ShowNormalTip("b");
        ShortcutUtil.ShowNormalTip("c");
        Assert.Equal(3, panel.tipList.Count);
        var depths = panel.tipList.Select(t => t.label!.Depth).ToList();
        // Order returns a sorted sequence, so equality means the depths already rise, or stay
        // level, from the oldest tip to the newest.
        Assert.Equal(depths.Order(), depths);
        Assert.All(panel.tipList, t => Assert.True(t.tex!.Depth < t.label!.Depth));
        Assert.Empty(panel.recycleList);

        ShortcutUtil.sendNotification(LightTipPanelNotificationEnum.Close_All_Light_Tips);
        Assert.Empty(panel.tipList);
        Assert.All(panel.recycleList, t => Assert.False(t.go.ActiveSelf));
        ShortcutUtil.ShowNormalTip("");
        Assert.Empty(panel.tipList);
    }

    [Fact]
    public void A_text_wider_than_the_limit_wraps_and_its_background_grows_in_height()
    {
        // Eight characters twelve times make 96, about 3840 units on one line at size 40. The
        // label stops at 1034 and grows in height, and the background adds its 100 to make 1134.
        ShortcutUtil.ShowNormalTip(string.Concat(Enumerable.Repeat("恭喜获得现金红包", 12)));
        StepSeconds(0.1);
        var tip = panel.tipList[0];
        Assert.Equal(1034, tip.label!.Width);
        Assert.Equal(LabelOverflow.ResizeHeight, tip.label.Overflow);
        Assert.True(tip.label.Height > 80);
        Assert.Equal(1134, tip.tex!.Width);
    }
}
