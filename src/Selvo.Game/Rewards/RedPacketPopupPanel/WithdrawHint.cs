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

    /// <summary>The need label's place, local to its hint group, and the gap between two parts of the line.</summary>
    public const float NeedY = 69;
    public const float EarnNeedX = -60;
    public const float Gap = 8;

    /// <summary>Width the line may take on the letter, in the envelope's own units; a longer line is drawn smaller.</summary>
    public const float MaxLineWidth = 400;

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
        Follow(group, tip, need, withdraw);
    }

    /// <summary>
    /// The tip ends just before the need label; "可提现" and the amount follow it, so the line reads as one. The
    /// group then moves sideways so that the line stands centred on the letter, and shrinks when it is too long.
    /// </summary>
    private static void Follow(Scene.SceneObject? group, Label? tip, Label? need, Label? withdraw)
    {
        if (need is null) return;
        need.ProcessText();
        var start = need.Transform.LocalPosition;
        var left = start.X;
        if (tip is not null)
        {
            tip.Transform.LocalPosition = start with { X = start.X - Gap };
            tip.ProcessText();
            left = start.X - Gap - tip.PrintedSize.X;
        }
        var x = start.X + need.PrintedSize.X + Gap;
        if (need.Transform.Parent?.Find(FollowerNode) is { } then && then.SceneObject.GetComponent<Label>() is { } thenLabel)
        {
            then.LocalPosition = start with { X = x };
            thenLabel.ProcessText();
            x += thenLabel.PrintedSize.X + Gap;
        }
        var right = x - Gap;
        if (withdraw is not null)
        {
            withdraw.Transform.LocalPosition = start with { X = x };
            withdraw.ProcessText();
            right = x + withdraw.PrintedSize.X;
        }
        if (group is null) return;
        var scale = Math.Min(1f, MaxLineWidth / (right - left));
        group.Transform.LocalScale = new Vector3(scale, scale, 1);
        group.Transform.LocalPosition = group.Transform.LocalPosition with { X = -(left + right) / 2 * scale };
    }
}
