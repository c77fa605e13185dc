using Selvo.Loop;

namespace Selvo.Screens;

public sealed partial class TutorialPopupPanel
{
    private static readonly RunValue<bool> isNewReward = new(false);

    /// <summary>Set by the newbie reward flow just before it opens the withdraw step; read by the withdrawal panel
    /// after a WeChat binding. Nothing resets it.</summary>
    public static bool IsNewReward
    {
        get => isNewReward.Value;
        set => isNewReward.Value = value;
    }
}
