using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The withdrawal records' nodes.</summary>
public abstract class BaseWithdrawRecordPopupPanel(SceneObject resource, SceneObject? goParent) : RecordPopup<RecordListItemVO>(resource, goParent)
{
    [ListOf(nameof(RecordListItem), "prefab/UIWithdraw/WithdrawRecordPopupPanel/RecordListItem")]
    public BaseList? list_record;

    protected override BaseList? RecordList => list_record;
}

/// <summary>The player's past withdrawals as the host reports them, under the template's title.</summary>
public sealed class WithdrawRecordPopupPanel(SceneObject resource, SceneObject? goParent) : BaseWithdrawRecordPopupPanel(resource, goParent)
{
    protected override bool ShowsTitle => true;

    protected override void AskForRecords() => PVBusiness.Instance.getWithdrawRecord(0);

    public List<RecordListItemVO> getRecordListData() => Rows();
}

public abstract class BaseRecordListItem(SceneObject resource) : RecordRow(resource);

/// <summary>A withdrawal's row: amount, description, date, time and state.</summary>
public sealed class RecordListItem(SceneObject resource) : BaseRecordListItem(resource)
{
    public RecordListItemVO? itemVO;

    protected override void Keep<T>(T itemData) => itemVO = itemData as RecordListItemVO;
}
