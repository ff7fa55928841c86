/*
 * Lists the configured fractions, one row each, and refreshes them when the player's own fraction
 * model reports a change. EnableHook subscribes to that model and builds the rows, and DisableHook
 * unsubscribes. Rebuild fits the number of rows to the configuration before filling them.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>Every fraction of the game in a list, each marked as the player's own, an ally or an enemy of his.</summary>
public class AllFractionsView : Behaviour, IObserver
{
    [Wired]
    internal FractionConfigView _template = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    readonly List<FractionConfigView> _rows = [];
    /// <summary>
    /// The model subscribed to, kept so that DisableHook leaves that same one even if the player's
    /// fraction has been replaced since.
    /// </summary>
    FractionModel? _observed;

    public IReadOnlyList<FractionConfigView> Rows => _rows;

    void IObserver.UpdateData(IObservable data) => Rebuild();

    void Rebuild()
    {
        var fractions = FractionsConfig.Instance.Fractions.Values.ToList();
        string own = PlayerModel.CurrPlayer?.Fraction?.Name ?? "";
        _template.SceneObject.SetActive(false);
        // Must come before the loop, which indexes a row for each fraction.
        AppUtils.AdjustViewsCount(_rows, _table.SceneObject, _template, fractions.Count, sortedNames: true);
        for (int i = 0; i < fractions.Count; i++)
            _rows[i].Show(fractions[i], own);
        _table.Reposition();
    }

    protected override void EnableHook()
    {
        _observed = PlayerModel.CurrPlayer?.Fraction;
        _observed?.AddObserver(this);
        Rebuild();
        _draggablePanel?.ResetPosition();
    }

    protected override void DisableHook()
    {
        _observed?.RemoveObserver(this);
        _observed = null;
    }
}
