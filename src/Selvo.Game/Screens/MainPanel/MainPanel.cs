using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The main panel's binding: its proxy and its six containers, each wrapped from the child node of its name.</summary>
public class BaseMainPanel(SceneObject resource, SceneObject? goParent) : BasePanel(resource, goParent)
{
    public TopContainer? TopContainer;
    public TopLeftContainer? TopLeftContainer;
    public TopRightContainer? TopRightContainer;
    public BottomLeftContainer? BottomLeftContainer;
    public BottomRightContainer? BottomRightContainer;
    public BottomContainer? BottomContainer;

    public new MainPanelProxy? panelProxy => base.panelProxy as MainPanelProxy;
}

/// <summary>
/// The heads-up display over the board. It never darkens or blocks the board: its mask is hidden, and only its own
/// buttons take touches.
/// </summary>
public sealed partial class MainPanel(SceneObject resource, SceneObject? goParent) : BaseMainPanel(resource, goParent)
{
    public override void onAfterBindView() => btn_basePanelMask?.SceneObject.SetActive(false);

    /// <summary>
    /// The three top containers, then the special cars' stock, so that the buttons never show the template's number
    /// or a stock that a give-up has reset. The bottom bar is redrawn only by its own handlers.
    /// </summary>
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        TopContainer?.refreshUI();
        TopLeftContainer?.refreshUI();
        TopRightContainer?.refreshUI();
        BottomLeftContainer?.refreshUI();
        BottomRightContainer?.refreshUI();
    }

    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        TopRightContainer?.onAfterEnterAnim();
        bringBackFloatingRedPackets();
        PVBusiness.Instance.checkIfHaveCDRP();
    }

    public override void onBeforeDestroy()
    {
    }

    /// <summary>The floating red packets of the saved slots return when the panel has entered; their manager's part of the class brings them.</summary>
    partial void bringBackFloatingRedPackets();
}
