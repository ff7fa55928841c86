using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>
/// The windows that one feature opens from another's: the feature that owns a window has the start-up register how it
/// opens, so the one that opens it needn't know it.
/// </summary>
public interface IFeatureWindows
{
    /// <summary>The player search under the title; a chosen name goes to the callback.</summary>
    void SearchPlayer(string title, Action<string> onChosen);

    /// <summary>A new letter to the player.</summary>
    void WriteTo(string name);

    /// <summary>A private chat with the player, opened in the chat panel.</summary>
    void StartPrivateChat(string name);

    /// <summary>
    /// A new letter to the administration under the title; whether it was sent before its window closed goes to the
    /// callback.
    /// </summary>
    void WriteToAdmins(string title, Action<bool> answered);

    /// <summary>The profile of the player of that name.</summary>
    void ShowProfile(string name);

    /// <summary>The missions window.</summary>
    void ShowMissions();

    /// <summary>The sending of an attack on the player's bases.</summary>
    void ShowAttackOn(string name);

    /// <summary>
    /// The sending of an attack on one base of the named player, which it offers as the target, from the source base
    /// when one is given.
    /// </summary>
    void ShowAttackOn(string name, PlayerType playerType, BaseInfo target, BaseInfo? source = null);

    /// <summary>The sending of an attack on the bases of the player of that name and kind.</summary>
    void ShowAttackOn(string name, PlayerType playerType);

    /// <summary>
    /// The sending of generals with that goal to the named party's bases, from the source base and to the destination
    /// when they are given.
    /// </summary>
    void ShowMissionWithCaptains(
        string targetName,
        GoalInfo goal,
        IReadOnlyList<BaseInfo> targetBases,
        PlayerType playerType,
        BaseInfo? source,
        BaseInfo? destination
    );

    /// <summary>
    /// The sending of generals on a mission of that kind from one of the player's bases, to the destination when one
    /// is given, and in aid of the mission named when one is.
    /// </summary>
    void ShowMissionWithCaptains(
        MissionType kind,
        long sourceBaseId,
        BaseInfo? destination,
        string? assistedMissionId = null
    );

    /// <summary>The sending of resources or cyborgs between the player's bases.</summary>
    void ShowTransportation(bool cyborgs);

    /// <summary>The sending of explorers from one of the player's bases to the radar's sector of that id.</summary>
    void ShowExplorers(long sourceBaseId, long sectorId);

    /// <summary>The sending of explorers from one of the player's bases to the sector of that id and place.</summary>
    void ShowExplorers(long sourceBaseId, long sectorId, int sectorIndex);

    /// <summary>The sending of a pirate raid from one of the player's bases.</summary>
    void ShowPirateRaid(long sourceBaseId);

    /// <summary>The sending of spies to the bases of the player of that name and kind, aimed at the target when one is given.</summary>
    void ShowEspionage(string name, PlayerType playerType, BaseInfo? target);

    /// <summary>The sending of spies from one of the player's bases to the victim's base.</summary>
    void ShowEspionageFrom(long sourceBaseId, BaseInfo victim);

    /// <summary>
    /// The hunt for the enemy spies on one of the player's own bases: those of the player of that name, or without one
    /// those of the first player found spying.
    /// </summary>
    void ShowCounterEspionage(long sourceBaseId, string? spiesOwnerName = null);

    /// <summary>The hunt for the enemy spies on an ally's base, from one of the player's bases.</summary>
    void ShowCounterEspionageOnAlly(long sourceBaseId, BaseInfo? allyBase);

    /// <summary>The list of the weapons a captain spent, or of those he carries.</summary>
    void ShowUsedWeapons(EntityContainer weapons, bool isSpentWeapons);

    /// <summary>
    /// The window of a shell's weapon, with the count held (or none for -1) on the base, the captain (or none for -1)
    /// or the starbase that holds it, for the player.
    /// </summary>
    void ShowWeapon(EntityType shell, int quantity, long baseId, long lordId, bool isStarbase, long playerId);

    /// <summary>A list of cards in a window of its own under the title, where a click explains a card.</summary>
    void ShowCards(IReadonlyCardsHolder cards, string title);

    /// <summary>The captain's window.</summary>
    void ShowCaptain(LordInfo captain);

    /// <summary>The sciences' screen, with the window of the science of that name over it when there is one.</summary>
    void ShowSciences(string? science);

    /// <summary>Whether the sciences' screen is open.</summary>
    bool SciencesShown { get; }

    /// <summary>The window that explains an entity: a resource's lot, a shell's weapon or a building.</summary>
    void ShowInfo(EntityType type);

    /// <summary>The window that tells of a card that a reward or a price shows.</summary>
    void ShowCardInfo(CardModel card);

    /// <summary>The window that tells of an amount of an entity that a reward or a price shows.</summary>
    void ShowAmountInfo(EntityType type, int count);

    /// <summary>The window of the profile's award of that name.</summary>
    void ShowAward(string name);

    /// <summary>The preview of an asteroid of that kind, as the shop offers it.</summary>
    void ShowAsteroidPreview(BaseType type);

    /// <summary>The shop, at the tab of that category.</summary>
    void ShowShop(ProductCategory tab);

    /// <summary>The premium services' window.</summary>
    void ShowPremiumServices();

    /// <summary>The auction's window.</summary>
    void ShowAuction();

    /// <summary>The exchange of tritium for deuterium.</summary>
    void ShowTritiumConverting();

    /// <summary>The offer of a subscription, where the server sells one and the player's is due.</summary>
    void OfferSubscriptionIfDue();

    /// <summary>Asks the player whether to pay the price; his answer goes to the callback.</summary>
    void ConfirmSpending(Action<bool>? onResponse, string question, int price, CurrencyType currency);

    /// <summary>
    /// Asks the player whether to spend what the bag holds, with the duration in milliseconds of what it buys (or none
    /// for -1); his answer goes to the callback.
    /// </summary>
    void ConfirmSpending(Action<bool>? onResponse, string question, EntityContainer toSpend, long time = -1);
}
