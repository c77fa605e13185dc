using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;

namespace Selvo.Rewards;

/// <summary>
/// The withdrawal panel's state: the active tab and one chosen tier per track. Every look-up asks the host for the
/// tier list afresh, so a redraw shows the residues as they stand after the latest withdrawal; no list means no
/// tiers at all.
/// </summary>
public sealed class NewWithdrawPopupPanelProxy(string proxyName, object? data) : ArgumentsProxy<NewWithdrawPopupPanelArguments>(proxyName, data)
{
    public const string NAME = "NewWithdrawPopupPanelProxy";

    public const int NewbieTrack = 1;
    public const int RegularTrack = 2;

    /// <summary>"None chosen" for either track; sent as it is when the newbie track withdraws with nothing chosen.</summary>
    public const int NoTier = -1;

    private const uint ChosenColor = 0xFF279A27u;
    private const uint PlainColor = 0xFF63282Bu;

    /// <summary>The instance id of the active tab button's object.</summary>
    public int ActiveBtnId { get; set; }

    public int SelectedFubiItemId { get; set; } = NoTier;

    public int SelectedSoonItemId { get; set; } = NoTier;

    public bool isActiveBtnId(int id) => id == ActiveBtnId;

    public NewWithdrawConfigVO? getConfigVO() => PVBusiness.Instance.getNewWithdrawConfigVO();

    public List<SingleNewWithdrawConfigVO> getConfigList(int type) => [.. Tiers().Where(t => t.type == type)];

    public SingleNewWithdrawConfigVO? getActiveFubiConfigVO() => Tiers().FirstOrDefault(static t => t.type == NewbieTrack && t.residue > 0);

    public int getResidueById(int itemId) => Tiers().FirstOrDefault(t => t.id == itemId)?.residue ?? 0;

    public List<NewbieWithdrawListItemVO> getFuBiWithdrawListData() => [.. getConfigList(NewbieTrack).Select(static t => new NewbieWithdrawListItemVO { configVO = t })];

    public List<SoonWithdrawListItemVO> getSoonWithdrawListData() => [.. getConfigList(RegularTrack).Select(static t => new SoonWithdrawListItemVO { configVO = t })];

    /// <summary>After a withdrawal: an emptied newbie choice moves to the first newbie tier with a residue, if any.</summary>
    public void moveOffEmptiedNewbieTier()
    {
        if (getResidueById(SelectedFubiItemId) != 0) return;
        if (getActiveFubiConfigVO() is { } next) SelectedFubiItemId = next.id;
    }

    /// <summary>A chosen, pressable tier stands out a little larger and green; every other tier keeps the plain tile.</summary>
    public void setBtnCashState(UIMorvaneButton btn, bool isSelected, bool isEnabled)
    {
        var chosen = isSelected && isEnabled;
        if (btn.label is { } label) label.Color = chosen ? ChosenColor : PlainColor;
        btn.ShowSprite(chosen ? "btn_cash_selected" : "btn_cash");
        if (btn.GetComponent<AtlasSprite>() is { } sprite) sprite.SetDimensions(chosen ? 263 : 254, chosen ? 127 : 118);
    }

    private List<SingleNewWithdrawConfigVO> Tiers() => getConfigVO()?.withdrawConfigs ?? [];
}
