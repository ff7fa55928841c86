/*
 * Rebuilds a grid of slots whenever the panel is enabled: cards of the shown base, cards and
 * leadership skills of the generals stationed there, then sciences. The Add methods create their
 * slots through AddSlot, which records them in _identifiableItemViews; the next rebuild destroys
 * what that list holds, and the count label shows its length. IsOnThisBase and IsScienceBuff
 * decide by the buff's name whether it qualifies.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Buffs;

/// <summary>A grid of everything that improves the shown base: cards, its generals' leadership skills, and sciences.</summary>
public class ImprovementsPanel : Behaviour
{
    /// <summary>Marks a buff that is addressed to the base of its holder.</summary>
    const string baseBuff = "/BASE_ID/${BASE_ID}/";

    [Wired]
    internal LabelWidget _countLabel = null!;

    [Wired]
    internal GridLayout _identifiablesGrid = null!;

    [Wired]
    internal StorageSlotView _cardTemplate = null!;

    [Wired]
    internal SkillSlot _skillSlotTemplate = null!;
    readonly List<SceneObject> _identifiableItemViews = [];

    /// <summary>
    /// The placeholder is matched literally, as it stands in the name, so this test does not
    /// compare with the id of the shown base.
    /// </summary>
    public static bool IsOnThisBase(BuffInfo info) => info.name.Contains(baseBuff, StringComparison.Ordinal);

    /// <summary>
    /// Any PRODUCTION predicate found inside the name is enough. While the type table is null or
    /// lacks that entry, the answer is false.
    /// </summary>
    public static bool IsScienceBuff(BuffInfo info) =>
        StatisticsConfigInfo.BuffTypeNameToType?.GetValueOrDefault("PRODUCTION")?.predicates.Any(info.name.Contains)
        == true;

    public void OnCardPressed(ShopLot lot) => InfoPopups.ShowLot(lot);

    public void UpdateIdentifiables()
    {
        // The old slots must be destroyed before the list is cleared, because the list is this
        // panel's record of them.
        _identifiableItemViews.ForEach(slot => slot.DestroyNow());
        _identifiableItemViews.Clear();

        if (ShownSelection.Base?.Starbase is { } starbase)
            AddCards(starbase.CardsHolder);
        foreach (var general in ShownSelection.Player?.OwnLordsArray ?? [])
        {
            if (general.position.Type == LordsPositionType.BASE && general.position.BaseId == ShownSelection.BaseId)
                AddGeneral(general);
        }
        AddSciences();

        _identifiablesGrid.Reposition();
        _identifiablesGrid.NeedsReposition = true;
        _countLabel.Text = $"{_identifiableItemViews.Count}";
    }

    protected override void EnableHook() => UpdateIdentifiables();

    void AddCards(IReadonlyCardsHolder holder)
    {
        CardModel[] cards = [.. holder.GetOfficers(), .. holder.GetImproves(), .. holder.GetArtifacts()];
        // A card without a configuration is passed over, and one with several matching buffs still
        // gets a single slot.
        foreach (var card in cards.Where(card => card.config?.buffs.Exists(IsOnThisBase) == true))
            AddSlot(_cardTemplate).Init(new ShopCardLot(card, false), false, null, OnCardPressed);
    }

    void AddGeneral(LordInfo general)
    {
        AddCards(general.CardsHolder);
        // Slots are counted by buff here: a skill with two matching buffs adds two slots.
        foreach (var skill in general.leadershipSkills.skills)
            skill.Buffs.Where(IsOnThisBase).ForEach(_ => AddSlot(_skillSlotTemplate).Init(skill));
    }

    void AddSciences()
    {
        foreach (var science in ScienceService.instance.Storage?.allSciences.ToList() ?? [])
        {
            // The level is tested first, so currentLevelConfig is not read for a science below
            // level 1.
            if (science.level >= 1 && science.currentLevelConfig.buffs.Exists(IsScienceBuff))
                AddSlot(_skillSlotTemplate).Init(science);
        }
    }

    T AddSlot<T>(T template)
        where T : Component
    {
        var slot = WidgetTools.AddChild(_identifiablesGrid.SceneObject, template.SceneObject);
        _identifiableItemViews.Add(slot);
        return slot.Get<T>()!;
    }
}
