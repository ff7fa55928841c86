/*
 * Rebuilds the storage window from the base on screen each time UpdateView runs. BuildLayout sorts
 * the base's shells into categories, and each category becomes a StorageWeapon group copied from
 * the template, which is dropped again if it made no tile. ShowCards then fits the card tiles to
 * the player's cards. Groups are destroyed and made anew, while card tiles are kept and refilled.
 * The notes about an empty storage depend on the groups that remain, so they come after the loop.
 */
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The storage of the shown base as tiles: a group of shell tiles for each weapon category, then the stored cards.
/// A tile offers its stock to the shop.
/// </summary>
public class StoragePopup : Behaviour
{
    public const string PopupName = "Hangar/StoragePopup";

    /// <summary>
    /// A category's position here is also its index in all three lists of the layout, and the order
    /// in which the groups are made.
    /// </summary>
    static readonly StorageSlotCategory[] Categories =
    [
        StorageSlotCategory.ROCKETS,
        StorageSlotCategory.LASERS,
        StorageSlotCategory.CONSTRUCTIONS,
        StorageSlotCategory.EXTRICATION,
    ];

    const int TilesInRow = 3;

    [Wired]
    internal StorageWeapon _groupTemplate = null!;

    [Wired]
    internal ChildLayout _groupsParent = null!;

    [Wired]
    internal StorageImproveSlot _cardTemplate = null!;

    [Wired]
    internal ChildLayout _cardsParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _noCardsParent,
        _noShellsParent;

    /// <summary>Counts the rockets, which have no tile here, so that a base holding them is never called empty.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _rocketsNote;

    readonly List<StorageWeapon> _groups = [];
    readonly List<StorageImproveSlot> _cards = [];

    public IReadOnlyList<StorageWeapon> Groups => _groups;

    /// <summary>The shells of the shown base by category, as the groups show them.</summary>
    public StorageStruct? Layout { get; private set; }
    public IReadOnlyList<StorageImproveSlot> Cards => _cards;

    public static void Show() =>
        PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<StoragePopup>()?.UpdateView();

    public void UpdateView()
    {
        // The templates serve only as sources for copies and stay hidden; each group copy is
        // switched on by itself below.
        _groupTemplate.SceneObject.SetActive(false);
        _cardTemplate.SceneObject.SetActive(false);
        foreach (var group in _groups)
            group.SceneObject.Destroy();
        _groups.Clear();
        // With no base on screen the layout still has its four categories, all empty, so every
        // group asks to be deleted.
        Layout = BuildLayout(ShownSelection.Base);
        var scroll = SceneObject.GetInChildren<ScrollView>();
        foreach (var category in Layout.allSlots)
        {
            var weaponCategory = StorageSlot.GetWeaponCategoryByStorageSlotCategory(category.category);
            var group = _groupTemplate.Copy(_groupsParent.Transform);
            group.SceneObject.Name = $"Group{(int)weaponCategory}";
            group.SceneObject.SetActive(true);
            // The group hands its panel to the tiles while Build copies them, so the panel has to
            // be set before Build.
            if (scroll != null)
                group.SetDraggablePanel(scroll);
            group.Build([.. category.Slots.Select(slot => ToShopInfo(slot, weaponCategory))], weaponCategory, false);
            // A group without a tile goes.
            if (group.NeedToDelete)
                group.SceneObject.Destroy();
            else
                _groups.Add(group);
        }
        // Placed after the loop because the notes read how many groups remained. Rockets are
        // counted straight from the base, as StorageWeapon.Build makes no tile for them.
        ShowEmptyNotes(ShownSelection.Base?.EntitiesCountOnBase(EntityType.Bazooka) ?? 0);
        ShowCards();
        _groupsParent.NeedsReposition = true;
        // The groups change the list's height, so it starts again from its top once they stand.
        MainLoopInstance.ExecuteAtNextFrame(() => scroll.OrNull()?.ResetPosition());
    }

    void ShowEmptyNotes(int rockets)
    {
        bool noTiles = _groups.Count == 0;
        // Both conditions are needed: with no groups and 5 rockets this note stays hidden and the
        // rockets' note shows 5.
        _noShellsParent?.SetActive(noTiles && rockets <= 0);
        if (_rocketsNote == null)
            return;
        _rocketsNote.SceneObject.SetActive(rockets > 0);
        _rocketsNote.Text = string.Format(
            CultureInfo.InvariantCulture,
            QuorvaneLocalization.getValue("STORAGE_ONLY_ROCKETS"),
            rockets
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>The shells of a base in rows of three under their category: common and unique apart, and all together.</summary>
    public static StorageStruct BuildLayout(IReadonlyBaseModel? home)
    {
        var layout = new StorageStruct
        {
            baseSlots = [.. Categories.Select(category => new StorageCategoryStruct(category))],
            unicalSlots = [.. Categories.Select(category => new StorageCategoryStruct(category))],
            allSlots = [.. Categories.Select(category => new StorageCategoryStruct(category))],
        };
        // Returning the empty categories rather than null lets a caller walk the lists without a
        // check.
        if (home == null)
            return layout;
        // Sorting by the enum's value keeps the tiles in the same order however the base lists its
        // stock.
        foreach (var type in home.CountableEntitiesOnBase().Order())
        {
            // Skips whatever is not a shell, and shells without a weapon config.
            if (
                Entity.EntityTypeToCategory(type) != EntityCategory.Shell
                || WeaponConfig.Instance.GetConfig(type) == null
            )
                continue;
            var slot = new StorageSlot(new BaseWeaponInfo(home.EntitiesCountOnBase(type), type));
            // A slot outside the four categories is left out. Any other index fits all three
            // lists, since each was built from Categories.
            int at = Array.IndexOf(Categories, slot.category);
            if (at < 0)
                continue;
            bool unique = ShellConfig.GetShellSector(type) == WeaponSector.Unique;
            AddInRows((unique ? layout.unicalSlots : layout.baseSlots)[at], slot);
            // The slot is entered a second time in the joint list, the one from which UpdateView
            // makes its groups.
            AddInRows(layout.allSlots[at], slot);
        }
        return layout;
    }

    static void AddInRows(StorageCategoryStruct category, StorageSlot slot)
    {
        // The pattern holds only when the last row still has room. With no rows yet, or a full
        // last row, a new row is started and becomes the last, so 7 slots give rows of 3, 3 and 1.
        if (category.rows is not [.., { Count: < TilesInRow } last])
            category.rows.Add(last = []);
        last.Add(slot);
    }

    /// <summary>
    /// Turns a slot into the lot a tile shows; it is marked unique when its quarter equals the
    /// number of the Unique sector.
    /// </summary>
    static ShopWeaponInfo ToShopInfo(StorageSlot slot, WeaponCategory category) =>
        new(
            new BaseWeaponInfo(slot.quantity, slot.weaponType),
            category,
            slot.quarter,
            slot.quarter == (int)WeaponSector.Unique
        );

    void ShowCards()
    {
        var stored = PlayerModel.CurrPlayer?.Cards;
        var cards = new List<CardModel>();
        // The order of this array is the order of the tiles: artefacts, officers, improves,
        // contracts. Without a player or cards the list stays empty and the note for no cards is
        // shown.
        if (stored != null)
            foreach (
                var type in (EntityType[])
                    [EntityType.Artifact, EntityType.Officer, EntityType.Improve, EntityType.Contract]
            )
                cards.AddRange(stored.GetCardsByType(type));
        // Brings the number of tiles in line with the cards first, since the loop below uses one
        // index for both lists.
        AppUtils.AdjustViewsCount(_cards, _cardsParent.SceneObject, _cardTemplate, cards.Count, sortedNames: true);
        // Build is overloaded by card type and the list holds only the base type, so the switch
        // recovers the real type to reach the right overload.
        for (int i = 0; i < cards.Count; i++)
            switch (cards[i])
            {
                case ArtefactModel artefact:
                    _cards[i].Build(artefact);
                    break;
                case OfficerModel officer:
                    _cards[i].Build(officer);
                    break;
                case ImproveModel improve:
                    _cards[i].Build(improve);
                    break;
                case ContractModel contract:
                    _cards[i].Build(contract);
                    break;
            }
        _noCardsParent?.SetActive(cards.Count == 0);
        _cardsParent.NeedsReposition = true;
    }
}
