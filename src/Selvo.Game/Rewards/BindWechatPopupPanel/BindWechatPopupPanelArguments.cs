using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the prompt to bind WeChat before a withdrawal.</summary>
public sealed class BindWechatPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "BindWechatPopupPanel";

    public BindWechatPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
