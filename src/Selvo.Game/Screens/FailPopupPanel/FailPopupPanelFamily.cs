using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Screens;

public sealed class FailPopupPanelVO : BasePanelVO
{
    public FailPopupPanelVO() : base(FailPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_FailPopupPanel_FailPopupPanel)
    {
    }
}

public sealed class FailPopupPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "FailPopupPanelProxy";
}

public static class FailPopupPanelNotificationEnum
{
    private const string P = "FailPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_c2_main_btn_replay = P + "Click_c2_main_btn_replay";
    public const string Click_c2_main_btn_giveup = P + "Click_c2_main_btn_giveup";
    public const string Click_c2_main_btn_continue = P + "Click_c2_main_btn_continue";
}

/// <summary>
/// The lost run's choices: continue asks for the revive video (the revive itself comes when the video has been
/// watched), give up and replay start the run again. The mask does nothing.
/// </summary>
public sealed class FailPopupPanelMediator(string mediatorId, object? view) : PanelMediator<FailPopupPanel, FailPopupPanelProxy>(mediatorId, view)
{
    public const string NAME = "FailPopupPanelMediator";

    /// <summary>The revive video.</summary>
    public const int ReviveVideo = 100009;

    public override void OnRegister()
    {
        base.OnRegister();
        panel?.delayShowBtnContinue();
        ShortcutUtil.dc("PassLevelFail");
    }

    protected override IEnumerable<string> interests() =>
    [
        FailPopupPanelNotificationEnum.Click_BasePanel_Mask,
        FailPopupPanelNotificationEnum.Click_c2_main_btn_replay,
        FailPopupPanelNotificationEnum.Click_c2_main_btn_giveup,
        FailPopupPanelNotificationEnum.Click_c2_main_btn_continue,
        MainPanelNotificationEnum.CLOSE_FAIL_POPUP,
    ];

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case FailPopupPanelNotificationEnum.Click_c2_main_btn_continue:
                onContinue();
                break;
            case FailPopupPanelNotificationEnum.Click_c2_main_btn_giveup:
            case FailPopupPanelNotificationEnum.Click_c2_main_btn_replay:
                resetRun();
                break;
            case MainPanelNotificationEnum.CLOSE_FAIL_POPUP:
                onClosePanel();
                break;
        }
    }

    /// <summary>
    /// Counts the revive as the video is asked for, so a video left early still uses it up. With none left the
    /// run starts again first and the video is asked for all the same.
    /// </summary>
    private void onContinue()
    {
        panel?.stopCountdown();
        var user = UserInfo.Instance;
        if (user.RemainFuHuoTimes <= 0)
        {
            user.IsNewRecord = false;
            user.RemainFuHuoTimes = UserInfo.RunRevives;
            ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP);
        }
        else
        {
            user.RemainFuHuoTimes -= 1;
        }
        ShortcutUtil.sendNotification(PVBusinessNotificationEnum.SHOW_REWARD_VIDEO, ReviveVideo);
    }

    private void resetRun()
    {
        panel?.stopCountdown();
        var user = UserInfo.Instance;
        user.RemainFuHuoTimes = UserInfo.RunRevives;
        user.IsNewRecord = false;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.FAIL_LEVEL_GIVE_UP);
        onClosePanel();
    }

    /// <summary>Closing lets the board cars find a game over again.</summary>
    public override void onClosePanel()
    {
        UserInfo.Instance.IsDead = false;
        base.onClosePanel();
    }
}
