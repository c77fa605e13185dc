/*
 * Checks the prize panel, whose state comes from the player's watermelon count and a goal in the
 * global config. OpenPrize sets both before opening the panel, and the tests then read the widgets
 * or press the buttons. At or above the goal the exchange button leads to the address form. Below
 * it the same button closes the panel, as the close button does, and a full-screen video plays
 * first. The record list opened from the panel depends on the saved address as well.
 */
using Selvo.Meta;
using Selvo.Player;
using Selvo.Sdk;

namespace Selvo.Rewards.Withdrawals;

/// <summary>The watermelon prize: the count against its goal, the exchange, the closing video and the records.</summary>
public sealed class PrizeTests
{
    /// <summary>Long enough for the stand-in's closing video to play out.</summary>
    private const double VideoSeconds = 8;

    /// <summary>
    /// A null goal removes the config key, so the panel has to fall back on its own default. Count
    /// and goal are set before opening because the panel draws from them.
    /// </summary>
    private static WatermelonRewardPopupPanel OpenPrize(WalletGame game, int count, string? goal = "10")
    {
        game.Inside(() =>
        {
            UserInfo.Instance.TotalWatermelonCount = count;
            var table = GameMetaLoader.Instance.globalConfig!.dict!;
            if (goal is null) table.Remove(GlobalConfig.xi_gua_li_pin);
            else table[GlobalConfig.xi_gua_li_pin] = goal;
        });
        return game.Open<WatermelonRewardPopupPanel>(new WatermelonRewardPopupPanelArguments());
    }

    /// <summary>
    /// The fill is count / goal held between 0 and 1, and the marker runs from -272 to 254, so 9 of
    /// 10 gives -272 + 0.9 * 526 = 201.4. Without a config entry the goal is 2147483647, so 3
    /// rounds to an empty bar. A goal of zero or less counts as reached.
    /// </summary>
    [Theory]
    [InlineData(0, "10", 0f, -272f, "继续游戏", "合成10个大象即可兑换飞天茅台大礼包")]
    [InlineData(9, "10", 0.9f, 201.4f, "继续游戏", "合成10个大象即可兑换飞天茅台大礼包")]
    [InlineData(10, "10", 1f, 254f, "立即兑换", "合成10个大象即可兑换飞天茅台大礼包")]
    [InlineData(25, "10", 1f, 254f, "立即兑换", "合成10个大象即可兑换飞天茅台大礼包")]
    [InlineData(3, null, 0f, -272f, "继续游戏", "合成2147483647个大象即可兑换飞天茅台大礼包")]
    [InlineData(0, "0", 1f, 254f, "立即兑换", "合成0个大象即可兑换飞天茅台大礼包")]
    [InlineData(0, "-5", 1f, 254f, "立即兑换", "合成-5个大象即可兑换飞天茅台大礼包")]
    public void The_bar_the_marker_and_the_button_follow_the_count_against_the_goal(int count, string? goal, float fill, float markerX, string button, string hint)
    {
        using var game = new WalletGame();
        var prize = OpenPrize(game, count, goal);
        var face = game.Inside(() => (prize.sprite_progress_bar!.FillAmount, prize.c2_icon_car!.Transform.LocalPosition.X, prize.btn_exchange!.label!.Text,
            prize.label_reward_hint!.Text, prize.label_xigua_count!.Text));
        Assert.Equal(fill, face.FillAmount, 4);
        Assert.Equal(markerX, face.X, 2);
        // The count is shown as it is, so 25 against a goal of 10 still reads 25 although the bar
        // stops at full.
        Assert.Equal((button, hint, count.ToString(System.Globalization.CultureInfo.InvariantCulture)), (face.Item3, face.Item4, face.Item5));
    }

    [Fact]
    public void At_the_goal_the_exchange_opens_the_form_each_time_and_below_it_closes_with_the_video()
    {
        using var game = new WalletGame();
        var prize = OpenPrize(game, count: 10);
        game.Press(prize.btn_exchange, 30);
        Assert.True(game.IsOpen(UserAddressInfoPanelArguments.PANEL_NAME));
        var form = game.Find<UserAddressInfoPanel>(UserAddressInfoPanelArguments.PANEL_NAME)!;
        game.Press(form.btn_back);
        game.WaitClosed(UserAddressInfoPanelArguments.PANEL_NAME);
        // A second press after going back shows that leaving the form neither uses up the exchange
        // nor blocks it.
        game.Press(prize.btn_exchange, 30);
        Assert.True(game.IsOpen(UserAddressInfoPanelArguments.PANEL_NAME));
        // Opening the form spends no watermelons and plays no video.
        Assert.Equal(10, game.Inside(() => UserInfo.Instance.TotalWatermelonCount));
        Assert.Equal(0, game.Count(PVBusinessNotificationEnum.SHOW_FULL_VIDEO));
        game.Press(game.Find<UserAddressInfoPanel>(UserAddressInfoPanelArguments.PANEL_NAME)!.btn_back);
        game.WaitClosed(UserAddressInfoPanelArguments.PANEL_NAME);
        game.Press(prize.btn_close);
        // The full-screen video is up at once and holds the game until it has played.
        Assert.Equal(Host.HostPage.Video, game.Host.Pages.Current);
        // Closing waits for the video, so the default limit of two seconds is replaced by the
        // longer one.
        game.WaitClosed(WatermelonRewardPopupPanelArguments.PANEL_NAME, VideoSeconds);

        // One below the goal, the same button now closes the panel instead of opening the form.
        prize = OpenPrize(game, count: 9);
        game.Press(prize.btn_exchange);
        game.WaitClosed(WatermelonRewardPopupPanelArguments.PANEL_NAME, VideoSeconds);
        var videos = game.Heard.All.Where(n => n.Name == PVBusinessNotificationEnum.SHOW_FULL_VIDEO).Select(n => n.Body).ToList();
        // One video comes from the close button at 10 and the other from the exchange button at 9.
        Assert.Equal([WatermelonRewardPopupPanelMediator.CloseVideo, WatermelonRewardPopupPanelMediator.CloseVideo], videos);
        Assert.Null(game.Heard.All.First(n => n.Name == PVBusinessNotificationEnum.SHOW_FULL_VIDEO).Type);
        Assert.False(game.IsOpen(UserAddressInfoPanelArguments.PANEL_NAME));
        Assert.True(game.BoardPlayable);
    }

    [Fact]
    public void The_record_button_keeps_the_blank_of_its_name_and_the_records_need_a_saved_address()
    {
        using var game = new WalletGame();
        var prize = OpenPrize(game, count: 12);
        // The trailing blank is part of the node's name, so a lookup with a trimmed name would not
        // match it.
        Assert.Equal("btn_record ", game.Inside(() => prize.btn_record!.Name));
        game.Press(prize.btn_record, 30);
        var records = game.Find<WatermelonRewardRecordPopupPanel>(WatermelonRewardRecordPopupPanelArguments.PANEL_NAME);
        Assert.NotNull(records);
        // With no address saved, the list is empty and the empty label shows, even though the
        // count of 12 is over the goal.
        Assert.Equal((0, false), game.Inside(() => (records!.list_record!.itemList!.Count, records.label_title!.SceneObject.ActiveSelf)));
        Assert.True(game.Inside(() => records!.label_empty!.SceneObject.ActiveSelf));
        Assert.Equal(UserStorage.EmptyJson, game.Inside(() => UserInfo.Instance.RewardRecord));
        game.Press(records!.btn_return);
        game.WaitClosed(WatermelonRewardRecordPopupPanelArguments.PANEL_NAME);

        // The address is set while the prize panel stays open; the records pick it up when they
        // are opened again.
        game.Inside(() => UserInfo.Instance.UserAddressJson = """{"name":"张三","phone":"13800138000","province":"广东","city":"深圳","street":"南山区","addr":"科技园"}""");
        game.Press(prize.btn_record, 30);
        records = game.Find<WatermelonRewardRecordPopupPanel>(WatermelonRewardRecordPopupPanelArguments.PANEL_NAME)!;
        var row = (WatermelonRewardRecordListItem)game.Inside(() => Assert.Single(records.list_record!.itemList!));
        Assert.False(game.Inside(() => records.label_empty!.SceneObject.ActiveSelf));
        var face = game.Inside(() => (row.label_money!.SceneObject.ActiveSelf, row.label_desc!.SceneObject.ActiveSelf, row.label_date!.SceneObject.ActiveSelf,
            row.sprite_reviewing!.SceneObject.ActiveSelf, row.label_time!.Text.Length));
        // The row shows its date and the reviewing badge but neither money nor description. Only
        // the length of the time text is checked, eight characters as in 10:20:30.
        Assert.Equal((false, false, true, true, 8), face);
        Assert.True(game.IsOpen(WatermelonRewardPopupPanelArguments.PANEL_NAME));
    }
}
