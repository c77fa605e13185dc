using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The withdrawal records' nodes.</summary>
public class BaseWithdrawRecordPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public Label? label_title;
    public UIMorvaneButton? btn_return;

    [ListOf(nameof(RecordListItem), "prefab/UIWithdraw/WithdrawRecordPopupPanel/RecordListItem")]
    public BaseList? list_record;
}

/// <summary>
/// Asks the host for the records as it is built; the answer, which may come at once, reaches it through the
/// withdraw mediator, which sets <see cref="recordVOList"/> and redraws.
/// </summary>
public sealed class WithdrawRecordPopupPanel(SceneObject resource, SceneObject? goParent) : BaseWithdrawRecordPopupPanel(resource, goParent)
{
    public List<SingleWithdrawRecordVO>? recordVOList;

    public override void onAfterBindView()
    {
        ClickRoutes.RouteToClass(this, btn_return);
        PVBusiness.Instance.getWithdrawRecord(0);
    }

    public override void refreshUI() => updateAll();

    public override void onAfterEnterAnim() => ListRefresh.ToTop(list_record);

    public void updateAll()
    {
        update_c2_main();
        update_label_title();
        update_btn_return();
        update_list_record();
    }

    public void update_c2_main() => c2_main?.SetActive(true);

    public void update_label_title() => label_title?.SceneObject.SetActive(true);

    public void update_btn_return() => btn_return?.SceneObject.SetActive(true);

    public void update_list_record() => ListRefresh.Show(list_record, getRecordListData());

    public List<RecordListItemVO> getRecordListData() => [.. (recordVOList ?? []).Select(static r => new RecordListItemVO { recordVO = r })];

    public void updateRecordVOList(List<SingleWithdrawRecordVO>? list) => recordVOList = list;
}

public abstract class BaseRecordListItem(SceneObject resource) : RecordRow(resource);

/// <summary>A withdrawal's row: amount, description, date, time and state.</summary>
public sealed class RecordListItem(SceneObject resource) : BaseRecordListItem(resource)
{
    public RecordListItemVO? itemVO;

    protected override void Keep<T>(T itemData) => itemVO = itemData as RecordListItemVO;
}
