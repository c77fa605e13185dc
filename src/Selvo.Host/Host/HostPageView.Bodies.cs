/*
 * Fills the middle of a page according to its kind: video countdown, wallet, account binding,
 * daily bonus or plain text. Build creates the content object and then calls BuildBody, which adds
 * labels and buttons under it. Button actions change the host's state first, then end the page
 * through Finish or ask for Refresh so that it can show the new state. Leave supplies the way out
 * for the quiet buttons here and for the round close button in Build.
 */
using System.Globalization;
using Selvo.Scene;

namespace Selvo.Host;

/// <summary>What each page holds between its title and its play-money line.</summary>
internal sealed partial class HostPageView
{
    private const uint Red = 0xFFF0434F;

    private static readonly string[] PrivacyLines =
    [
        "本页面属于练习模式。",
        "我们不收集、不上传任何个人信息。",
        "所有记录只保存在本机的数据文件夹中。",
        "删除该文件夹即可清除全部记录。",
    ];

    private static readonly string[] AgreementLines =
    [
        "欢迎体验练习模式。",
        "游戏中的红包与余额均为练习币。",
        "练习币没有任何价值，不能充值、兑现或转让。",
        "继续游戏即表示您了解以上内容。",
    ];

    /// <summary>
    /// Needs content to be set already, which is why it is used with the null-forgiving operator
    /// throughout.
    /// </summary>
    private void BuildBody()
    {
        var host = pages.Host;
        switch (page)
        {
            case HostPage.Video:
                Text(content!, "video_screen", "▶", 220, Red, new Vector3(0, 200, 0), 400, false);
                videoLabel = Text(content!, "video_left", "", 44, Ink, new Vector3(0, -40, 0), 820, false);
                // The label must exist by now, because ShowVideoLeft does nothing without one.
                // When no time is left on record, the configured full length is shown; seconds
                // round up, so 3.2 reads as 4.
                ShowVideoLeft(pages.VideoLeft > 0 ? pages.VideoLeft : host.Config.videoSeconds);
                Press(content!, "btn_skip", "跳过", new Vector3(0, -420, 0), Leave(), quiet: true);
                break;
            case HostPage.Wallet:
                BuildWallet(host);
                break;
            case HostPage.Binding:
                Lines(["绑定一个练习账号，", "只记在本机，不连接任何网络。"], 260);
                Press(content!, "btn_bind", "绑定", new Vector3(0, -180, 0), () =>
                {
                    // The binding is recorded before the page finishes, so whatever Finish
                    // triggers already finds the new state.
                    host.Bind(true);
                    pages.Finish(true);
                });
                Press(content!, "btn_close", "取消", new Vector3(0, -380, 0), Leave(), quiet: true);
                break;
            case HostPage.DailyBonus:
                var bonus = StandInHost.Yuan(host.Config.dailyBonusFen);
                Lines([host.BonusShown ? "今日签到可得 " + bonus + " 元练习币" : "今天已经签到过了，明天再来吧"], 200);
                // The sign-in button exists only while the bonus is on offer; otherwise the page
                // holds just the text and the close button.
                if (host.BonusShown)
                    Press(content!, "btn_bonus", "签到", new Vector3(0, -180, 0), () =>
                    {
                        host.TakeDailyBonus();
                        pages.Refresh();
                    });
                Press(content!, "btn_close", "关闭", new Vector3(0, -380, 0), Leave(), quiet: true);
                break;
            default:
                // Any page without a case of its own lands here, and all but Privacy get the
                // agreement text, matching the fallback in Title.
                Lines(page == HostPage.Privacy ? PrivacyLines : AgreementLines, 360);
                Press(content!, "btn_close", "我知道了", new Vector3(0, -420, 0), Leave(), quiet: true);
                break;
        }
    }

    /// <summary>
    /// Leaving the page, by its quiet button or the round close: a video ends unwatched, a binding is declined, any
    /// other page is done with.
    /// </summary>
    private Action Leave() => page switch
    {
        HostPage.Video => () => pages.Finish(false),
        HostPage.Binding => () =>
        {
            // Declining is reported to the host as well, before the page ends with false.
            pages.Host.Bind(false);
            pages.Finish(false);
        }
        ,
        _ => () => pages.Finish(true),
    };

    /// <summary>
    /// Lays the wallet out from top to bottom. The y value starts at 250 and drops 130 for each
    /// tier, and the records follow from where it stops: three tiers leave it at -140, so the
    /// records title sits at -150 and the first record at -210.
    /// </summary>
    private void BuildWallet(StandInHost host)
    {
        Text(content!, "balance", "余额 " + StandInHost.Yuan(host.Ledger.balanceFen) + " 元", 72, Red, new Vector3(0, 440, 0), 820, true);
        Text(content!, "bound", host.Ledger.wxBound ? "已绑定练习账号" : "未绑定练习账号", 34, Ink, new Vector3(0, 360, 0), 820, false);
        var y = 250f;
        foreach (var tier in host.Config.tiers)
        {
            // Clamped so that a tier allowing 1 withdrawal with 2 on record shows 0, not -1. The
            // row and its button are drawn even at 0.
            var left = Math.Max(0, tier.times - host.Ledger.Withdrawals(tier.id));
            var row = Child(content!, "tier_" + tier.id.ToString(CultureInfo.InvariantCulture), new Vector3(0, y, 0));
            Sprite(row, "row", "Host/row", 800, 110, Vector3.Zero, 2);
            var caption = StandInHost.Yuan(tier.fen) + " 元   剩 " + left.ToString(CultureInfo.InvariantCulture) + " 次";
            Text(row, "label", caption, 40, Ink, new Vector3(-130, 0, 0), 480, false);
            var id = tier.id;
            Press(row, "btn_withdraw", "提现", new Vector3(270, 0, 0), () =>
            {
                host.Withdraw(id);
                pages.Refresh();
            }, width: 220, height: 96);
            y -= 130;
        }
        Text(content!, "records_title", "提现记录", 40, Ink, new Vector3(0, y - 10, 0), 820, false);
        // Takes the last three entries, last one first: a, b, c, d gives d, c, b. AsEnumerable
        // selects the LINQ Reverse, which leaves the ledger's own order untouched.
        var records = host.Ledger.withdrawals.AsEnumerable().Reverse().Take(3).ToList();
        if (records.Count == 0) Text(content!, "record_none", "暂无记录", 34, Ink, new Vector3(0, y - 70, 0), 820, false);
        for (var i = 0; i < records.Count; i++)
        {
            var line = records[i].date + "   " + StandInHost.Yuan(records[i].fen) + " 元";
            Text(content!, "record_" + i.ToString(CultureInfo.InvariantCulture), line, 32, Ink, new Vector3(0, y - 70 - 50 * i, 0), 820, false);
        }
        Press(content!, "btn_close", "关闭", new Vector3(0, -480, 0), Leave(), quiet: true);
    }

    /// <summary>
    /// Each line sits 80 below the one before: four lines from a top of 360 land at 360, 280, 200
    /// and 120.
    /// </summary>
    private void Lines(string[] lines, float top)
    {
        for (var i = 0; i < lines.Length; i++)
            Text(content!, "line_" + i.ToString(CultureInfo.InvariantCulture), lines[i], 44, Ink, new Vector3(0, top - 80 * i, 0), 820, false);
    }
}
