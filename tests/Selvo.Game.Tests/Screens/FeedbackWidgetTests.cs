/*
 * Checks the notice texts that PaoMaDeng hands out and the flying comment of DanMu, both fed by
 * the host's getNoticeList call. A test sets the host's answer first and then touches the widget,
 * because getText goes to the host when it has no unread notice left. xUnit builds the class anew
 * for each test, so each gets its own GameFolder and Dispose closes it.
 */
using Selvo.Meta;
using Selvo.Scene;
using Selvo.Widgets;

namespace Selvo.Screens;

public sealed class FeedbackWidgetTests : IDisposable
{
    private readonly GameFolder game = new(shippedTables: false);

    public void Dispose() => game.Dispose();

    private static string Notices(params string[] names)
        => "{\"noticeInfos\":[" + string.Join(",", names.Select(n => $"{{\"name\":\"{n}\",\"amount\":\"0.3元\"}}")) + "]}";

    [Fact]
    public void Notices_are_walked_once_and_fetched_again_when_they_run_out()
    {
        game.Host.Answer("getNoticeList", Notices("小熊软糖", "橘子汽水", "跳跳糖"));
        var texts = Enumerable.Range(0, 3).Select(_ => PaoMaDeng.getText()).ToList();
        Assert.Equal("[A4420B]恭喜[308C0D]小熊软糖[-]提现[FF0000]0.3元", texts[0]);
        Assert.Equal(1, game.Host.Calls.Count(c => c.Method == "getNoticeList"));
        // Three names were answered and three were read, so this new answer is reached only by the
        // fourth getText, which raises the call count from 1 to 2.
        game.Host.Answer("getNoticeList", Notices("棉花糖"));
        Assert.Contains("棉花糖", PaoMaDeng.getText());
        Assert.Equal(2, game.Host.Calls.Count(c => c.Method == "getNoticeList"));
    }

    [Fact]
    public void With_no_notice_the_text_is_empty_and_the_fault_is_logged()
    {
        game.Host.Answer("getNoticeList", Notices());
        Assert.Equal("", PaoMaDeng.getText());
        // An empty list and a null answer end the same way: an empty text and one logged "info ==
        // null" apiece, hence the count of 2.
        game.Host.Answer("getNoticeList", null);
        Assert.Equal("", PaoMaDeng.getText());
        Assert.Equal(2, game.Errors.Count(e => e == "info == null"));
    }

    [Fact]
    public void A_marquee_cycle_of_two_plays_stops_and_empties_after_the_second_end()
    {
        game.Host.Answer("getNoticeList", Notices("a", "b", "c", "d", "e", "f"));
        var root = new SceneObject("PaoMaDeng");
        var marquee = root.AddComponent<PaoMaDeng>();
        marquee.Text1 = new SceneObject("Text1", root.Transform).AddComponent<Label>();
        marquee.Text2 = new SceneObject("Text2", root.Transform).AddComponent<Label>();
        marquee.PlayAnimation();
        Assert.Contains("[308C0D]a[-]", marquee.Text2.Text);
        Assert.Equal("", marquee.Text1.Text);
        // With playTimes at 2, the first PlayOnceEnd leaves notice b standing in Text1, and the
        // second brings currentCount to 2 and empties both labels.
        marquee.playTimes = 2;
        marquee.SetText1();
        marquee.PlayOnceEnd();
        Assert.Contains("[308C0D]b[-]", marquee.Text1.Text);
        marquee.PlayOnceEnd();
        Assert.Equal(("", ""), (marquee.Text1.Text, marquee.Text2.Text));
        Assert.Equal(2, marquee.currentCount);
    }

    [Fact]
    public void With_no_notice_no_empty_comment_flies_and_the_marquee_stays_out_of_sight()
    {
        game.Host.Answer("getNoticeList", Notices());
        var item = new SceneObject("danmuItem");
        var comment = item.AddComponent<DanMu>();
        comment.Text = new SceneObject("text", item.Transform).AddComponent<Label>();
        comment.Init();
        Assert.False(item.ActiveSelf);
        Assert.False(comment.HasLine);

        var root = new SceneObject("PaoMaDeng");
        var marquee = root.AddComponent<PaoMaDeng>();
        marquee.Text1 = new SceneObject("Text1", root.Transform).AddComponent<Label>();
        marquee.Text2 = new SceneObject("Text2", root.Transform).AddComponent<Label>();
        marquee.Animation = root.AddComponent<Selvo.Tweening.Clips.ClipPlayer>();
        // With automatic play off, a running clip could only have been started by PlayAnimation.
        marquee.Animation.PlayAutomatically = false;
        marquee.PlayAnimation();
        Assert.False(marquee.Animation.IsPlaying());
        Assert.Equal(0, marquee.playTimes);
    }
}
