using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The request for the tutorial overlay at a given step.</summary>
public sealed class TutorialPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "TutorialPopupPanel";

    public TutorialPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    public TutorialStep tutorialStep = TutorialStep.start;

    /// <summary>A template for an unlock button; nothing sets it.</summary>
    public SceneObject? btnUnlockPrefab;
}
