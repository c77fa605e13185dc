using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The prize records' nodes.</summary>
public abstract class BaseWatermelonRewardRecordPopupPanel(SceneObject resource, SceneObject? goParent) : RecordPopup<WatermelonRewardRecordListItemVO>(resource, goParent)
{
    [ListOf(nameof(WatermelonRewardRecordListItem), "prefab/UI/WatermelonRewardRecordPopupPanel/WatermelonRewardRecordListItem")]
    public BaseList? list_record;

    protected override BaseList? RecordList => list_record;
}

/// <summary>
/// The prize record that the game keeps itself. With no address saved nothing is asked and the list stays empty;
/// with one, the answer comes at once. The title label stays hidden: the ribbon carries the caption.
/// </summary>
public sealed class WatermelonRewardRecordPopupPanel(SceneObject resource, SceneObject? goParent) : BaseWatermelonRewardRecordPopupPanel(resource, goParent)
{
    protected override bool ShowsTitle => false;

    protected override void AskForRecords()
    {
        if (UserInfo.Instance.UserAddressJson != UserStorage.EmptyJson) PVBusiness.Instance.getWatermelonRewardRecord(0);
    }

    public List<WatermelonRewardRecordListItemVO> getWatermelonRewardRecordListData() => Rows();
}

public abstract class BaseWatermelonRewardRecordListItem(SceneObject resource) : RecordRow(resource);

/// <summary>A prize row: only the date, the time and the state show.</summary>
public sealed class WatermelonRewardRecordListItem(SceneObject resource) : BaseWatermelonRewardRecordListItem(resource)
{
    public WatermelonRewardRecordListItemVO? itemVO;

    protected override bool ShowsMoney => false;

    protected override void Keep<T>(T itemData) => itemVO = itemData as WatermelonRewardRecordListItemVO;
}
