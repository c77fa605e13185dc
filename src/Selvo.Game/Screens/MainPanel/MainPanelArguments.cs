using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The request for the main screen; other screens find the open main panel by its name.</summary>
public sealed class MainPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "MainPanel";

    public MainPanelArguments() : base(PANEL_NAME)
    {
    }
}
