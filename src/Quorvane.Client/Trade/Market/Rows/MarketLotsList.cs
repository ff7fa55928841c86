/*
 * Draws lots into pooled rows: lot n goes to row n, and the template is copied only when the rows
 * run out. Spare rows are hidden, not destroyed, so going from 5 lots to 3 leaves two ready for
 * reuse. The table is laid out last, once each row's visibility is settled.
 */
namespace Quorvane.Client.Trade;

/// <summary>One tab's list of lots, drawn again from its template row whenever the listed lots change.</summary>
public class MarketLotsList : Behaviour
{
    [Wired]
    internal TableLayout _table = null!;

    [Wired]
    internal MarketLotRow _rowTemplate = null!;

    readonly List<MarketLotRow> _rows = [];

    public void Show(IEnumerable<BaseTradeLotInfo> lots)
    {
        int index = 0;
        foreach (var lot in lots)
        {
            if (index == _rows.Count)
                _rows.Add(_rowTemplate.Copy(_table.Transform));
            var row = _rows[index];
            row.SceneObject.Name = $"Lot{index:D3}";
            row.SceneObject.SetActive(true);
            row.Show(lot);
            index++;
        }
        foreach (var spare in _rows.Skip(index))
            spare.SceneObject.SetActive(false);
        _table.Reposition();
    }

    protected override void DestroyHook() => _rows.Clear();
}
