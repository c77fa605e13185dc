using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>The data of one record row: a withdrawal or the prize.</summary>
public abstract class RecordRowVO : BaseListItemVO
{
    public SingleWithdrawRecordVO recordVO = new();
}

/// <summary>The states a record's badge shows; any other status shows none.</summary>
public static class RecordStatus
{
    public const int Paid = 1;
    public const int Failed = 2;
    public const int UnderReview = 6;
}

/// <summary>
/// A record row: amount, description, the date and time from the record's date text, and the state badge. The
/// date text is a day, a blank and a time of day; it is split at every blank, the first piece being the date and
/// the second the time. A text without a blank is all date, with no time.
/// </summary>
public abstract class RecordRow(SceneObject resource) : BaseListItem(resource)
{
    public Label? label_money;
    public Label? label_desc;
    public Label? label_date;
    public Label? label_time;
    public AtlasSprite? sprite_bg_item;
    public SceneObject? c2_state;
    public AtlasSprite? sprite_reviewing;
    public AtlasSprite? sprite_withdraw_failure;
    public AtlasSprite? sprite_withdraw_success;

    public string dateDesc = "";
    public string timeDesc = "";

    protected SingleWithdrawRecordVO? Record { get; private set; }

    /// <summary>The prize rows hide the amount and the description.</summary>
    protected virtual bool ShowsMoney => true;

    public override void refreshUI<T>(T itemData)
    {
        Keep(itemData);
        Record = (itemData as RecordRowVO)?.recordVO;
        var pieces = (Record?.date ?? "").Split(' ');
        dateDesc = pieces[0];
        timeDesc = pieces.Length > 1 ? pieces[1] : "";
        updateAll();
    }

    /// <summary>Stores the row's typed data.</summary>
    protected abstract void Keep<T>(T itemData);

    public void updateAll()
    {
        update_label_money();
        update_label_desc();
        update_label_date();
        update_label_time();
        update_c2_state();
    }

    public void update_label_money() => Show(label_money, (Record?.amount ?? "") + "元", ShowsMoney);

    public void update_label_desc() => Show(label_desc, Record?.info ?? "", ShowsMoney);

    public void update_label_date() => Show(label_date, dateDesc, true);

    public void update_label_time() => Show(label_time, timeDesc, true);

    public void update_c2_state()
    {
        c2_state?.SetActive(true);
        update_sprite_reviewing();
        update_sprite_withdraw_failure();
        update_sprite_withdraw_success();
    }

    public void update_sprite_reviewing() => sprite_reviewing?.SceneObject.SetActive(Record?.status == RecordStatus.UnderReview);

    public void update_sprite_withdraw_failure() => sprite_withdraw_failure?.SceneObject.SetActive(Record?.status == RecordStatus.Failed);

    public void update_sprite_withdraw_success() => sprite_withdraw_success?.SceneObject.SetActive(Record?.status == RecordStatus.Paid);

    private static void Show(Label? label, string text, bool shown)
    {
        if (label is null) return;
        label.Text = text;
        label.SceneObject.SetActive(shown);
    }
}
