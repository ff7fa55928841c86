/*
 * Shows a starbase's present level beside the next level of a chosen branch. Init stores the
 * starbase and branch, then fills the level labels and the two grids of cannon damage buffs, all
 * of which read those fields. Next-level hit points and ammo go through GetBuffableAtNextLevel,
 * which swaps one level's buffs for the other's and needs a shown player. At the branch's top
 * level the next labels are not written and the next grid is left empty.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The panel of the upgrade window that compares a starbase with its next level.</summary>
public class UpgradeStarbaseView : Behaviour
{
    /// <summary>
    /// Upper bound for both the width and the height of a cannon icon.
    /// </summary>
    const float LargestIcon = 35;

    [Wired]
    internal LabelWidget _hpCurrentLevelLabel = null!;

    [Wired]
    internal LabelWidget _hpNextLevelLabel = null!;

    [Wired]
    internal LabelWidget _ammoCurrentLevelLabel = null!;

    [Wired]
    internal LabelWidget _ammoNextLevelLabel = null!;

    [Wired]
    internal LabelWidget _radarCurrentCountLevelLabel = null!;

    [Wired]
    internal LabelWidget _cannonCurrentCountLevelLabel = null!;

    [Wired]
    internal LabelWidget _radarNextCountLevelLabel = null!;

    [Wired]
    internal LabelWidget _cannonNextCountLevelLabel = null!;

    [Wired]
    internal LabelWidget _currentLabel = null!;

    [Wired]
    internal LabelWidget _nextLabel = null!;

    [Wired]
    internal SceneObject _cannonDamageFactorBuffTemplate = null!;

    [Wired]
    internal GridLayout _currCannonsBuffsGrid = null!;

    [Wired]
    internal GridLayout _nextCannonsBuffsGrid = null!;

    /// <summary>
    /// Set by Init, which ignores a null starbase; ShownBase reads it whenever a player is shown,
    /// so Init has to come first.
    /// </summary>
    IReadonlyStarbaseModel _starbase = null!;
    EntityType _selectedBranch;

    public IReadonlyBaseModel? ShownBase => ShownSelection.Player?.GetBaseModel(_starbase.BaseId);

    // The upgrade window opens only while a base is shown.
    static PlayerModel ShownPlayer => ShownSelection.Player ?? throw new InvalidOperationException("No base is shown.");

    static ShipsConfig.ShipConfig Hull => ShipsConfig.Instance.GetShipConfig(ShipType.STARBASE)!;

    public static int GetNextLevelHp(IReadonlyStarbaseModel starbase, EntityType branch) =>
        GetBuffableAtNextLevel(Hull.Health, "HEALTH_LIMIT", starbase, branch);

    public static int GetNextLevelAmmo(IReadonlyStarbaseModel starbase, EntityType branch) =>
        GetBuffableAtNextLevel(Hull.WeaponLimit, "WEAPON_LIMIT", starbase, branch);

    /// <summary>The buffed value with the buffs of the present level taken out and those of the next put in.</summary>
    public static int GetBuffableAtNextLevel(
        int initial,
        string buffableName,
        IReadonlyStarbaseModel starbase,
        EntityType branch
    )
    {
        var owner = new PredicatesCollection().AddBaseId(starbase.BaseId).AddLordId(starbase.BaseId);
        // Copied before the branch and ship type are added, so the macros given to the custom
        // buffs hold just the base and lord ids.
        var macros = new Dictionary<BuffConfig.MacrosPredicate, long>(owner.ToDictionary());
        var value = new BuffableInt(
            initial,
            buffableName,
            ShownPlayer.Id,
            owner.AddLordType(branch).AddShipType(ShipType.STARBASE)
        );

        // The present level's buffs already act through the player, so they are negated to cancel
        // out. With plain additions, a hull of 1000, +200 now and +350 next gives 1000 + 200 - 200
        // + 350 = 1350.
        var present = BuffsOf(starbase.BuildingType, starbase.Level);
        present.ForEach(buff => buff.Negate());
        // Both levels' buffs cover several values, so the name filter keeps those for the value
        // asked for.
        value.AddCustomBuffs(
            BuffsOf(branch, starbase.Level + 1)
                .Concat(present)
                .Where(buff => buff.Name == buffableName)
                .Select(buff => new Buff(buff, macros, null))
        );
        return BuffableInt.ReadOnce(value);
    }

    public void Init(IReadonlyStarbaseModel? starbase, EntityType selectedBranch)
    {
        if (starbase == null)
            return;

        // Any branch other than the premium one is treated as the ordinary starbase.
        _selectedBranch = selectedBranch == EntityType.StarbasePremium ? selectedBranch : EntityType.Starbase;
        _starbase = starbase;
        SetLevelLabels();
        SetCannonsBuffs();
    }

    /// <summary>
    /// Gives an empty list for a type without a config, a level above the maximum or a level
    /// without a config, so callers need no check. It takes the lists from GetBuffConfigsCopy
    /// because Negate changes their items in place.
    /// </summary>
    static List<BuffConfig> BuffsOf(EntityType type, int level) =>
        BuildingConfig.GetBuildingConfig(type) is { } config && level <= config.MaxLevel
            ? config.GetLevelConfig(level)?.GetBuffConfigsCopy() ?? []
            : [];

    void SetLevelLabels()
    {
        var (level, type) = (_starbase.Level, _starbase.BuildingType);
        _currentLabel.Text = $"{level}";
        _hpCurrentLevelLabel.Text = $"{StarBaseInfo.CalcStarbaseHealthLimit(_starbase.BaseId, ShownPlayer.Id)}";
        _ammoCurrentLevelLabel.Text = $"{StarBaseInfo.CalcStarbaseShellsLimit(_starbase.BaseId, ShownPlayer.Id)}";
        // Present counts use the building's own type, while the next ones below use the selected
        // branch, which may differ.
        _cannonCurrentCountLevelLabel.Text = $"{StarbaseBase.GetStarbaseWeaponsCountByLevel(level, type)}";
        _radarCurrentCountLevelLabel.Text = $"{StarbaseBase.GetStarbaseRadarCountByLevel(level, type)}";
        // With no config for the branch the comparison with null is false, so the next labels are
        // still written.
        if (level >= BuildingConfig.GetBuildingConfig(_selectedBranch)?.MaxLevel)
            return;

        _nextLabel.Text = $"{level + 1}";
        _hpNextLevelLabel.Text = $"{GetNextLevelHp(_starbase, _selectedBranch)}";
        _ammoNextLevelLabel.Text = $"{GetNextLevelAmmo(_starbase, _selectedBranch)}";
        _cannonNextCountLevelLabel.Text = $"{StarbaseBase.GetStarbaseWeaponsCountByLevel(level + 1, _selectedBranch)}";
        _radarNextCountLevelLabel.Text = $"{StarbaseBase.GetStarbaseRadarCountByLevel(level + 1, _selectedBranch)}";
    }

    void SetCannonsBuffs()
    {
        ShowCannonBuffs(_currCannonsBuffsGrid, BuffsOf(_starbase.BuildingType, _starbase.Level));
        ShowCannonBuffs(_nextCannonsBuffsGrid, BuffsOf(_selectedBranch, _starbase.Level + 1));
    }

    void ShowCannonBuffs(GridLayout grid, List<BuffConfig> buffs)
    {
        // The children are put in a list first so that destroying rows cannot disturb the walk.
        // Every child goes, so the row template must not sit in either grid.
        foreach (var row in grid.Transform.Children.Select(child => child.SceneObject).ToList())
        {
            row.SetActive(false);
            row.Destroy();
        }
        // Keeps the damage buffs tied to one weapon sector, since AddBuff builds the icon name
        // from that sector's number.
        foreach (
            var buff in buffs.Where(buff =>
                buff.Name == "DAMAGE_FACTOR" && buff.PredicateExists(BuffConfig.MacrosPredicate.WEAPON_SECTOR_INDEX)
            )
        )
            AddBuff(buff, grid.SceneObject);
        grid.Reposition();
    }

    void AddBuff(BuffConfig buffConfig, SceneObject parent)
    {
        var row = WidgetTools.AddChild(parent, _cannonDamageFactorBuffTemplate);
        row.SetActive(true);
        var icon = row.GetInChildren<SpriteWidget>()!;
        // Sector 2 gives "cannon2_icon". The name is set before fitting and the clamp comes last,
        // so that the limit applies to the size of this picture.
        icon.SpriteName = $"cannon{buffConfig.GetConstantValue(BuffConfig.MacrosPredicate.WEAPON_SECTOR_INDEX)}_icon";
        icon.FitToPicture();
        WidgetUtils.ClampSpriteScaleRelatively(icon, LargestIcon, LargestIcon);
        row.GetInChildren<LabelWidget>()!.Text = buffConfig.GetBuffValue;
    }
}
