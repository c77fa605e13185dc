using Selvo.Scene;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>The debug popup's nodes: a title, a close and a scroll button, and the list of lines.</summary>
public class BaseDebugPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    /// <summary>The row template, as the catalogue names it.</summary>
    public const string DebugListItemPath = "prefab/UI/DebugPopupPanel/DebugListItem";

    public SceneObject? c2_main;
    public UIMorvaneButton? btn_close;
    public Label? label_title;
    public UIMorvaneButton? btn_scroll;

    [ListOf(nameof(DebugListItem), DebugListItemPath)]
    public BaseList? list_info;
}

/// <summary>Every debug line in one scrolling label.</summary>
public sealed class DebugPopupPanel(SceneObject resource, SceneObject? goParent) : BaseDebugPopupPanel(resource, goParent)
{
    public override void onAfterBindView() => ClickRoute.SetToClass(this, btn_close, btn_scroll);

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        c2_main?.SetActive(true);
        btn_close?.SceneObject.SetActive(true);
        label_title?.SceneObject.SetActive(true);
        if (list_info is not null)
        {
            list_info.SetActive(true);
            list_info.refreshUI(getDebugListData());
        }
        btn_scroll?.SceneObject.SetActive(true);
    }

    /// <summary>The pop-in scales the list from nothing, which throws its scrolling off: it starts again at the first line.</summary>
    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        list_info?.scrollView?.ResetPosition();
    }

    /// <summary>One row, whatever the number of lines: the row's label holds them all.</summary>
    public List<DebugListItemVO> getDebugListData() => [new DebugListItemVO()];
}

public sealed class DebugListItemVO : BaseListItemVO;

public class BaseDebugListItem(SceneObject resource) : BaseListItem(resource)
{
    public Label? label_info;
}

/// <summary>The row: the lines as the engine holds them when the row is drawn.</summary>
public sealed class DebugListItem(SceneObject resource) : BaseDebugListItem(resource)
{
    public DebugListItemVO? itemVO;

    public override void refreshUI<T>(T itemData)
    {
        itemVO = itemData as DebugListItemVO;
        updateAll();
    }

    public void updateAll() => update_label_info();

    public void update_label_info()
    {
        if (label_info is null) return;
        label_info.SceneObject.SetActive(true);
        label_info.Text = (hostList?.panelProxy as DebugPopupPanelProxy)?.getDebugInfo() ?? "";
        label_info.ProcessText();
    }
}
