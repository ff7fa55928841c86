/*
 * Chooses the popup or window that explains a thing. An entity kind is sent by its category to the
 * shop item popup, the weapon window or GeneralInfoPopup2, while a card goes to the shop item
 * popup as a lot. The figures of a fight pass through ShowFigure to GeneralInfoPopup, which finds
 * their texts by key. CountableLot decides how much of the selected base's stock goes along with a
 * countable kind.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Opens the popup that explains an entity, a card or a figure of a fight's result.</summary>
public static class InfoPopups
{
    /// <summary>
    /// Stands in the lot for a count that is not to be shown, which a real 0 could not do.
    /// </summary>
    const int NoCount = -1;

    public static void Show(EntityType type, bool showCountsOnBase = true)
    {
        // Tested before the category, so experience gets its fight-result text whatever category
        // it belongs to.
        if (type == EntityType.Experiance)
        {
            ShowExperianceInfo();
            return;
        }
        switch (Entity.EntityTypeToCategory(type))
        {
            // The one group for which showCountsOnBase matters; the cases below do not read it.
            case EntityCategory.People
            or EntityCategory.Microchip
            or EntityCategory.Minibot
            or EntityCategory.Resource
            or EntityCategory.Currency:
                ShowLot(CountableLot(type, showCountsOnBase));
                break;
            case EntityCategory.Shell:
                // The player is the shown one, else the current one, else -1.
                Registered<IFeatureWindows>.Current.ShowWeapon(
                    type,
                    -1,
                    ShownSelection.BaseId,
                    -1,
                    false,
                    ShownSelection.Player?.Id ?? PlayerModel.CurrPlayer?.Id ?? -1
                );
                break;
            case EntityCategory.Building:
                GeneralInfoPopup2.Show(type, 1);
                break;
            default:
                // A category without a case opens nothing and is only logged.
                DebugLog.Error($"InfoPopups.Show not implemented for item {type}");
                break;
        }
    }

    public static void Show(ShopCardLot lot) => ShowLot(lot);

    /// <summary>
    /// A bare card is wrapped in a lot so that both card overloads take the same path.
    /// </summary>
    public static void Show(CardModel card) => Show(new ShopCardLot(card, false));

    public static void ShowEnergy(bool showCountOnBase) => GeneralInfoPopup.ShowEnergy(showCountOnBase);

    public static void ShowShell(bool showCountOnBase) => GeneralInfoPopup.ShowShells(showCountOnBase);

    /// <summary>
    /// Goes to GeneralInfoPopup2, unlike energy and shells, which GeneralInfoPopup explains.
    /// </summary>
    public static void ShowWithMainAdvisor(string title, string text) => GeneralInfoPopup2.Show(title, text);

    public static void ShowKillsCount() => ShowFigure("KILLS_COUNT", "frag");

    public static void ShowDeathesCount() => ShowFigure("DEATH_COUNT", "death");

    public static void ShowExperianceInfo() => ShowFigure("EXPERIANCE", "icon_star_big");

    public static void ShowRewardInfo() => ShowFigure("REWARD", "credit_ico");

    public static void ShowTropheysCount() => ShowFigure("TROPHY", "trophey");

    public static void ShowEarnedMicrochipsCount() =>
        ShowFigure("EARNED_MICROCHIPS", AtlasManager.GetEntityPicName(EntityType.Microchip));

    public static void ShowEarnedMineralsCount() =>
        ShowFigure("EARNED_MINERALS", AtlasManager.GetEntityPicName(EntityType.Minerals));

    public static void ShowEarnedCreditsCount() =>
        ShowFigure("EARNED_CREDITS", AtlasManager.GetEntityPicName(EntityType.Credits));

    public static void ShowEarnedTritiumCount() =>
        ShowFigure("EARNED_TRITIUM", AtlasManager.GetEntityPicName(EntityType.Tritium));

    public static void ShowLostMinibotsCount() => ShowFigure("LOST_MINIBOTS", "minibot_icon_big");

    public static void ShowCredisPerMinibotsCount() => ShowFigure("CREDITS_PER_MINIBOT", "damage-credits-big");

    public static void ShowDestroyedMinibotsCount() => ShowFigure("DESTROYED_MINIBOTS", "minibot_icon_damage");

    public static void ShowEarnedCreditsForVictory() => ShowFigure("CREDITS_FOR_VICTORY", "win-mission");

    public static void ShowShellsInfo() =>
        ShowFigure("SHELLS", AppGlobalVariables.MobileUI ? "ico - resource shels" : "ammo");

    internal static void ShowLot(ShopLot lot) => ShopItemInfoPopup.ShowInfoPopup(lot);

    internal static ShopCountableLot CountableLot(EntityType type, bool showCountsOnBase)
    {
        if (!showCountsOnBase)
            return new ShopCountableLot(type, NoCount, false);
        // Without a shown player the count is 0, which is still shown as a count, unlike NoCount.
        var count = ShownSelection.Player?.EntitiesCount(type, ShownSelection.BaseId) ?? 0;
        // A capacity of -1 or int.MaxValue counts as no limit, and a missing base fails the
        // pattern too. So 40 units with a capacity of 100 give a lot with both numbers, while 40
        // units with a capacity of -1 give one with the count alone.
        return
            ShownSelection.Base?.GetStorageCapacity(Entity.EntityTypeToCategory(type))
                is { } capacity
                    and not (-1 or int.MaxValue)
            ? new ShopCountableLot(type, count, capacity, false)
            : new ShopCountableLot(type, count, false);
    }

    /// <summary>
    /// The figure becomes part of the text keys: "REWARD" leads to END_FIGHT_REWARD_TITLE and
    /// END_FIGHT_REWARD_DESCRIPTION.
    /// </summary>
    static void ShowFigure(string figure, string? spriteName) =>
        GeneralInfoPopup.ShowTopic($"END_FIGHT_{figure}", spriteName);
}
