using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The request for the debug popup, with the debug lines joined when it was asked for.</summary>
public sealed class DebugPopupPanelArguments : BasePanelArguments
{
    public DebugPopupPanelArguments() : base(DebugPopupPanelVO.PanelName)
    {
    }

    /// <summary>The view does not read it: it lists the lines as they stand.</summary>
    public string debugInfo = "";
}
