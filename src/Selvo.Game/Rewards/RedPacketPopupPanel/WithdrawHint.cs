using Selvo.Sdk;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>
/// The line under a red packet's amount that says what is still missing for a withdrawal: "再赚 6.44元 可提现 20元",
/// or, once the money is there, "再合成 3个熊 可提现 20元". The text above it moves down when there is no line.
/// </summary>
public static class WithdrawHint
{
    public const string EarnTip = "再赚";
    public const string MergeTip = "再合成";
    public const string BearUnit = "个熊";

    /// <summary>UI pixels of the need label's place, local to its hint group, and between two parts of the line.</summary>
    public const float NeedY = 69;
    public const float EarnNeedX = -60;
    public const float Gap = 8;

    /// <summary>The labels after the need label that follow its width.</summary>
    public const string FollowerNode = "text_then";

    public static void Show(WithdrawInfo? info, Scene.SceneObject? group, Label? tip, Label? need, Label? withdraw,
        float bearNeedX, TextureSprite? text, float texYWithoutHint, float texYWithHint)
    {
        var diff = info?.diffAmount ?? 0;
        group?.SetActive(diff != 0);
        if (text is not null) text.Transform.LocalPosition = new Vector3(0, diff == 0 ? texYWithoutHint : texYWithHint, 0);
        if (info is null || diff == 0) return;
        var earning = diff > 0;
        if (tip is not null) tip.Text = earning ? EarnTip : MergeTip;
        if (need is not null)
        {
            need.Text = earning ? YuanText.WithUnit(diff) : info.bearCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + BearUnit;
            need.Transform.LocalPosition = new Vector3(earning ? EarnNeedX : bearNeedX, NeedY, 0);
        }
        if (withdraw is not null) withdraw.Text = YuanText.WithUnit(info.withdrawAmount);
        Follow(tip, need, withdraw);
    }

    /// <summary>The tip ends just before the need label; "可提现" and the amount follow it, so the line reads as one.</summary>
    private static void Follow(Label? tip, Label? need, Label? withdraw)
    {
        if (need is null) return;
        need.ProcessText();
        var start = need.Transform.LocalPosition;
        if (tip is not null) tip.Transform.LocalPosition = start with { X = start.X - Gap };
        var x = start.X + need.PrintedSize.X + Gap;
        if (need.Transform.Parent?.Find(FollowerNode) is { } then && then.SceneObject.GetComponent<Label>() is { } thenLabel)
        {
            then.LocalPosition = start with { X = x };
            thenLabel.ProcessText();
            x += thenLabel.PrintedSize.X + Gap;
        }
        if (withdraw is not null) withdraw.Transform.LocalPosition = start with { X = x };
    }
}
