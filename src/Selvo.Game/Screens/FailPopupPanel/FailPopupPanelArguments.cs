using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The request for the fail popup of a lost run.</summary>
public sealed class FailPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "FailPopupPanel";

    public FailPopupPanelArguments() : base(PANEL_NAME)
    {
    }
}
