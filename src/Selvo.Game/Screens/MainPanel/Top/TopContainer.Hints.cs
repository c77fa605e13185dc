using System.Globalization;
using Selvo.Content;
using Selvo.GameCore;
using Selvo.Loop;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;

namespace Selvo.Screens;

public sealed partial class TopContainer
{
    /// <summary>Seconds before the first bullet comment.</summary>
    public const float FirstDanMuDelay = 5f;

    /// <summary>Where the amount sits on the hint's first line, in the hint's units.</summary>
    private static readonly Vector3 NeedCashPosition = new(-35, 23, 0);

    /// <summary>Yuan as general decimals of at most 7 significant digits, without trailing zeros.</summary>
    public static string Yuan(float amount) => amount.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// How far the next withdrawal is: the cash still to earn, or, once it is earned, the bears still to merge today.
    /// Without a record there is nothing to draw and the hint stays hidden.
    /// </summary>
    public void Refreshc2_withdraw_hint(WithdrawInfo? info)
    {
        if (info is null)
        {
            c2_withdraw_hint?.SetActive(false);
            return;
        }
        UserInfo.Instance.WithdrawInfo = info;
        c2_withdraw_hint?.SetActive(info.diffAmount != 0 || info.bearCount != 0);
        var cash = info.diffAmount > 0;
        label_need_cash_tip?.SceneObject.SetActive(cash);
        label_need_cash_tip1?.SceneObject.SetActive(cash);
        label_need_cash?.SceneObject.SetActive(cash);
        label_withdraw_cash?.SceneObject.SetActive(cash);
        label_bear_withdraw_cash?.SceneObject.SetActive(!cash);
        if (cash)
        {
            if (label_need_cash is not null)
            {
                label_need_cash.Transform.LocalPosition = NeedCashPosition;
                label_need_cash.Text = Yuan(info.diffAmount) + "元";
            }
            if (label_need_cash_tip is not null) label_need_cash_tip.Text = "再赚";
            if (label_withdraw_cash is not null) label_withdraw_cash.Text = Yuan(info.withdrawAmount) + "元";
        }
        else if (label_bear_withdraw_cash is not null)
        {
            label_bear_withdraw_cash.Text = string.Create(CultureInfo.InvariantCulture,
                $"[2E6C30]今日再合成\n[FF3939]{info.bearCount}个熊[2E6C30]可提现");
        }
        if (label_merge_count is not null)
            label_merge_count.Text = "x" + UserInfo.Instance.TotalWatermelonCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The bullet-comment ticker: the first comment after 5 s, then one every 8 to 12 s for the panel's life. It runs
    /// while comments are off too; their layer then has no size.
    /// </summary>
    public void DanMu()
    {
        if (DanMuDelayTimer is not null) return;
        var template = UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_ComboTip_danmuItem) as Template;
        DanMuDelayTimer = new DelayTimer(FirstDanMuDelay, () =>
        {
            if (template is not null && c2_danmu is not null)
            {
                var item = template.Instantiate(c2_danmu.Transform);
                var comment = item.GetComponent<DanMu>();
                comment?.Init();
                if (comment?.HasLine != false) item.SetActive(true);
            }
            DanMuDelayTimer?.restart(Run.Current.Random.Next(8, 13));
        });
        DanMuDelayTimer.start();
    }
}
