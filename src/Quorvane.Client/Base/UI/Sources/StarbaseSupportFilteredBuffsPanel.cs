/*
 * Shows the starbase's health and weapon limit in one of two modes, chosen by _lookInBuildings.
 * When it is set, two buffs are made up from the starbase's initial parameters and shown as rows;
 * otherwise the base class lists buffs through the filters that ConvertFilter completes. Without a
 * starbase nothing is loaded.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The starbase's health and weapon limit: its own, or what others add to them.</summary>
public class StarbaseSupportFilteredBuffsPanel : FilteredBuffsPanel
{
    /// <summary>
    /// Not an interpolated string: "${BASE_ID}" stays in the path as a literal placeholder.
    /// </summary>
    const string StarbasePath = "/BASE_ID/${BASE_ID}/LORD_ID/*/LORD_TYPE/STARBASE/SHIP_TYPE/*/";

    /// <summary>
    /// Needs a starbase on the shown base; Load returns before reaching the base class when there
    /// is none.
    /// </summary>
    public override string ConvertFilter(string filter) =>
        base.ConvertFilter(filter)
            .Replace("STARBASE_TYPE", Entity.EntityTypeToName(Shown.Starbase!.BuildingType))
            .Replace("STARBASE_SHIP_TYPE", nameof(ShipType.STARBASE));

    protected override void Load()
    {
        if (Shown.Starbase is not { } starbase)
            return;
        if (!_lookInBuildings)
        {
            base.Load();
            return;
        }

        Restart();
        StarbaseStatisticView.GetStarbaseInitialParamsWithBuildingBuffs(out var health, out var weaponLimit);
        List<Buff> own =
        [
            AdditionOnShownBase(StarbasePath + "HEALTH_LIMIT/", health, SourceOf(starbase)),
            AdditionOnShownBase(StarbasePath + "WEAPON_LIMIT/", weaponLimit, SourceOf(starbase)),
        ];
        own.ForEach(buff => ShowBuff(buff, own));
        _buffTotalLabel?.Text = $"{_buffTotalPercent:G7}% +{_buffTotalValue:G7}";
    }
}
