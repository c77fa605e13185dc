using Selvo.Scene;

namespace Selvo.Shell;

/// <summary>A fixed list: its rows are the children that the template already placed under "itemContainer".</summary>
public class StaticList : BaseComp, IViewList
{
    public SceneObject? resource;
    public Transform? itemContaienrTrans;
    public string itemClassName = "";
    public List<BaseListItem> itemList = [];

    public void SetActive(bool visible) => resource?.SetActive(visible);

    public virtual void bindView()
    {
        resource = SceneObject;
        itemContaienrTrans = Transform.Find("itemContainer");
        if (itemContaienrTrans is null) Loop.Run.Current.Log.Error("StaticList itemContainer is null");
    }

    void IViewList.init(string? itemTemplatePath, string itemClassName) => init(itemClassName);

    /// <summary>Makes one row view on each existing child, in child order; nothing is instantiated.</summary>
    public virtual void init(string itemClassName)
    {
        this.itemClassName = itemClassName;
        itemList = [];
        if (itemContaienrTrans is null) return;
        foreach (var child in itemContaienrTrans.Children)
        {
            if (UIUtil.createListItemDynamically(itemClassName, child.SceneObject) is not BaseListItem row) continue;
            row.bindView();
            row.onAfterBindView();
            row.setHostList(this);
            itemList.Add(row);
        }
    }

    /// <summary>Row i shows element i; rows past the end of a shorter list keep what they showed.</summary>
    public void refreshUI<T>(IReadOnlyList<T> dataList)
    {
        for (var i = 0; i < itemList.Count && i < dataList.Count; i++) itemList[i].refreshUI(dataList[i]);
    }

    public virtual void onBeforeDestroy()
    {
    }

    /// <summary>The rows belong to the panel's own objects, which go with the panel.</summary>
    public virtual void destroy()
    {
    }
}
