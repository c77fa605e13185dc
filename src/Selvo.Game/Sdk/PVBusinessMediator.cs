/*
 * Carries business notifications from the game to the host's ad and analytics classes, and brings
 * ad endings and two host replies back to the panels. ListNotificationInterests names what the
 * class receives, and HandleNotification picks the handler by name and body type. An ad starts in
 * ShowAd; its end comes back later as AD_VIDEO_OVER, sent by PVSdkCallback, and onVideoOver acts
 * on the video's id. PVBusiness.Init registers the mediator at start-up; it keeps no state of its
 * own and changes UserInfo and the panels' arguments instead.
 */
using System.Globalization;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Screens;
using Selvo.Shell;
using N = Selvo.Sdk.PVBusinessNotificationEnum;

namespace Selvo.Sdk;

/// <summary>Turns the business notifications for ads, analytics and load-over, and two host results, into host calls and panel actions.</summary>
public sealed class PVBusinessMediator(string name, object? view) : Mediator(name, view)
{
    public const string NAME = "PVBusinessMediator";

    /// <summary>The videos whose end the game acts on.</summary>
    public const int ReplayVideo = 100011;
    /// <summary>
    /// The host reports a finished video with its id as text: "100009" is parsed to 100009 by
    /// PVSdkCallback.onAdOver and then matched in onVideoOver.
    /// </summary>
    public const int ReviveVideo = 100009;

    /// <summary>
    /// Keep this list in step with the cases of HandleNotification; a new case needs its name here
    /// as well.
    /// </summary>
    public override IEnumerable<string> ListNotificationInterests() =>
    [
        N.SHOW_FULL_VIDEO, N.SHOW_REWARD_VIDEO, N.AD_VIDEO_CD, N.AD_VIDEO_ERROR, N.AD_VIDEO_OVER, N.AD_VIDEO_PLAY,
        N.ON_GAME_WINDOW_OPEN, N.ON_GAME_WINDOW_CLOSE, N.ON_GAME_LOAD_OVER, N.ON_EVENT, N.GET_NEW_REWARD_CALLBACK,
        N.OPEN_BALL_RP_CALL_BACK,
    ];

    public override void HandleNotification(INotification notification)
    {
        var body = notification.Body;
        // A body of another type fails its case's test and the notification is passed over without
        // a log line: AD_VIDEO_OVER does nothing with the text "100009", only with the int.
        switch (notification.Name)
        {
            case N.ON_EVENT when body is DCEventArgs e:
                // A null jsonData selects the one-argument overload, so the host gets the event id
                // alone; an empty string still counts as data.
                if (e.jsonData is null) PVSDK.Instance.onEvent(e.eventId);
                else PVSDK.Instance.onEvent(e.eventId, e.jsonData);
                break;
            case N.SHOW_REWARD_VIDEO when body is int id: onShowRewardVideo(id); break;
            case N.SHOW_FULL_VIDEO when body is int id: onShowFullVideo(id); break;
            case N.ON_GAME_WINDOW_OPEN when body is int source: PVAdSdk.Instance.onGameWindowShow(source, PVAdSdk.WindowMode); break;
            case N.ON_GAME_WINDOW_CLOSE when body is int source: PVAdSdk.Instance.onGameWindowClose(source, PVAdSdk.WindowMode); break;
            case N.ON_GAME_LOAD_OVER: PVSDK.Instance.onGameLoadOver(); break;
            case N.AD_VIDEO_OVER when body is int id: onVideoOver(id); break;
            case N.AD_VIDEO_ERROR when body is int id: onVideoError(id); break;
            case N.AD_VIDEO_CD: onVideoCD(); break;
            case N.AD_VIDEO_PLAY: onVideoPlay(); break;
            case N.GET_NEW_REWARD_CALLBACK:
                Log.Info("click btn_open");
                // A body of another type becomes null here, on which the handler returns before it
                // touches a panel.
                onRequestRedPacketCallback(body as NewRewardGotVO);
                break;
            case N.OPEN_BALL_RP_CALL_BACK when body is OpenBallRPCallbackVO vo:
                Log.Info("OPEN_BALL_RP_CALL_BACK");
                OPEN_BALL_RP_CALL_BACK(vo);
                break;
        }
    }

    public void onShowFullVideo(int eventId) => ShowAd(eventId, PVAdSdk.FULL_VIDEO);

    public void onShowRewardVideo(int eventId) => ShowAd(eventId, PVAdSdk.REWARD_VIDEO);

    /// <summary>
    /// Ids other than the two below have no effect, so a further video whose end matters needs its
    /// own case.
    /// </summary>
    public void onVideoOver(int eventId)
    {
        switch (eventId)
        {
            case ReplayVideo:
                // Set before the notification goes out, so that a listener starting the next run
                // reads the refilled count.
                UserInfo.Instance.RemainFuHuoTimes = UserInfo.RunRevives;
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP);
                closeSettingPopup();
                break;
            case ReviveVideo:
                ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_CONTINUE);
                closeFailPopup();
                break;
        }
    }

    public void onVideoError(int eventId)
    {
    }

    public void onVideoCD()
    {
    }

    public void onVideoPlay()
    {
    }

    /// <summary>The newbie reward's result: the newbie popup closes; a refusal shows its message, a success the reward.</summary>
    public void onRequestRedPacketCallback(NewRewardGotVO? vo)
    {
        if (vo is null) return;
        // Closed for success and refusal alike, before the tip or the reward panel comes up.
        ShortcutUtil.closePanel<Rewards.NewbieRedPacketPopupPanel>(Rewards.NewbieRedPacketPopupPanelArguments.PANEL_NAME);
        if (vo.code != 0) ShortcutUtil.ShowNormalTip(vo.msg);
        else ShortcutUtil.showPanel(new Rewards.NewbieRedPacketRewardPopupPanelArguments { redCoinAmount = vo.amount });
    }

    /// <summary>
    /// A refused card draw closes the three-card popup and shows its message. A result turns the open popup's cards
    /// edge-on, draws them again from the result and turns them face up.
    /// </summary>
    public void OPEN_BALL_RP_CALL_BACK(OpenBallRPCallbackVO vo)
    {
        if (vo.code != 0)
        {
            ShortcutUtil.closePanel<Rewards.OpenBallRedPacketPopupPanel>(Rewards.OpenBallRedPacketPopupPanelArguments.PANEL_NAME);
            ShortcutUtil.ShowNormalTip(vo.msg);
            return;
        }
        // With the popup already gone there is nothing to turn, so the result is dropped and
        // SelectedIndex keeps its value.
        if (PanelManager.Instance.getPanel<Rewards.OpenBallRedPacketPopupPanel>(Rewards.OpenBallRedPacketPopupPanelArguments.PANEL_NAME) is not { } popup) return;
        if (Rewards.OpenBallRedPacketPopupPanelArguments.SelectedIndex < 0)
        {
            // Opened without a pick (the popup's own open button): the amount goes to the middle card.
            Rewards.OpenBallRedPacketPopupPanelArguments.SelectedIndex = Rewards.OpenBallRedPacketPopupPanel.UnpickedCard;
            // Init already ran in PVSdkCallback, while SelectedIndex was still negative; it runs
            // again now that the index names a card, and before the proxy receives the result.
            vo.Init();
        }
        (popup.panelProxy as Rewards.OpenBallRedPacketPopupPanelProxy)?.setOpenBallRPCallbackVO(vo);
        // The redraw waits for the closing tween's callback; done earlier, it would change the
        // cards while they can still be seen.
        popup.PlayCloseTween(() =>
        {
            popup.update_list_record();
            popup.PlayOpenTween();
        });
    }

    /// <summary>
    /// Closing the popup and clearing IsDead belong together: after a revive the player must not
    /// still count as dead.
    /// </summary>
    public void closeFailPopup()
    {
        ShortcutUtil.closePanel<FailPopupPanel>(FailPopupPanelArguments.PANEL_NAME);
        UserInfo.Instance.IsDead = false;
    }

    public void closeSettingPopup() => ShortcutUtil.closePanel<SettingPopupPanel>(SettingPopupPanelArguments.PANEL_NAME);

    /// <summary>
    /// The id becomes culture-independent text, 100011 giving "100011", and with the ad type
    /// selects the configuration JSON that showAd takes.
    /// </summary>
    private static void ShowAd(int eventId, string type)
        => PVAdSdk.Instance.showAd(PVAdSdk.Instance.getAdConfigJsonStr(eventId.ToString(CultureInfo.InvariantCulture), type));

    private static Selvo.Loop.Log Log => Selvo.Loop.Run.Current.Log;
}
