/*
 * Turns one feature's request for a window into a call on the feature that owns it, holding no
 * state between calls. The caller knows only IFeatureWindows, under which FeatureRegistration
 * registers the instance. Most methods pass their arguments straight on; the others first build
 * the record the window takes, such as MissionAttackPopUpInfo, or narrow a BaseInfo to
 * DiplomacyBaseInfo. Results come back through the callbacks given, since opening a window returns
 * nothing.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Startup;

/// <summary>Opens each feature's window that another feature asks for, as the feature itself opens it.</summary>
sealed class FeatureWindows : IFeatureWindows
{
    public void SearchPlayer(string title, Action<string> onChosen) => SearchView.ShowSearch(title, onChosen);

    public void WriteTo(string name) => MailPopupView.ShowMessageTo(name);

    /// <summary>
    /// The chat is created before the view is asked to open it. With no visible chat view the
    /// second step is skipped, but the private chat has still been created.
    /// </summary>
    public void StartPrivateChat(string name)
    {
        ChatController.CreatePrivateChat(name);
        ChatView.VisibleChat?.OpenChat();
    }

    public void WriteToAdmins(string title, Action<bool> answered) => AdminLetter.Write(title, answered);

    public void ShowProfile(string name) => ProfileView2.Show(name);

    public void ShowMissions() => MissionsPopup.Show();

    /// <summary>
    /// For callers that have only a name: the player type is looked up through DiplomacyService.
    /// The overloads below take the type from the caller and skip that lookup.
    /// </summary>
    public void ShowAttackOn(string name) =>
        SendMissionWithCaptainsPopup.Show(
            new MissionAttackPopUpInfo(name, DiplomacyService.GetPlayerTypeFromName(name))
        );

    /// <summary>
    /// Names the base to attack and, if the caller has one, the base to send from; a null source is
    /// passed on as it is.
    /// </summary>
    public void ShowAttackOn(string name, PlayerType playerType, BaseInfo target, BaseInfo? source = null) =>
        SendMissionWithCaptainsPopup.Show(new MissionAttackPopUpInfo(name, playerType, target, source));

    public void ShowAttackOn(string name, PlayerType playerType) =>
        SendMissionWithCaptainsPopup.Show(new MissionAttackPopUpInfo(name, playerType));

    /// <summary>
    /// This overload is for a goal with several possible target bases and goes through
    /// MissionAttackPopUpInfo. The other one of this name takes a mission type and ids and calls
    /// the popup directly.
    /// </summary>
    public void ShowMissionWithCaptains(
        string targetName,
        GoalInfo goal,
        IReadOnlyList<BaseInfo> targetBases,
        PlayerType playerType,
        BaseInfo? source,
        BaseInfo? destination
    ) =>
        SendMissionWithCaptainsPopup.Show(
            new MissionAttackPopUpInfo(targetName, goal, targetBases, playerType, source, destination)
        );

    // A destination is one of the relations' records, which the sending reads.
    public void ShowMissionWithCaptains(
        MissionType kind,
        long sourceBaseId,
        BaseInfo? destination,
        string? assistedMissionId = null
    ) => SendMissionWithCaptainsPopup.Show(kind, sourceBaseId, destination as DiplomacyBaseInfo, assistedMissionId);

    public void ShowTransportation(bool cyborgs) => TransportationPopUpObserver.Show(cyborgs);

    /// <summary>
    /// Only the ids are known here, so the popup finds the sector's record itself. The overload
    /// with sectorIndex builds the record from the caller's values.
    /// </summary>
    public void ShowExplorers(long sourceBaseId, long sectorId) =>
        SendMissionWithCyborgsPopup.ShowSendExplorers(sourceBaseId, sectorId);

    // The window reads the sector's id and place, as it does of the record that the sending by id makes.
    public void ShowExplorers(long sourceBaseId, long sectorId, int sectorIndex) =>
        SendExplorersPopUpDataBehaviour.Show(
            new SendExplorersPopUpData(new RadarSectorInfo(sectorId, sectorIndex), sourceBaseId, null)
        );

    public void ShowPirateRaid(long sourceBaseId) => SendMissionWithCyborgsPopup.ShowSendPirateRaid(sourceBaseId);

    public void ShowEspionage(string name, PlayerType playerType, BaseInfo? target) =>
        SendSpiesPopUpObserver.ShowEspionage(name, playerType, target);

    /// <summary>
    /// The victim must be a DiplomacyBaseInfo. The direct cast throws on any other kind of record,
    /// whereas the as casts used for destinations and allies' bases would turn it into null and
    /// open the window without it.
    /// </summary>
    public void ShowEspionageFrom(long sourceBaseId, BaseInfo victim) =>
        SendMissionWithCyborgsPopup.ShowSendEspionage(sourceBaseId, (DiplomacyBaseInfo)victim);

    public void ShowCounterEspionage(long sourceBaseId, string? spiesOwnerName = null) =>
        SendMissionWithCyborgsPopup.ShowCounterEspionage(sourceBaseId, spiesOwnerName);

    // The ally's bases are the relation's records, which the sending reads.
    public void ShowCounterEspionageOnAlly(long sourceBaseId, BaseInfo? allyBase) =>
        SendMissionWithCyborgsPopup.Show(
            MissionType.COUNTER_ESPIONAGE_ON_ALLY,
            sourceBaseId,
            allyBase as DiplomacyBaseInfo,
            -1
        );

    public void ShowUsedWeapons(EntityContainer weapons, bool isSpentWeapons) =>
        UsedWeaponsPopup.Show(weapons, isSpentWeapons);

    public void ShowWeapon(EntityType shell, int quantity, long baseId, long lordId, bool isStarbase, long playerId) =>
        WeaponInfoPopup.Show(shell, quantity, baseId, lordId, isStarbase, playerId);

    public void ShowCards(IReadonlyCardsHolder cards, string title) => CardHolderView.Show(cards, title);

    public void ShowCaptain(LordInfo captain) => CaptainPopup.ShowPopup(captain);

    /// <summary>
    /// The list of sciences opens first and the single science's popup after it. A null or unknown
    /// name therefore still shows the list, just without the popup.
    /// </summary>
    public void ShowSciences(string? science)
    {
        ScienceViewPopup.Show();
        // Storage may be null, in which case nothing is searched. Names are compared exactly, so a
        // difference in case counts as unknown.
        if (ScienceService.instance.Storage?.allSciences.Find(known => known.name == science) is { } shown)
            ScienceItemView.ShowPopup(shown);
    }

    /// <summary>
    /// False both when the popup was never made and when its instance exists but is no longer live.
    /// </summary>
    public bool SciencesShown => ScienceViewPopup.Instance is { IsLive: true };

    public void ShowInfo(EntityType type) => InfoPopups.Show(type);

    /// <summary>
    /// The popup takes a shop lot, so the card is wrapped in one, with isInShop false because it is
    /// shown for information and not as an offer.
    /// </summary>
    public void ShowCardInfo(CardModel card) =>
        ShopItemInfoPopup.ShowIdentifiableInfo(new ShopCardLot(card, isInShop: false));

    public void ShowAmountInfo(EntityType type, int count) => ShopItemInfoPopup.ShowEnumerableInfo(type, count);

    /// <summary>
    /// The award is built from its name alone, so the popup has no other detail from the caller.
    /// </summary>
    public void ShowAward(string name) => AchievementView.ShowPopup(new ProfileAward(name));

    public void ShowAsteroidPreview(BaseType type) => BuyPremiumAsteroidView.ShowPreviewAsteroidPopup(type);

    public void ShowShop(ProductCategory tab) => ShopView2.Show(tab);

    public void ShowPremiumServices() => PremiumServicesView.Show();

    public void ShowAuction() => AuctionView.Show();

    public void ShowTritiumConverting() => PopUpController.Instance.showPopUp(TritiumToDeuteriumConverter.PopupName);

    /// <summary>
    /// The controller decides whether the popup is needed, and the caller is not told whether it
    /// appeared.
    /// </summary>
    public void OfferSubscriptionIfDue() => PremiumServicesController.Instance.ShowBuySubscriptionPopupIfNeeded();

    /// <summary>
    /// For a price in one currency. The overload below takes a container, so it can ask about
    /// several kinds of goods at once, and passes a time of -1 when the caller gives none.
    /// </summary>
    public void ConfirmSpending(Action<bool>? onResponse, string question, int price, CurrencyType currency) =>
        SpendingConfirmationPopup.Show(onResponse, question, price, currency);

    public void ConfirmSpending(Action<bool>? onResponse, string question, EntityContainer toSpend, long time = -1) =>
        SpendingConfirmationPopup.Show(onResponse, question, toSpend, time);
}
