/*
 * Checks how list views turn data into rows and how a click in a row is announced. BaseList finds
 * its container in bindView, takes the row class name in init and the template in itemPrefab, and
 * then builds or reuses rows in refreshUI. StaticList instead wraps children that already exist.
 * The click test adds a host list with a panel descriptor, since the notification takes its name
 * and address from there.
 */
using System.Text;
using Selvo.Content;
using Selvo.Messaging;
using Selvo.Scene;
using Selvo.Widgets.Interaction;

namespace Selvo.Shell;

public sealed class ListTests : ShellRun
{
    /// <summary>
    /// The template holds nothing but a named node, which is enough for rows that are only counted
    /// and placed.
    /// </summary>
    private static Template RowTemplate() => Template.Parse("prefab/test/row", "row", Encoding.UTF8.GetBytes("""{ "name": "Row" }"""));

    private static BaseList GridList(out Grid grid)
    {
        var root = Node("list_rows");
        var scroll = Node("scrollView", root);
        var gridNode = Node("grid", scroll);
        grid = gridNode.AddComponent<Grid>();
        grid.CellHeight = 100;
        grid.Arrangement = GridArrangement.Vertical;
        // This leftover child must be cleared by the list's set-up: the first test finds the
        // container empty before it has passed in data.
        Node("placed by the template", gridNode);
        var list = root.AddComponent<BaseList>();
        list.bindView();
        list.init(null, nameof(BaseListItem));
        list.itemPrefab = RowTemplate();
        return list;
    }

    [Fact]
    public void Rows_are_made_per_element_laid_out_by_the_grid_and_reused_only_for_the_same_length()
    {
        var list = GridList(out var grid);
        Assert.Equal(0, list.goItems!.Transform.ChildCount);

        list.refreshUI(Array.Empty<int>());
        Assert.Empty(list.itemList!);

        list.refreshUI([1, 2, 3]);
        // ToList keeps hold of these three row objects, as the checks below ask whether the very
        // same ones are reused or removed.
        var rows = list.itemList!.ToList();
        Assert.Equal(3, rows.Count);
        // With a cell height of 100 the rows go downwards, so the third lies at -200.
        Assert.Equal([0f, -100f, -200f], rows.Select(r => r.resourceTrans.LocalPosition.Y));
        Assert.All(rows, r => Assert.Same(list, r.hostList));

        list.refreshUI([4, 5, 6]);
        Assert.Equal(rows, list.itemList);

        // Going from three elements to two discards the old rows and makes two new ones. The old
        // nodes must be gone at once, as no frame is stepped here.
        list.refreshUI([7, 8]);
        Assert.Equal(2, list.goItems.Transform.ChildCount);
        Assert.All(rows, r => Assert.False(r.resource.Exists()));
        Assert.Equal([0f, -100f], list.itemList!.Select(r => r.resourceTrans.LocalPosition.Y));
        Assert.Same(grid, list.grid);
        Assert.Null(list.table);
    }

    [Fact]
    public void Without_a_layout_rows_step_down_ten_units_and_a_table_container_is_found()
    {
        // The container has neither a Grid nor a Table, so the list has to place the rows itself.
        var plain = Node("list_rows");
        Node("grid", Node("scrollView", plain));
        var list = plain.AddComponent<BaseList>();
        list.bindView();
        list.init(null, nameof(BaseListItem));
        list.itemPrefab = RowTemplate();
        list.refreshUI(["a", "b", "c"]);
        Assert.Equal([0f, -10f, -20f], list.itemList!.Select(r => r.resourceTrans.LocalPosition.Y));

        // A child named table can serve as the container instead of one named grid; the list then
        // takes its node as goItems and leaves grid null.
        var tabled = Node("list_records");
        var table = Node("table", Node("scrollView", tabled)).AddComponent<Table>();
        var other = tabled.AddComponent<BaseList>();
        other.bindView();
        Assert.Same(table, other.table);
        Assert.Same(table.SceneObject, other.goItems);
        Assert.Null(other.grid);
    }

    [Fact]
    public void A_row_click_is_named_after_the_row_class_and_addressed_to_the_panel_mediator()
    {
        var vo = new BasePanelVO { panelName = "WalletPanel" };
        // The names are set before initIds is called, and the resulting mediatorId is the address
        // expected in both clicks.
        vo.mediatorName = "WalletPanelMediator";
        vo.initIds();
        var host = Node("list_tiers").AddComponent<BaseList>();
        host.setPanelProxy(new PanelProxy("WalletPanelProxy") { panelVO = vo });

        var rowObject = Node("TierRow");
        Node("btn_take", Node("c2_body", rowObject)).AddComponent<UIMorvaneButton>();
        Node("btn_more", rowObject).AddComponent<UIMorvaneButton>();
        var row = new TierRow(rowObject);
        // The host links the row to its panel: it holds the proxy, whose descriptor carries the
        // panel name and the mediator id.
        row.setHostList(host);
        row.bindView();

        var heard = new List<(string Name, string? Type)>();
        var facade = GameCore.GameEngine.Instance.Facade;
        // btn_take lies under c2_body, so its click could wrongly be named after that parent. The
        // listener hears that name too, and the exact comparison below fails if it turns up.
        facade.RegisterMediator(new Listener(heard, "WalletPanelNotificationEnum.Click_TierRow_btn_take", "WalletPanelNotificationEnum.Click_c2_body_btn_take",
            "WalletPanelNotificationEnum.Click_TierRow_btn_more"));
        row.btn_take!.GetComponent<EventListener>()!.OnClick!();
        row.btn_more!.GetComponent<EventListener>()!.OnClick!();

        Assert.Equal([("WalletPanelNotificationEnum.Click_TierRow_btn_take", vo.mediatorId), ("WalletPanelNotificationEnum.Click_TierRow_btn_more", vo.mediatorId)], heard);
    }

    [Fact]
    public void A_static_list_binds_the_children_in_place_and_feeds_them_in_order()
    {
        var root = Node("staticList_balls");
        var container = Node("itemContainer", root);
        foreach (var name in new[] { "a", "b", "c" }) Node(name, container);
        var list = root.AddComponent<StaticList>();
        list.bindView();
        ((IViewList)list).init(null, nameof(BaseListItem));
        // The rows wrap the three children in their existing order, and the unchanged child count
        // shows that none was added or removed.
        Assert.Equal(["a", "b", "c"], list.itemList.Select(r => r.resource.Name));
        Assert.Equal(3, container.Transform.ChildCount);

        // Without an itemContainer child, both calls must still pass and leave an empty list, not
        // null.
        var bare = Node("staticList_none").AddComponent<StaticList>();
        bare.bindView();
        bare.init(nameof(BaseListItem));
        Assert.Empty(bare.itemList);
    }

    /// <summary>
    /// The test never assigns these fields. They are filled from the nodes of the same name, one of
    /// them two levels down, and the class name becomes part of the click's name.
    /// </summary>
    public sealed class TierRow(SceneObject resource) : BaseListItem(resource)
    {
        public UIMorvaneButton? btn_take;
        public UIMorvaneButton? btn_more;
    }

    private sealed class Listener(List<(string, string?)> heard, params string[] names) : Mediator("listener")
    {
        public override IEnumerable<string> ListNotificationInterests() => names;

        /// <summary>
        /// The notification's type carries the address, so it is kept beside the name.
        /// </summary>
        public override void HandleNotification(INotification notification) => heard.Add((notification.Name, notification.Type));
    }
}
