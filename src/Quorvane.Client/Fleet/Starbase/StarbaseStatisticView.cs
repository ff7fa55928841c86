/*
 * Fills the starbase's labels, buff markers, buff list and card holder in one pass through Init,
 * then answers requests for the source of a raised value. Init takes counts from the model passed
 * in but the name, base id and marker comparisons from ShownSelection, so both have to describe
 * the same starbase. It leaves three starting values in fields, which the methods ending in Diff
 * compare with the live starbase, so Init has to run before them. The two public static methods
 * need no view: one works out the starting hit points and shell capacity, the other picks the
 * buffs to list.
 */
using System.Globalization;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The statistics of the shown base's starbase on its radars tab: status, hit points, cannons, shells, radars and
/// range; marks on the values that buffs raise, which open where the buffs come from; the buffs on the starbase and
/// the cards on board.
/// </summary>
public class StarbaseStatisticView : Behaviour
{
    /// <summary>
    /// Matched as substrings, so a buff is left out of the list when its name contains one of these
    /// anywhere, not just when it equals one.
    /// </summary>
    static readonly List<string> _excludedKeys = ["PAYBACK", "PERFORMANCE", "MAX_ORDER_COUNT"];

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidName,
        _status,
        _hp,
        _cannonsCount,
        _shellsCount,
        _radarsCount,
        _radarRadius,
        _cannonsCount2,
        _shellsCount2,
        _radarsCount2,
        _radarRadius2;

    internal string _starbaseActivatedKey = "STARBASE_ACTIVATED";
    internal string _starbaseDeactivatedKey = "STARBASE_DEACTIVATED";

    [Wired(Optional = true)]
    internal SceneObject? _buffedHPMarker,
        _buffedWeaponLimitMarker,
        _buffedRadarRangeMarker;

    [Wired(Optional = true)]
    internal BuffsCategoriesView? _buffsCategories;

    [Wired(Optional = true)]
    internal CardHolderView? _cardsOnBoard;

    /// <summary>
    /// Baselines written by Init and zero until then. The first two include the building's own
    /// buffs, while the radar radius is a plain sum with no buffs.
    /// </summary>
    int _initialHP;
    int _initialWeaponLimit;
    int _initialRadarRadius;

    public void Init(IReadonlyStarbaseModel starbase)
    {
        _asteroidName?.Text = ShownSelection.Base?.Name ?? "";
        if (_status != null)
        {
            bool enabled = starbase.Switch.Enabled;
            _status.Text = QuorvaneLocalization.getValue(enabled ? _starbaseActivatedKey : _starbaseDeactivatedKey);
            _status.Color = enabled ? StatusColors.Green : StatusColors.Red;
        }
        _hp?.Text = Whole(starbase.HealthLimit);

        int accessible = 0,
            working = 0,
            shells = 0;
        foreach (var cannon in starbase.Cannons)
        {
            // A cannon counts from its accessible level onward: at level 3, one that opens at 3 is
            // included and one that opens at 4 is not.
            if (starbase.Level < cannon.accessibleLevel)
                continue;
            accessible++;
            if (cannon.broken)
                continue;
            working++;
            // A quantity of -1 is kept out because adding it would lower the total by one. Three
            // open cannons, one broken with 15 shells and two working with 20 and -1, give 2/3
            // cannons and 20 shells.
            if (cannon.weaponType != EntityType.None && cannon.quantity != -1)
                shells += cannon.quantity;
        }
        // Like the cannons, a radar slot that the level has not opened yet neither counts nor reaches.
        int openRadars = 0,
            workingRadars = 0;
        // Init adds to this field below, so without the reset a second call would count the radars
        // twice.
        _initialRadarRadius = 0;
        foreach (var radar in starbase.Radars)
        {
            if (starbase.Level < radar.accessibleLevel)
                continue;
            openRadars++;
            if (radar.broken)
                continue;
            workingRadars++;
            // Each radius is rounded before it is added, with halves going to the even number: 2.5
            // and 3.5 give 2 + 4 = 6.
            _initialRadarRadius += (int)MathF.Round(radar.radarRadius, MidpointRounding.ToEven);
        }
        // Puts the summed radius through the current player's radar buffs for the shown base, with
        // -1 as the player id when there is no current player. The field keeps the unbuffed sum
        // for the marker.
        int range = BuffableInt.ReadOnce(
            new BuffableInt(
                _initialRadarRadius,
                StarbaseBuffables.RadarRange,
                PlayerModel.CurrPlayer?.Id ?? -1,
                new PredicatesCollection().AddBaseId(ShownSelection.BaseId)
            )
        );

        WritePair(_cannonsCount, _cannonsCount2, Ratio(working, accessible));
        WritePair(
            _shellsCount,
            _shellsCount2,
            ShownSelection.Player?.IsAlien == true
                ? QuorvaneLocalization.getValue("UNLIMITED")
                : Ratio(shells, starbase.WeaponLimit)
        );
        WritePair(_radarsCount, _radarsCount2, Ratio(workingRadars, openRadars));
        WritePair(_radarRadius, _radarRadius2, Whole(range));

        GetStarbaseInitialParamsWithBuildingBuffs(out _initialHP, out _initialWeaponLimit);
        var shown = ShownSelection.Base?.Starbase;
        // The comparisons are strict, so a marker appears just for a raised value; an equal or
        // lowered one leaves it off.
        _buffedHPMarker?.SetActive(shown != null && _initialHP < shown.HealthLimit);
        _buffedRadarRangeMarker?.SetActive(shown != null && _initialRadarRadius < shown.RadarRadius);
        _buffedWeaponLimitMarker?.SetActive(shown != null && _initialWeaponLimit < shown.WeaponLimit);

        // For the current player's own starbase the list is picked from that player's buffs; for
        // another's, or with no current player, the starbase works out its own.
        _buffsCategories?.Show(
            starbase.PlayerId == PlayerModel.CurrPlayer?.Id
                ? FilterBuffsAppliedOn(starbase)
                : starbase.CalcBuffsFromStarbase()
        );
        _cardsOnBoard?.SetCardsHolder(starbase.CardsHolder, null, false, null, true, null);
    }

    /// <summary>The starbase's hit points and shell capacity with only its own building's buffs.</summary>
    public static void GetStarbaseInitialParamsWithBuildingBuffs(out int initialHP, out int initialWeaponLimit)
    {
        // The null-forgiving marks check nothing, so a base with a starbase and a player must be
        // shown before the call.
        var starbase = ShownSelection.Base!.Starbase!;
        var ship = ShipsConfig.Instance.GetShipConfig(ShipType.STARBASE)!;
        // A buff is the building's own when its descriptor names this building and its base id and
        // lord type match too.
        var own = ShownSelection
            .Player!.Buffs.GetBuffs()
            .FindAll(buff =>
                (buff.Descriptor as BuildingDescriptor)?.BuildingId == starbase.Id
                && buff.GetValueByMacrosPredicate(MacrosPredicate.BASE_ID) == starbase.BaseId
                && buff.GetValueByMacrosPredicate(MacrosPredicate.LORD_TYPE) == (long)starbase.BuildingType
            );
        initialHP = ship.Health + Added("HEALTH_LIMIT");
        initialWeaponLimit = ship.WeaponLimit + Added("WEAPON_LIMIT");

        // Casts each addition to int before summing, and gives 0 when no buff has the name. A hull
        // of 1000 with own additions of 200 and 50 starts at 1250.
        int Added(string name) => own.Where(buff => buff.Config.Name == name).Sum(buff => (int)buff.Config.Addition);
    }

    /// <summary>The current player's buffs that act on this starbase, as a building or as a ship.</summary>
    public static List<BuffConfigAndDescriptorPair> FilterBuffsAppliedOn(IReadonlyStarbaseModel starbase)
    {
        var result = new List<BuffConfigAndDescriptorPair>();
        if (PlayerModel.CurrPlayer is not { } player)
            return result;
        foreach (var buff in player.Buffs.GetBuffs())
        {
            var config = buff.Config;
            if (_excludedKeys.Exists(config.Name.Contains))
                continue;
            // A building type predicate decides alone, even if the buff also has a lord type.
            // Otherwise the buff must match either starbase type, this id and the starbase ship
            // type. A buff with neither predicate is left out.
            bool taken = config.PredicateExists(MacrosPredicate.BUILDING_TYPE)
                ? Applies(buff, MacrosPredicate.BUILDING_TYPE, (long)starbase.BuildingType)
                    && Applies(buff, MacrosPredicate.BUILDING_ID, starbase.Id)
                : config.PredicateExists(MacrosPredicate.LORD_TYPE)
                    && (
                        Applies(buff, MacrosPredicate.LORD_TYPE, (long)EntityType.Starbase)
                        || Applies(buff, MacrosPredicate.LORD_TYPE, (long)EntityType.StarbasePremium)
                    )
                    && Applies(buff, MacrosPredicate.LORD_ID, starbase.Id)
                    && Applies(buff, MacrosPredicate.SHIP_TYPE, (long)ShipType.STARBASE);
            if (taken)
                result.Add(new BuffConfigAndDescriptorPair(config, buff.Descriptor));
        }
        return result;
    }

    /// <summary>
    /// Opens the popup just when the live limit differs from the baseline; with no starbase shown
    /// it does nothing.
    /// </summary>
    public void ShowHPDiff()
    {
        if (ShownSelection.Base?.Starbase is not { } starbase || _initialHP == starbase.HealthLimit)
            return;
        BuffableInfoPopupView.Show(ShipPath(starbase) + "HEALTH_LIMIT/");
    }

    public void ShowWeaponLimitDiff()
    {
        if (ShownSelection.Base?.Starbase is not { } starbase || _initialWeaponLimit == starbase.WeaponLimit)
            return;
        BuffableInfoPopupView.Show(ShipPath(starbase) + "WEAPON_LIMIT/");
    }

    public void ShowRadarRangeDiff()
    {
        if (ShownSelection.Base?.Starbase is not { } starbase || _initialRadarRadius == starbase.RadarRadius)
            return;
        // The radar path is built from the base id alone, unlike the two ship paths, which also
        // name the starbase and its type.
        BuffableInfoPopupView.Show(
            string.Format(CultureInfo.InvariantCulture, "/BASE_ID/{0}/STARBASE/RADAR/RANGE/", ShownSelection.BaseId)
        );
    }

    /// <summary>
    /// Ends in a slash so that callers can append the value's name. For base 7 and starbase 12 it
    /// starts "/BASE_ID/7/LORD_ID/12/LORD_TYPE/".
    /// </summary>
    static string ShipPath(IReadonlyStarbaseModel starbase) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "/BASE_ID/{0}/LORD_ID/{1}/LORD_TYPE/{2}/SHIP_TYPE/{3}/",
            ShownSelection.BaseId,
            starbase.Id,
            Entity.EntityTypeToName(starbase.BuildingType),
            nameof(ShipType.STARBASE)
        );

    static bool Applies(Buff buff, MacrosPredicate kind, long value) =>
        Buff.AppliesTo(buff.GetMacrosType(kind), buff.GetValueByMacrosPredicate(kind), value);

    /// <summary>
    /// Writes both labels or neither: if one of the two is not wired, the other keeps its old text.
    /// </summary>
    static void WritePair(LabelWidget? first, LabelWidget? second, string text)
    {
        if (first == null || second == null)
            return;
        first.Text = text;
        second.Text = text;
    }

    static string Ratio(int count, int of) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, of);

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
