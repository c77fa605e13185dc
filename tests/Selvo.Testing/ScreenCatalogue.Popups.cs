/*
 * Scripts that bring up one popup each, in a given state. A script lets start-up pass, writes the
 * values the popup is to show, then opens it through OpenPopup, or lets the game open it by its
 * own start-up, a tap or a gesture. The player in Options matters: a returning one starts with
 * nothing over the main screen, while the welcome and drag hint need a new one.
 */
using Selvo.GameCore;
using Selvo.Player;
using Selvo.Screens;
using Selvo.Shell;

namespace Selvo.Testing;

public static partial class ScreenCatalogue
{
    /// <summary>The settings, fail, tutorial and debug popups.</summary>
    private static IReadOnlyList<NamedScreen> Popups =>
    [
        new("fail-revive", d =>
        {
            SetRun(d, score: 1284, best: 3420, revives: 3);
            OpenPopup(d, new FailPopupPanelArguments(), FailPopupPanelArguments.PANEL_NAME);
            // Comes on top of OpenPopup's 0.8 s, so the picture is taken about 3.4 s after the
            // popup is found open.
            d.StepSeconds(2.6);
        }) { Options = Players.Returning() },
        new("fail-game-over", d =>
        {
            // With no revives left the popup shows its other face; score and best are both at six
            // digits to try the widest numbers.
            SetRun(d, score: 999999, best: 999999, revives: 0);
            d.Inside(() => UserInfo.Instance.TotalWatermelonCount = 128);
            OpenPopup(d, new FailPopupPanelArguments(), FailPopupPanelArguments.PANEL_NAME);
        }) { Options = Players.Returning() },
        new("settings", d =>
        {
            d.StepSeconds(2);
            d.Inside(() => UserInfo.Instance.IsWithdrawRedDotVisible = true);
            OpenPopup(d, new SettingPopupPanelArguments(), SettingPopupPanelArguments.PANEL_NAME);
        }) { Options = Players.Returning() },
        new("settings-switched-off", d =>
        {
            d.StepSeconds(2);
            d.Inside(() =>
            {
                UserInfo.Instance.redPackCoin = "1234.56";
                UserSetting.Instance.IsSoundEnabled = false;
                UserSetting.Instance.isVibrateEnabled = false;
            });
            OpenPopup(d, new SettingPopupPanelArguments(), SettingPopupPanelArguments.PANEL_NAME);
        }) { Options = Players.Returning() },
        // A new player's start-up opens the welcome by itself.
        new("tutorial-welcome", d =>
        {
            // Only waits and requests nothing: the new player's options leave the start tutorial
            // unclosed, so the panel comes from start-up.
            d.StepUntil(() => PanelManager.Instance.hasPanel(TutorialPopupPanelArguments.PANEL_NAME), 5, "the welcome is open");
            d.StepSeconds(0.8);
        }) { Options = Players.New() },
        new("tutorial-drag", d =>
        {
            // A tap anywhere on the welcome turns to the drag hint.
            d.TapWelcomeAway();
            d.StepSeconds(0.3);
        }) { Options = Players.New() },
        new("tutorial-unlock", d =>
        {
            // No flow opens this face; its request would bring the unlock button's template.
            d.StepSeconds(2);
            OpenPopup(d, new TutorialPopupPanelArguments { tutorialStep = TutorialStep.unlock }, TutorialPopupPanelArguments.PANEL_NAME);
        }) { Options = Players.Returning() },
        new("tutorial-withdraw", d =>
        {
            d.StepSeconds(2);
            OpenPopup(d, new TutorialPopupPanelArguments { tutorialStep = TutorialStep.withdraw }, TutorialPopupPanelArguments.PANEL_NAME);
        }) { Options = Players.Returning() },
        new("debug", d =>
        {
            d.StepSeconds(2);
            // One block without a frame in between, so the 25 touch ends fall well within the
            // second, and the 40 log lines exist before the popup opens. The lines run from "[01]
            // ... x 0.13" to "[40] ... x 5.20"; the invariant culture keeps the decimal point on
            // every machine.
            d.Inside(() =>
            {
                for (var i = 1; i <= 40; i++)
                    ShortcutUtil.addDebugInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0:D2}] merge 64+64 -> 128 at x {1:F2}, score 999999, cash 1234.56", i, i * 0.13));
                // The gesture: more than 24 touch ends within one second.
                for (var i = 0; i < 25; i++) GameEngine.Instance.DebugManager!.increaseTouchCount();
            });
            // The touch count opens this popup, not a request, so OpenPopup cannot be used and its
            // wait and settle are repeated here.
            d.StepUntil(() => PanelManager.Instance.hasPanel(DebugPopupPanelVO.PanelName), 2, "the debug popup is open");
            d.StepSeconds(0.8);
        }) { Options = Players.Returning() },
    ];

    private static void SetRun(GameDriver d, int score, int best, int revives)
    {
        // Lets start-up run for 80 frames first, so that it cannot overwrite the values set below.
        // Nothing on screen is refreshed here; call this before opening the popup.
        d.StepSeconds(2);
        d.Inside(() =>
        {
            var user = UserInfo.Instance;
            user.score = score;
            user.bestScore = best;
            user.RemainFuHuoTimes = revives;
        });
    }

    /// <summary>Opens a popup as the game would and lets its pop-in end.</summary>
    private static void OpenPopup(GameDriver d, BasePanelArguments request, string panelName)
    {
        d.Inside(() => ShortcutUtil.showPanel(request));
        // The name must be the request's own panel, or this times out after 5 s. If such a panel
        // is already open, the condition holds at once and proves nothing about the new request.
        d.StepUntil(() => PanelManager.Instance.hasPanel(panelName), 5, panelName + " is open");
        // 32 frames, a little longer than the 0.6 s the driver's OpenPanel allows for the pop-in.
        d.StepSeconds(0.8);
    }
}
