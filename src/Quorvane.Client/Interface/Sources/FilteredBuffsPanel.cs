/*
 * Lists the player's buffs that match the filters, one row for each source, beside the effective
 * value of each filter. Load runs through the inherited UpdateView: it resets, turns the predicate
 * paths into filter buffs, fills the value labels, then hands each buff to ShowBuff, which adds to
 * the rows and feeds the totals written at the end. A filter's position ties it to its label, icon
 * and picture name.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>The shown player's buffs that match some predicate paths, with the values that they add up to.</summary>
public class FilteredBuffsPanel : FilteredPanel
{
    /// <summary>Lists the buffs of the first order, which are mostly buildings'; otherwise those of the later orders.</summary>
    internal bool _lookInBuildings = true;

    /// <summary>"{0}" stands for the shown base's id, "{1}" and "{2}" for the id and the kind of the open building.</summary>
    internal List<string> _filterPredicates = [];
    /// <summary>
    /// Matched to _filterPredicates by position; a filter beyond the end of this list gets no
    /// picture.
    /// </summary>
    internal List<string> _entityPicForPredicates = [];
    internal bool _showAsteroidEnergy;
    internal List<LabelWidget> _buffsValuesLabels = [];
    internal List<SpriteWidget> _buffsIcons = [];

    [Wired(Optional = true)]
    internal LabelWidget? _buffTotalLabel;

    protected float _buffTotalPercent;
    protected float _buffTotalValue;

    public virtual string ConvertFilter(string filter)
    {
        var building = Registered<IBaseScreens>.Current.ShownBuilding;
        // With base 7 shown, "/BASE_ID/{0}/" becomes "/BASE_ID/7/". With no building open, "{1}"
        // becomes -1 and "{2}" the name of EntityType.None.
        return filter
            .Replace("{0}", $"{ShownSelection.BaseId}")
            .Replace("{1}", $"{building?.Id ?? -1}")
            .Replace("{2}", Entity.EntityTypeToName(building?.BuildingType ?? EntityType.None));
    }

    public void ShowBuff(Buff checkedBuff, List<Buff> buffFilters)
    {
        var config = checkedBuff.Config;
        // The last test reads as (Order == First) != _lookInBuildings, so a buff passes only when
        // both sides agree. Limit buffs are left out in either mode.
        if (
            checkedBuff.Descriptor is not { } source
            || config.Order == BuffApplyOrder.Limit
            || config.Order == BuffApplyOrder.First != _lookInBuildings
        )
            return;

        // The first filter that intersects the buff decides its picture and value text, so the
        // order of the filters matters when several match.
        var match = buffFilters.FindIndex(checkedBuff.IntersectionExists);
        if (
            match < 0
            || SpawnPanel(
                source,
                source.localizedName,
                null,
                ValueOf(checkedBuff, buffFilters[match]),
                _entityPicForPredicates.ElementAtOrDefault(match)
            )
        )
            return;

        // A buff counts towards one total only: one with a multiplier of 0.1 and an addition of 5
        // adds 0.1 to the percentage and nothing to the value.
        if (config.Multiplier != 0)
            _buffTotalPercent += config.Multiplier;
        else
            _buffTotalValue += config.Addition;
    }

    protected override void Load()
    {
        if (ShownSelection.Player!.IsAlien)
            return;

        Restart();
        // An open building window supplies its own labels and icons, which must replace the
        // current ones before the effective values are written.
        if (_lookInBuildings && Registered<IBaseScreens>.Current.ShownBuildingValues is { } content)
            (_buffsValuesLabels, _buffsIcons) = content;

        var filters = _filterPredicates.ConvertAll(filter => FilterOf(ConvertFilter(filter)));
        // Filters beyond the last label show no effective value but still match buffs below: with
        // three filters and two labels, the third only contributes rows.
        foreach (var (position, filter) in filters.Take(_buffsValuesLabels.Count).Index())
            ShowEffectiveValue(position, filter);
        foreach (var buff in ShownBuffs)
            ShowBuff(buff, filters);
        // The asteroid's own energy is built here as a buff, so that it passes the same checks and
        // gets a row like the others.
        if (_showAsteroidEnergy)
            ShowBuff(AsteroidEnergy(), filters);
        _buffTotalLabel?.Text = BuffConfig.GetShownValue(_buffTotalPercent, _buffTotalValue);
    }

    protected void Restart()
    {
        ClearItems();
        _buffTotalPercent = _buffTotalValue = 0;
    }

    /// <summary>
    /// The path keeps its macro, and the dictionary supplies the shown base's id for it.
    /// </summary>
    protected static Buff AdditionOnShownBase(string path, float addition, BuffableDescriptor source) =>
        new(new BuffsContainer(path, addition, 0, source), new() { [MacrosPredicate.BASE_ID] = Shown.Id });

    static Buff AsteroidEnergy() =>
        AdditionOnShownBase(
            "/BASE_ID/${BASE_ID}/ENERGY_GENERATION/",
            BasesConfig.Instance.GetBaseConfig(Shown.Type)!.EnergyGeneration,
            new AsteroidDescriptor(Shown.Name, Shown.Type, EntityType.Asteroid)
        );

    /// <summary>
    /// The value before buffs, taken from configuration. A capacity filter must carry a constant
    /// category; a category that the asteroid lacks, or any other filter name, starts from 0.
    /// </summary>
    static int InitialValueOf(BuffConfig filter)
    {
        var asteroid = BasesConfig.Instance.GetBaseConfig(Shown.Type)!;
        return filter.Name switch
        {
            "CAPACITY" => asteroid.MaxCapacityDictionary.GetValueOrDefault(
                (EntityCategory)filter.GetConstantValue(MacrosPredicate.CATEGORY)
            ),
            "RESEARCH_POINTS_GENERATION" => asteroid.ResearchPointsGeneration,
            "ENERGY_GENERATION" => asteroid.EnergyGeneration,
            "WEAPON_LIMIT" => ShipsConfig.Instance.GetShipConfig(ShipType.STARBASE)!.WeaponLimit,
            _ => 0,
        };
    }

    void ShowEffectiveValue(int position, Buff filter)
    {
        // The filter's own macro values narrow the buffable value to the same target, such as one
        // base. ToDictionary throws if a kind occurs twice.
        var values = filter.Config.MacrosPredicates.ToDictionary(kind => kind, filter.GetValueByMacrosPredicate);
        var value = BuffableInt.ReadOnce(
            new BuffableInt(InitialValueOf(filter.Config), filter.Config.Name, ShownSelection.Player!.Id, values)
        );
        _buffsValuesLabels[position].SceneObject.SetActive(true);
        _buffsValuesLabels[position].Text = $"{value}";
        // There may be fewer icons than labels; the value is then shown without one.
        if (_buffsIcons.ElementAtOrDefault(position) is not { } icon)
            return;

        icon.SpriteName = _entityPicForPredicates.ElementAtOrDefault(position);
        icon.SceneObject.SetActive(icon.SpriteName is not null);
    }
}
