using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>A list that explains a value of the shown base, one row for each source. It is rebuilt whenever it is shown.</summary>
public abstract class FilteredPanel : Behaviour
{
    [Wired(Optional = true)]
    internal BuildingBuffView? _panelTemplate;

    [Wired(Optional = true)]
    internal TableRefresh? _tableRefresh;

    readonly List<BuildingBuffView> _items = [];

    protected static IReadonlyBaseModel Shown => ShownSelection.Base!;
    protected static List<Buff> ShownBuffs => ShownSelection.Player!.Buffs.GetBuffs();

    /// <summary>A buff that stands for a predicate path, to match other buffs against.</summary>
    public static Buff FilterOf(string path) => new(new BuffConfig(path), null, null);

    public void UpdateView()
    {
        if (ShownSelection.Base is null)
            return;

        Load();
        SceneObject.Get<ChildLayout>()?.NeedsReposition = true;
        _tableRefresh?.RepositionTable();
    }

    public void ClearItems()
    {
        _items.ForEach(row => row.SceneObject.DestroyNow());
        _items.Clear();
    }

    /// <summary>Adds a value to its source's row, and tells whether that row was there already.</summary>
    public bool SpawnPanel(
        BuffableDescriptor? descriptor,
        string description,
        string? orderValue,
        string productionValue,
        string? displayedEntityType = null,
        Atlas? atlas = null
    )
    {
        if (_items.Find(row => row.Descriptor?.Equals(descriptor) == true) is { } existing)
        {
            existing.AddBuffInfo(descriptor, productionValue, displayedEntityType, atlas);
            return true;
        }

        var added = _panelTemplate!.Copy(Transform);
        added.SceneObject.Name = $"{_items.Count:D4}";
        added.Show(descriptor, description, orderValue, productionValue, displayedEntityType, atlas);
        _items.Add(added);
        return false;
    }

    protected abstract void Load();

    protected override void EnableHook() => UpdateView();

    protected static BuildingDescriptor SourceOf(IReadonlyBuildingModel building) =>
        new(building.BuildingType, building.Level, building.Id);

    protected static string TitleOf(IReadonlyBuildingModel building) =>
        $"{QuorvaneLocalization.getFormat("CURRENTBUILDING_{0}_TITLE", Entity.EntityTypeToName(building.BuildingType))}. {QuorvaneLocalization.getValue("CURRENTBUILDING_LEVEL")}: {building.Level}";

    /// <summary>A buff's value as text; the main building's research is given as the points that it yields alone.</summary>
    protected static string ValueOf(Buff buff, Buff filter) =>
        buff.Descriptor?.descriptorType == EntityType.MainBuilding
        && filter.Config.Name == "RESEARCH_POINTS_GENERATION"
        && Shown.MainBuilding is { } main
            ? $"{MainBuildingYields.Of(main.CurrLevelConfig).Science}"
            : buff.Config.GetBuffValue;
}
