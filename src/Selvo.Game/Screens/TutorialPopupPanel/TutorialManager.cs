using Selvo.Loop;

namespace Selvo.Screens;

public enum TutorialStep
{
    start = 0,
    touch = 1,
    unlock = 2,
    withdraw = 3,
}

/// <summary>
/// The tutorial's current step, written by the tutorial popup and read by the board's touch dispatch, which lets
/// touches through the overlay during the drag hint.
/// </summary>
public sealed class TutorialManager
{
    private static readonly RunLocal<TutorialManager> instance = new(() => new TutorialManager());

    private TutorialManager()
    {
    }

    public static TutorialManager Instance => instance.Value;

    public TutorialStep tutorialStep = TutorialStep.start;

    /// <summary>Read and cleared by the three-card red packet popup; nothing sets it.</summary>
    public bool canShowPointerInOpen;

    /// <summary>Not used.</summary>
    public bool canShowPointerInRedGrid;

    public void setTutorialStep(TutorialStep step) => tutorialStep = step;

    public bool isTutorialStepTouch() => tutorialStep == TutorialStep.touch;
}
