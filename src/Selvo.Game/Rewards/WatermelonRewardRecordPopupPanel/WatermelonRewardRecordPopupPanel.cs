using Selvo.Player;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The prize records' nodes.</summary>
public class BaseWatermelonRewardRecordPopupPanel(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
{
    public SceneObject? c2_main;
    public Label? label_title;
    public UIMorvaneButton? btn_return;

    [ListOf(nameof(WatermelonRewardRecordListItem), "prefab/UI/WatermelonRewardRecordPopupPanel/WatermelonRewardRecordListItem")]
    public BaseList? list_record;
}

/// <summary>
/// With an address saved, asks for the prize record as it is built; the answer comes at once through the withdraw
/// mediator, which sets <see cref="recordVOList"/>. Without one, nothing is asked and the list stays empty.
/// </summary>
public sealed class WatermelonRewardRecordPopupPanel(SceneObject resource, SceneObject? goParent) : BaseWatermelonRewardRecordPopupPanel(resource, goParent)
{
    public List<SingleWithdrawRecordVO>? recordVOList;

    public override void onAfterBindView()
    {
        ClickRoutes.RouteToClass(this, btn_return);
        if (UserInfo.Instance.UserAddressJson != UserStorage.EmptyJson) PVBusiness.Instance.getWatermelonRewardRecord(0);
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

    public void update_label_title() => label_title?.SceneObject.SetActive(false);

    public void update_btn_return() => btn_return?.SceneObject.SetActive(true);

    public void update_list_record() => ListRefresh.Show(list_record, getWatermelonRewardRecordListData());

    public List<WatermelonRewardRecordListItemVO> getWatermelonRewardRecordListData()
        => [.. (recordVOList ?? []).Select(static r => new WatermelonRewardRecordListItemVO { recordVO = r })];

    public void updateRecordVOList(List<SingleWithdrawRecordVO>? list) => recordVOList = list;
}

public abstract class BaseWatermelonRewardRecordListItem(SceneObject resource) : RecordRow(resource);

/// <summary>A prize row: only the date, the time and the state show.</summary>
public sealed class WatermelonRewardRecordListItem(SceneObject resource) : BaseWatermelonRewardRecordListItem(resource)
{
    public WatermelonRewardRecordListItemVO? itemVO;

    protected override bool ShowsMoney => false;

    protected override void Keep<T>(T itemData) => itemVO = itemData as WatermelonRewardRecordListItemVO;
}
