using Selvo.Content;
using Selvo.GameCore;
using Selvo.Scene;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

/// <summary>
/// A scrolling list on a "list_" node: rows are instances of one item template under the scroll view's "grid" or
/// "table" child, one per data element, laid out by that grid or table. A refresh with as many elements as rows
/// reuses the rows; any other length makes them anew.
/// </summary>
public class BaseList : BaseComp, IViewList
{
    /// <summary>UI pixels between the rows' places before the layout moves them.</summary>
    private const float RowStep = 10f;

    public Panel? panel;
    public ScrollView? scrollView;
    public Grid? grid;
    public Table? table;
    public SceneObject? goItems;
    public SceneObject? goScrollView;
    public SceneObject? resource;
    public Template? itemPrefab;
    public string itemClassName = "";
    public int itemPanelDepth;
    public List<BaseListItem>? itemList;

    public void SetActive(bool visible) => resource?.SetActive(visible);

    public virtual void bindView()
    {
        resource = SceneObject;
        goScrollView = Transform.Find("scrollView")?.SceneObject;
        scrollView = goScrollView?.GetComponent<ScrollView>();
        panel = goScrollView?.GetComponent<Panel>();
        var gridNode = goScrollView?.Transform.Find("grid");
        goItems = gridNode?.SceneObject ?? goScrollView?.Transform.Find("table")?.SceneObject;
        grid = gridNode?.SceneObject.GetComponent<Grid>();
        table = goItems?.GetComponent<Table>();
    }

    /// <summary>Takes the item template from the panel's loaded assets and empties what the template placed in the container.</summary>
    public virtual void init(string? itemPrefabPath, string itemClassName)
    {
        if (itemPrefabPath is not null) itemPrefab = UIAssetsManager.Instance.getAsset(itemPrefabPath) as Template;
        this.itemClassName = itemClassName;
        itemPanelDepth = (panel?.Depth ?? 0) + 1;
        UIUtil.clearContainer(goItems);
    }

    public void refreshUI<T>(IReadOnlyList<T> dataList)
    {
        if (itemList is null)
        {
            itemList = [];
            for (var i = 0; i < dataList.Count; i++) AddRow(itemList, i, dataList[i]);
        }
        else if (itemList.Count == dataList.Count)
        {
            for (var i = 0; i < dataList.Count; i++) itemList[i].refreshUI(dataList[i]);
        }
        else
        {
            itemList.Clear();
            UIUtil.clearContainer(goItems);
            createItemList(dataList);
        }
        reposition();
    }

    public List<BaseListItem> createItemList<T>(IReadOnlyList<T> dataList)
    {
        itemList = [];
        for (var i = 0; i < dataList.Count; i++) AddRow(itemList, i, dataList[i]);
        return itemList;
    }

    public void reposition()
    {
        grid?.Reposition();
        table?.Reposition();
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>Destroys every row's object.</summary>
    public virtual void destroy()
    {
        onBeforeDestroy();
        if (itemList is null) return;
        foreach (var item in itemList) item.destroy();
        itemList.Clear();
    }

    private void AddRow<T>(List<BaseListItem> rows, int index, T data)
    {
        if (itemPrefab is null || goItems is null)
        {
            Loop.Run.Current.Log.Error($"{Name}: no item template or container for {itemClassName}");
            return;
        }
        var instance = itemPrefab.Instantiate(goItems.Transform);
        instance.Transform.LocalPosition = new Vector3(0, -RowStep * index, 0);
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalRotation = Quaternion.Identity;
        if (UIUtil.createListItemDynamically(itemClassName, instance) is not BaseListItem row)
        {
            Loop.Run.Current.Log.Error($"{Name}: {itemClassName} is not a list item");
            return;
        }
        row.setHostList(this);
        row.bindView();
        row.onAfterBindView();
        row.refreshUI(data);
        rows.Add(row);
    }
}
