using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The auction's table: a row for each lot in the chosen order, at most one of them open.</summary>
public class AuctionMainBehaviors : Behaviour
{
    [Wired]
    internal TableLayout RootPanel = null!;

    [Wired]
    internal AuctionLot lotInfoTemplate = null!;

    /// <summary>The bid part that opens under a row; it is the next item of the table, so that the rows below move.</summary>
    [Wired(Optional = true)]
    internal AuctionDropDownSlotBuilder? dropDownTemplate;

    [Wired(Optional = true)]
    internal ScrollView? _draggPanel;

    internal List<LotInfo> temp = [];
    List<LotInfo> _lotInfo = [];
    readonly List<AuctionLot> allLots = [];
    AuctionLot? _currentOpenSlot;
    readonly LotInfoComparer _comparer = new();
    LotInfo? _myLot;

    public IReadOnlyList<AuctionLot> Rows => allLots;
    public LotInfoComparer Comparer => _comparer;
    public LotInfo? MyLot => _myLot;

    protected override void EnableHook() => SingleTimer.OnceASecond += TimeChanged;

    protected override void DisableHook() => SingleTimer.OnceASecond -= TimeChanged;

    public void DataHasChanged(List<LotInfo> lots)
    {
        if (lots.Count == 0 && allLots.Count == 0)
            return;
        // A list fetched again while nothing changed leaves the table as it is: the open row, the bid being typed in
        // it and the scroll stay.
        if (lots != _lotInfo && allLots.Count > 0 && ShowsAlready(lots))
            return;
        _lotInfo = lots;
        CreateElements(_lotInfo);
    }

    bool ShowsAlready(List<LotInfo> lots) =>
        lots.Count == _lotInfo.Count && lots.All(lot => _lotInfo.Any(shown => IsShownAs(shown, lot)));

    static bool IsShownAs(LotInfo shown, LotInfo lot) =>
        shown.lotId == lot.lotId
        && shown.expireAt == lot.expireAt
        && shown.tritiy == lot.tritiy
        && shown.initionalCost == lot.initionalCost
        && shown.lastBid?.bid == lot.lastBid?.bid
        && shown.lastBid?.participant.Name == lot.lastBid?.participant.Name;

    public void SortBy(AuctionSortType sortType)
    {
        if (_comparer.sortType == sortType)
            _comparer.revert = !_comparer.revert;
        else
            (_comparer.sortType, _comparer.revert) = (sortType, false);
        CreateElements(_lotInfo);
    }

    /// <summary>Pressing the open row closes it; pressing another opens it and closes the one before.</summary>
    public void OnSlotClick(AuctionLot row)
    {
        if (row == _currentOpenSlot)
        {
            row.OnSlotClick(true);
            Relay();
            return;
        }
        _currentOpenSlot.OrNull()?.OnSlotClick(false);
        row.OnSlotClick(true);
        _currentOpenSlot = row;
        Relay();
    }

    public void TimeChanged()
    {
        foreach (var row in allLots)
            row.ChangeTime();
    }

    void CreateElements(List<LotInfo> lots)
    {
        AuctionConstants.DoWeHaveOurBet = false;
        foreach (
            var part in allLots.SelectMany(row => new[] { row.SceneObject, row.fullInfSlot.OrNull()?.SceneObject })
        )
        {
            if (part is null || !part.Exists())
                continue;
            part.SetActive(false);
            part.Destroy();
        }
        allLots.Clear();
        _currentOpenSlot = null;
        lots.Sort(_comparer);
        _myLot = null;
        foreach (var lot in lots.Where(lot => lot.lastBid?.isMyOne == true))
            (_myLot, AuctionConstants.DoWeHaveOurBet) = (lot, true);
        foreach (var (index, lot) in lots.Index())
        {
            var row = lotInfoTemplate.Copy(RootPanel.Transform);
            row.SceneObject.Name = $"lot{index:D2}";
            if (dropDownTemplate != null)
            {
                row.fullInfSlot = dropDownTemplate.Copy(RootPanel.Transform);
                row.fullInfSlot.SceneObject.Name = $"lot{index:D2}+";
            }
            row.SceneObject.SetActive(true);
            if (_draggPanel != null)
                row.SetDraggablePanel(_draggPanel);
            row.Build(lot, this);
            allLots.Add(row);
        }
        Relay();
        _draggPanel?.ResetPosition();
    }

    // The rows close up around an opened or closed part only in the next frame.
    void Relay()
    {
        RootPanel.Reposition();
        MainLoopInstance.ExecuteAtNextFrame(() => RootPanel.OrNull()?.Reposition());
    }
}
