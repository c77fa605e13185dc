/*
 * Checks what the containers around the main panel show for given records, settings and elapsed
 * time. Each test opens its own MainScreen, usually changes state through a notification or a
 * direct call, and then reads the nodes within Inside. Tests of timed behaviour move the game's
 * clock with StepSeconds between reads, so their steps add up and their order matters. Where a
 * test counts outgoing notifications, it names them in heard when it builds the screen.
 */
using Selvo.Host;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;
using Main = Selvo.Screens.MainPanelNotificationEnum;

namespace Selvo.Screens;

public sealed class HudContainerTests
{
    /// <summary>
    /// The columns are cash still to earn, amount to withdraw, bears still to merge, whether the
    /// hint shows, and its texts. Missing cash goes before bears: the last row has 5 bears but
    /// shows the cash texts, since 1234.56 is still to be earned. A record of zeros hides the hint.
    /// </summary>
    public static TheoryData<float, float, int, bool, string[]> WithdrawRecords => new()
    {
        { 0, 0, 0, false, [] },
        { 0, 0, 3, true, ["[2E6C30]今日再合成\n[FF3939]3个熊[2E6C30]可提现"] },
        { 1.5f, 2, 0, true, ["再赚", "1.5元", "2元"] },
        { 1234.56f, 0.3f, 5, true, ["再赚", "1234.56元", "0.3元"] },
    };

    [Theory]
    [MemberData(nameof(WithdrawRecords))]
    public void The_withdraw_hint_shows_the_cash_still_to_earn_or_the_bears_still_to_merge(float diff, float amount, int bears, bool shown, string[] texts)
    {
        using var screen = new MainScreen();
        var info = new WithdrawInfo { diffAmount = diff, withdrawAmount = amount, bearCount = bears };
        screen.Send(Main.WithdrawInfo, info);
        screen.Inside(() =>
        {
            var top = screen.Panel.TopContainer!;
            Assert.Equal(shown, top.c2_withdraw_hint!.ActiveSelf);
            Assert.Same(info, UserInfo.Instance.WithdrawInfo);
            if (!shown) return;
            // Missing cash is spread over three labels, while the bear text sits in one. The bear
            // label is therefore active only when diff is not above zero.
            Label?[] labels = diff > 0 ? [top.label_need_cash_tip, top.label_need_cash, top.label_withdraw_cash] : [top.label_bear_withdraw_cash];
            Assert.Equal(texts, labels.Select(l => l!.Text));
            Assert.All(labels, l => Assert.True(l!.SceneObject.ActiveSelf));
            Assert.Equal(diff <= 0, top.label_bear_withdraw_cash!.SceneObject.ActiveSelf);
            Assert.Equal("x" + UserInfo.Instance.TotalWatermelonCount, top.label_merge_count!.Text);
        });
    }

    [Fact]
    public void Without_a_withdraw_record_the_hint_is_hidden_and_a_merge_tip_shows_only_while_merges_are_owed()
    {
        using var screen = new MainScreen();
        screen.Inside(() =>
        {
            var top = screen.Panel.TopContainer!;
            // A null record is a valid argument and hides the hint, just as a record of zeros
            // does.
            top.Refreshc2_withdraw_hint(null);
            Assert.False(top.c2_withdraw_hint!.ActiveSelf);
            ShortcutUtil.sendGlobalNotification(Main.GainRedPacketCombineInfo, new ShowCombineTipVO { diff = 2 });
            Assert.True(top.c2_combine_tip!.ActiveSelf);
            Assert.Equal("[000000]再合成[FF0000]2次\n[000000]可领取红包", top.label_combine_tip!.Text);
            ShortcutUtil.sendGlobalNotification(Main.GainRedPacketCombineInfo, new ShowCombineTipVO { diff = 0 });
            Assert.False(top.c2_combine_tip.ActiveSelf);
        });
    }

    [Fact]
    public void Bullet_comments_come_5_seconds_in_then_every_8_to_12_seconds_and_turning_them_off_shrinks_their_layer()
    {
        using var screen = new MainScreen();
        int Comments() => screen.Inside(() => screen.Panel.TopContainer!.c2_danmu!.Transform.ChildCount);
        Assert.Equal(0, Comments());
        // If building the screen used up s seconds, the first comment falls at 5 - s and the
        // second between 13 - s and 17 - s. The reads at 4.2, 12 and 16.2 seconds hold for every
        // random gap only when s lies between 0.8 and 1, so a change to the start-up time can
        // upset them.
        screen.Game.StepSeconds(4.2);
        Assert.Equal(1, Comments());
        screen.Game.StepSeconds(7.8);
        Assert.Equal(1, Comments());
        screen.Game.StepSeconds(4.2);
        Assert.Equal(2, Comments());

        // The setting is read before the press so that the checks work from either start value.
        // The press flips it, so comments that were on are now off.
        var on = screen.Inside(static () => UserInfo.Instance.IsOpenDanMu);
        screen.Send(Main.Click_TopContainer_btn_danmu, type: screen.MediatorId);
        screen.Inside(() =>
        {
            var top = screen.Panel.TopContainer!;
            var off = on;
            Assert.Equal(off ? Vector3.Zero : Vector3.One, top.c2_danmu!.Transform.LocalScale);
            var icon = top.btn_danmu!.Transform.GetChild(0).SceneObject.GetComponent<AtlasSprite>()!;
            // The icon names the state that the next press leads to: sprite_danmu_on while
            // comments are off.
            Assert.Equal(off ? "sprite_danmu_on" : "sprite_danmu_off", icon.SpriteName);
        });
        // Turning comments off scales the layer to zero and leaves its children in place, so the
        // count does not fall below the 2 reached before.
        screen.Game.StepSeconds(12.5);
        Assert.True(Comments() >= 2);
    }

    /// <summary>
    /// The button wakes when the value is at least the goal. The fill is value / max held to 1, so
    /// 120/100 fills the bar while the text keeps the real numbers. A goal of 0 counts as reached
    /// but gives a fill of 0, not the result of a division by zero.
    /// </summary>
    public static TheoryData<int, int, bool, float, string> LuckyDraws => new()
    {
        { 30, 100, false, 0.3f, "30/100" },
        { 100, 100, true, 1f, "100/100" },
        { 120, 100, true, 1f, "120/100" },
        { 0, 0, true, 0f, "0/0" },
    };

    [Theory]
    [MemberData(nameof(LuckyDraws))]
    public void The_lucky_draw_withdraw_button_wakes_up_only_when_the_goal_is_reached(int value, int max, bool ready, float fill, string text)
    {
        using var screen = new MainScreen();
        screen.Send(Main.LuckyDrawTipInfo, new LuckyDrawTipInfo { scoreValue = value, scoreMaxValue = max, tipText = "积分满额可领取奖励" });
        screen.Inside(() =>
        {
            var bottom = screen.Panel.BottomContainer!;
            var button = bottom.btn_withdarw_extra!;
            Assert.Equal(ready, button.GetComponent<WidgetCollider>()!.Enabled);
            Assert.Equal(ready, button.GetComponent<TweenRotation>()!.Enabled);
            Assert.Equal(ready ? WidgetMaterial.Normal : WidgetMaterial.Grey, button.GetComponent<AtlasSprite>()!.Material);
            Assert.Equal(fill, bottom.sprite_scroe_progress!.FillAmount, 3);
            Assert.Equal(text, bottom.label_scroe_progress!.Text);
            Assert.Equal("积分满额可领取奖励", bottom.label_scroe_withdraw_hint!.Text);
        });
    }

    /// <summary>
    /// The height is 769 with no entry above, 551 with either one and 338 with both. The steps are
    /// 218 and 213, so it cannot be worked out from one distance per entry.
    /// </summary>
    [Theory]
    [InlineData(true, true, 338)]
    [InlineData(true, false, 551)]
    [InlineData(false, true, 551)]
    [InlineData(false, false, 769)]
    public void The_floating_red_packets_sit_lower_for_each_entry_above_them(bool daily, bool rank, float y)
    {
        using var screen = new MainScreen();
        screen.Inside(() =>
        {
            // The settings have to be in place before updateMainUI, which carries them over to the
            // entries and to the height of the packets.
            StandInHost.Current!.Config.dailyBonusShown = daily;
            StandInHost.Current.Config.rankingOpen = rank;
            ShortcutUtil.updateMainUI();
            var right = screen.Panel.TopRightContainer!;
            Assert.Equal(y, right.c2_place_rp!.Transform.LocalPosition.Y);
            Assert.Equal(daily, right.DailyBonusContainer!.resource.ActiveSelf);
            Assert.Equal(rank, right.c2_rank!.ActiveSelf);
            // The piggy bank is hidden in all four rows, so the expected heights hold for a column
            // without it.
            Assert.False(right.PiggyBankContainer!.resource.ActiveSelf);
        });
    }

    [Fact]
    public void The_daily_bonus_pointer_shows_after_the_start_tutorial_until_the_first_press()
    {
        using var screen = new MainScreen();
        screen.Inside(() =>
        {
            var daily = screen.Panel.TopRightContainer!.DailyBonusContainer!;
            // The expected start value comes from storage, so the check fits a profile with or
            // without a saved tutorial.
            Assert.Equal(!UserStorage.Instance.hasTutorialStart(), daily.c2_tutorial!.ActiveSelf);
            UserStorage.Instance.saveTutorialStart();
            ShortcutUtil.sendGlobalNotification(Main.SHOW_HAND_POINTER);
            Assert.True(daily.c2_tutorial.ActiveSelf);
            // The two pointers take turns: the one on the task button stays hidden until the daily
            // bonus has been pressed.
            Assert.False(screen.Panel.TopLeftContainer!.sprite2d_hand_task_profit!.SceneObject.ActiveSelf);
        });
        screen.Send(Main.Click_DailyBonusContainer_btn_daily_bonus, type: screen.MediatorId);
        screen.Inside(() =>
        {
            Assert.False(screen.Panel.TopRightContainer!.DailyBonusContainer!.c2_tutorial!.ActiveSelf);
            Assert.True(screen.Panel.TopLeftContainer!.sprite2d_hand_task_profit!.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void The_airdrop_packet_starts_hidden_and_each_show_reports_once()
    {
        using var screen = new MainScreen(heard: [PVBusinessNotificationEnum.ON_EVENT]);
        bool Shown() => screen.Inside(() => screen.Panel.BottomContainer!.c2_repacket_move!.ActiveSelf);
        // Reports are picked out by the event id in the body, as ON_EVENT may carry other events
        // too.
        int Reports() => screen.Heard.All.Count(n => n.Body is DCEventArgs { eventId: "AirDropShow" });
        Assert.False(Shown());
        screen.Send(Main.SHOW_HIED_AIRDROP_REDPACKET, true);
        Assert.True(Shown());
        Assert.Equal(1, Reports());
        screen.Send(Main.SHOW_HIED_AIRDROP_REDPACKET, false);
        Assert.False(Shown());
        // Hiding the packet reports nothing, so the count stays at 1.
        Assert.Equal(1, Reports());
    }

    [Fact]
    public void The_piggy_banks_bubble_fades_in_stays_2_seconds_and_checks_again_5_seconds_after_fading_out()
    {
        using var screen = new MainScreen();
        float Alpha() => screen.Inside(() => screen.Panel.TopRightContainer!.PiggyBankContainer!.c2_rp_tip!.GetComponent<Widget>()!.Alpha);
        screen.Inside(() =>
        {
            // As when the host offers the piggy bank; the bubble's cycle has been running since the panel entered.
            var piggy = screen.Panel.TopRightContainer!.PiggyBankContainer!;
            piggy.SetActive(true);
            // The seconds below count from this call. With a fade of f seconds the bubble is gone
            // at 2 + 2f and full again at 7 + 3f. The reads at 2.4 and 7.7 seconds thus leave room
            // for a fade of up to 0.2 seconds, and the one at 6.9 falls within the pause.
            piggy.checkBalance();
        });
        screen.Game.StepSeconds(0.3);
        Assert.Equal(1, Alpha(), 3);
        screen.Game.StepSeconds(2.1);
        Assert.Equal(0, Alpha(), 3);
        screen.Game.StepSeconds(4.5);
        Assert.Equal(0, Alpha(), 3);
        screen.Game.StepSeconds(0.8);
        Assert.Equal(1, Alpha(), 3);
    }
}
