using Selvo.Player;
using Selvo.Rewards;
using Selvo.Screens;
using Selvo.Sdk;

namespace Selvo.Shell;

public sealed partial class GameInitializer
{
    /// <summary>
    /// The main panel, then the welcome: the tutorial at its first step while the player has not done it, else the
    /// newbie red packet when the host offers it. The two never open together.
    /// </summary>
    partial void openMainScreen()
    {
        var main = new MainPanelArguments();
        ShortcutUtil.showPanel(main);
        mainPanelMediatorId = main.panelVO?.mediatorId;
        if (UserStorage.Instance.hasTutorialStart())
        {
            ShortcutUtil.showPanel(new TutorialPopupPanelArguments { tutorialStep = TutorialStep.start });
            return;
        }
        if (ZERoroRez.Instance.isNewRedOpen()) ShortcutUtil.showPanel(new NewbieRedPacketPopupPanelArguments());
    }
}
