using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Rewards;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets.Interaction;

namespace Selvo.Screens;

public sealed class TutorialPopupPanelVO : BasePanelVO
{
    public TutorialPopupPanelVO() : base(TutorialPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_TutorialPopupPanel_TutorialPopupPanel)
        => isShownInAnim = true;
}

/// <summary>The tutorial's step; the board's touch dispatch follows it through <see cref="TutorialManager"/>.</summary>
public sealed class TutorialPopupPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "TutorialPopupPanelProxy";

    public TutorialStep tutorialStep = TutorialStep.start;

    public void setTutorialStep(TutorialStep step)
    {
        tutorialStep = step;
        TutorialManager.Instance.tutorialStep = step;
    }
}

public static class TutorialPopupPanelNotificationEnum
{
    private const string P = "TutorialPopupPanelNotificationEnum.";

    public const string Click_BasePanel_Mask = P + "Click_BasePanel_Mask";
    public const string Click_c2_main_btn_close_guide = P + "Click_c2_main_btn_close_guide";
    public const string Click_c2_main_btn_withdraw_fubi = P + "Click_c2_main_btn_withdraw_fubi";
}

/// <summary>
/// The tutorial overlay: a tap on the welcome turns to the drag hint; the first tap or drag on the guide ends the
/// start tutorial for good and offers the newbie red packet. At the withdraw step its button asks for the newbie
/// withdrawal, or for the WeChat binding first.
/// </summary>
public sealed class TutorialPopupPanelMediator(string mediatorId, object? view) : PanelMediator<TutorialPopupPanel, TutorialPopupPanelProxy>(mediatorId, view)
{
    public const string NAME = "TutorialPopupPanelMediator";

    /// <summary>The newbie withdrawal tier.</summary>
    public const int NewbieWithdrawTier = 1;

    public override void OnRegister()
    {
        // The step comes first, so that the first drawing and the board both see it.
        if (panel?.panelVO is { } vo && Facade.RetrieveProxy(vo.panelProxyId) is TutorialPopupPanelProxy proxy)
            proxy.setTutorialStep(panel.getArguments()?.tutorialStep ?? TutorialStep.start);
        base.OnRegister();
        initBtn();
    }

    /// <summary>The unlock face's button, when its request brings a template for one; none does today.</summary>
    public void initBtn()
    {
        if (panelProxy?.tutorialStep != TutorialStep.unlock || panel?.getArguments()?.btnUnlockPrefab is not { } prefab) return;
        var button = SceneObject.Instantiate(prefab, panel.resourceTrans);
        EventListener.Get(button).OnClick = () =>
        {
            onClosePanel();
            UserStorage.Instance.saveTutorialUnlock();
        };
    }

    protected override IEnumerable<string> interests() =>
    [
        TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask,
        TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide,
        TutorialPopupPanelNotificationEnum.Click_c2_main_btn_withdraw_fubi,
    ];

    protected override void handle(INotification notification)
    {
        switch (notification.Name)
        {
            case TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask:
                onMaskClick();
                break;
            case TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide:
                onCloseGuide();
                break;
            case TutorialPopupPanelNotificationEnum.Click_c2_main_btn_withdraw_fubi:
                onWithdraw();
                break;
        }
    }

    /// <summary>Only the welcome turns a tap into the drag hint.</summary>
    private void onMaskClick()
    {
        if (panelProxy is not { tutorialStep: TutorialStep.start } proxy || panel is null) return;
        proxy.setTutorialStep(TutorialStep.touch);
        if (panel.sprite_basePanelMask is { } mask) mask.Alpha = TutorialPopupPanel.MaskAlpha;
        if (panel.btn_basePanelMask is { } button) button.IsEnabled = true;
        panel.updateAll();
    }

    private void onCloseGuide()
    {
        // A tap and a drag on the guide can both arrive while the popup closes; only the first ends the tutorial,
        // so the newbie red packet is offered once.
        if (panelProxy is not { } proxy || proxy.tutorialStep == TutorialStep.unlock) return;
        proxy.setTutorialStep(TutorialStep.unlock);
        UserStorage.Instance.saveTutorialStart();
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_HAND_POINTER);
        onClosePanel();
        if (ZERoroRez.Instance.isNewRedOpen()) ShortcutUtil.showPanel(new NewbieRedPacketPopupPanelArguments());
    }

    private void onWithdraw()
    {
        onClosePanel();
        if (PVBusiness.Instance.isWXBind()) PVBusiness.Instance.withdraw(NewbieWithdrawTier);
        else ShortcutUtil.sendNotification(PVBusinessNotificationEnum.BIND_WECHAT);
    }
}
