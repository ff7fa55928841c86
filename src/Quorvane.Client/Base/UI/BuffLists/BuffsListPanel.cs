/*
 * Lists a building's buffs as lines of now against later, and passes the building on to the two
 * consumption lines. Both entry points turn level configs into pairs through Pair, filter them and
 * give them to ShowItems, which replaces the lines of the previous call. A pair has at least one
 * side filled, and the filters rely on that.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Compares a building's buffs and consumption now with those after its construction or upgrade.</summary>
public class BuffsListPanel : Behaviour
{
    public const string PointsBuffString = "BASE_ID/*/BUILDING_ID/*/BUILDING_TYPE/*/PRODUCT_TYPE/*/POINTS";

    [Wired(Optional = true)]
    internal BuffUIPanel? _energyConsumption;

    [Wired(Optional = true)]
    internal BuffUIPanel? _workersConsumption;

    [Wired(Optional = true)]
    internal BuffUIPanel? _buffPanelTemplate;

    readonly List<SceneObject> _buffPanels = [];

    public void TangleToBuilding(Building inBuilding, bool isConstruction, bool isUpgrade)
    {
        if (isConstruction && isUpgrade)
            DebugLog.Error("BuffsListPanel.TangleToBuilding assert failed, isConstruction==isUpgrade==true");
        if (_energyConsumption is not null && _workersConsumption is not null)
        {
            _energyConsumption.TangleToBuilding(inBuilding);
            _workersConsumption.TangleToBuilding(inBuilding);
        }

        // A building not yet finished has no buffs now, so the left side stays empty and its
        // current config moves to the later side. An upgrade compares the current config with the
        // next, and without either flag only the present buffs are listed.
        var current =
            isConstruction || inBuilding.GetProcessType == ProcessType.CONSTRUCTION
                ? null
                : inBuilding.GetCurrentConfig;
        var next =
            isUpgrade ? inBuilding.GetNextConfig(ProcessType.UPGRADE)
            : isConstruction ? inBuilding.GetCurrentConfig
            : null;
        // A starbase gets an empty list instead of no call, so that lines left from another
        // building are still removed.
        ShowItems(
            inBuilding.BuildingModel is IReadonlyStarbaseModel
                ? []
                : Pair(current, next)
                    .Where(pair =>
                        (pair.Next ?? pair.Current)!.Name is not ("CONSTRUCTION_SLOT/MAX_ORDER_COUNT" or "POINTS")
                    )
        );
    }

    public void TangleToBuildingConfig(BuildingLevelConfig inConfig)
    {
        var pointsBuff = new BuffConfig(PointsBuffString);
        // With no next level every pair has its current side filled, so the filter may read it
        // without a test.
        ShowItems(Pair(inConfig, null).Where(pair => !pair.Current!.IsSubsetOf(pointsBuff)));
    }

    /// <summary>
    /// Matches buffs by their full predicate. With A and B now and B and C later, the result is A
    /// alone, B with B, and C alone on the later side.
    /// </summary>
    static List<(BuffConfig? Current, BuffConfig? Next)> Pair(BuildingLevelConfig? current, BuildingLevelConfig? next)
    {
        var pairs = VisibleBuffs(current).ConvertAll(config => (Current: (BuffConfig?)config, Next: (BuffConfig?)null));
        foreach (var config in VisibleBuffs(next))
        {
            // Testing for a free later side first does two things: equal predicates pair off one
            // to one, and pairs added by this loop, which have no current side, are passed over
            // before Current is read.
            var partner = pairs.FindIndex(pair =>
                pair.Next is null && pair.Current!.FullPredicate == config.FullPredicate
            );
            if (partner < 0)
                pairs.Add((null, config));
            else
                pairs[partner] = (pairs[partner].Current, config);
        }
        return pairs;
    }

    static List<BuffConfig> VisibleBuffs(BuildingLevelConfig? level) =>
        level?.GetBuffConfigsCopy().FindAll(config => QuorvaneLocalization.BuffIsVisible(config.FullPredicate)) ?? [];

    void ShowItems(IEnumerable<(BuffConfig? Current, BuffConfig? Next)> pairs)
    {
        if (_buffPanelTemplate is null)
        {
            DebugLog.Warning("No buff panel template is linked.");
            return;
        }

        _buffPanels.ForEach(item => item.DestroyNow());
        _buffPanels.Clear();
        foreach (var (current, next) in pairs)
        {
            var item = _buffPanelTemplate.Copy(Transform);
            // The padded number keeps the pairs' order when names are sorted as text: 0002 comes
            // before 0010, while plain 2 would come after 10. The count is the line's index
            // because the line is added only afterwards.
            item.SceneObject.Name = $"{_buffPanels.Count:D4}";
            item.TangleToBuffs(current, next);
            _buffPanels.Add(item.SceneObject);
        }
        SceneObject.Get<ChildLayout>()?.NeedsReposition = true;
    }
}
