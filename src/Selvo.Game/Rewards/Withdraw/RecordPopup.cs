using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>
/// What both record popups share: a title, a return button that alone closes them, and a list of the records
/// that the withdraw mediator puts in <see cref="recordVOList"/>. Each asks for its records as it is built; an
/// answer may come at once, before the popup's mediator is registered.
/// </summary>
public abstract class RecordPopup<TRow>(SceneObject resource, SceneObject? goParent) : BasePopupPanel(resource, goParent)
    where TRow : RecordRowVO, new()
{
    public SceneObject? c2_main;
    public Label? label_title;
    public UIMorvaneButton? btn_return;

    /// <summary>The quiet line in the list's place while there are no records.</summary>
    public Label? label_empty;

    /// <summary>The records shown, in the host's order; none until the first answer.</summary>
    public List<SingleWithdrawRecordVO>? recordVOList;

    protected abstract BaseList? RecordList { get; }

    protected abstract bool ShowsTitle { get; }

    /// <summary>Asks for the records; the answer comes through the withdraw mediator.</summary>
    protected abstract void AskForRecords();

    public override void onAfterBindView()
    {
        ClickRoute.SetToClass(this, btn_return);
        AskForRecords();
    }

    public override void refreshUI() => updateAll();

    public override void onAfterEnterAnim() => ListRefresh.ToTop(RecordList);

    public void updateAll()
    {
        update_c2_main();
        update_label_title();
        update_btn_return();
        update_list_record();
    }

    public void update_c2_main() => c2_main?.SetActive(true);

    public void update_label_title() => label_title?.SceneObject.SetActive(ShowsTitle);

    public void update_btn_return() => btn_return?.SceneObject.SetActive(true);

    public void update_list_record()
    {
        var rows = Rows();
        ListRefresh.Show(RecordList, rows);
        label_empty?.SceneObject.SetActive(rows.Count == 0);
    }

    public void updateRecordVOList(List<SingleWithdrawRecordVO>? list) => recordVOList = list;

    /// <summary>One row a record, in the same order; none while there are no records.</summary>
    protected List<TRow> Rows() => [.. (recordVOList ?? []).Select(static r => new TRow { recordVO = r })];
}
