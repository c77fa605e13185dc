using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.Testing;

/// <summary>The driver's ways to open, find and wait for panels as the game shows them.</summary>
public sealed partial class GameDriver
{
    /// <summary>The pop-in of a popup, 0.499 s, with a frame or two to spare.</summary>
    private const double PopInSeconds = 0.6;

    /// <summary>Opens a panel as the game does and lets its pop-in end.</summary>
    public TPanel OpenPanel<TPanel>(BasePanelArguments request) where TPanel : BasePanel
    {
        Inside(() => ShortcutUtil.showPanel(request));
        StepUntil(() => PanelManager.Instance.getPanel(request.panelName) is TPanel, 5, request.panelName + " is open");
        StepSeconds(PopInSeconds);
        return FindPanel<TPanel>(request.panelName)!;
    }

    /// <summary>The open panel of that name when it is of that view class.</summary>
    public TPanel? FindPanel<TPanel>(string panelName) where TPanel : BasePanel
        => Inside(() => PanelManager.Instance.getPanel(panelName) as TPanel);

    /// <summary>Steps until no panel of that name is open.</summary>
    public void WaitClosed(string panelName, double seconds = 2)
        => StepUntil(() => !PanelManager.Instance.hasPanel(panelName), seconds, panelName + " has closed");
}

public sealed partial class GameDriver
{
    /// <summary>Clicks the middle of a node on its pixel, so that whatever covers it takes the click instead.</summary>
    public void Press(SceneObject node)
    {
        var pixel = PixelOf(node) ?? throw new DriverException(node.Name + " is not on the screen");
        Click(pixel.X, pixel.Y);
    }
}
