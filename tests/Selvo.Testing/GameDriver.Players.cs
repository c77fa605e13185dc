using Selvo.Host;
using Selvo.Loop;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Testing;

/// <summary>The players a test starts as, besides the driver's default one, who has closed the start tutorial before.</summary>
public static class Players
{
    /// <summary>
    /// A returning player has had both welcomes on earlier starts: the start tutorial is closed, the host's newbie
    /// phase is over and its newbie red packet taken, so start-up opens nothing over the main screen.
    /// </summary>
    public static DriverOptions Returning(int seed = 1) => new() { Seed = seed, Host = ReturningHost };

    /// <summary>A player on the first start: start-up opens the tutorial's welcome over the newbie board.</summary>
    public static DriverOptions New(int seed = 1) => new() { Seed = seed, FirstStartTutorial = true };

    /// <summary>The stand-in host of a player past its newbie phase, whose newbie red packet is still to be had.</summary>
    public static void PastNewbiePhaseHost(Run run) => StandInHost.Install(run).Ledger.newbiePhaseDone = true;

    /// <summary>The stand-in host of a returning player.</summary>
    public static void ReturningHost(Run run)
    {
        var host = StandInHost.Install(run);
        host.Ledger.newbiePhaseDone = true;
        host.Ledger.newRewardTaken = true;
    }
}

public sealed partial class GameDriver
{
    /// <summary>
    /// A new player's first tap: it turns the start tutorial's welcome, which covers the whole screen, into the drag
    /// hint, after which the board takes the drag it asks for.
    /// </summary>
    public void TapWelcomeAway()
    {
        StepUntil(static () => PanelManager.Instance.hasPanel(TutorialPopupPanelArguments.PANEL_NAME)
            && TutorialManager.Instance.tutorialStep == TutorialStep.start, 5, "the start tutorial's welcome");
        // Past the pop-in, as a player's eye would be.
        StepSeconds(0.5);
        Click(Width / 2f, Height * 0.9f);
        StepUntil(static () => TutorialManager.Instance.isTutorialStepTouch(), 1, "the drag hint");
    }
}
