/*
 * Names the prize records panel in the request that the watermelon popup's mediator passes to
 * ShortcutUtil.showPanel.
 */
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the prize records.</summary>
public sealed class WatermelonRewardRecordPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "WatermelonRewardRecordPopupPanel";

    public WatermelonRewardRecordPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
