/*
 * Decides whether a refusal code gets a guidance popup in place of an ordinary alert.
 * CreateInstance makes the holder object, whose CreateHook registers the session's Instance and
 * fills two tables: code to text and windows, and window to the scenes where it may be offered.
 * ShowPlayThroughAlertIfNeeded then looks a code up, passes both of its windows through Offered
 * and hands the result to PlayThroughPopup. When it returns false, the caller still has to show
 * its own alert. CreateInstance must have run first, or every code but the expired subscription is
 * turned down.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using W = Quorvane.Client.Quests.PlaythroughController.PlayThroughWindows;

namespace Quorvane.Client.Quests;

/// <summary>
/// Turns the refusals that the player can do something about into guidance: a text that explains, and buttons that
/// lead to where the cause can be removed, offered only in the scenes where those windows open.
/// </summary>
public class PlaythroughController : Behaviour
{
    /// <summary>
    /// These scene names are compared with Scene.CurrentScene as they stand, case included, so a
    /// renamed scene must be renamed here too or its buttons vanish.
    /// </summary>
    const string Base = "base";
    const string Oort = "oortCloud";
    const string Hangar = "hangar";
    const string Fight = "fight";
    /// <summary>
    /// Put before the code when a row gives no text key: NOT_ENOUGH_RESOURCES reads
    /// PLAY_THROUGH_ALERT_NOT_ENOUGH_RESOURCES.
    /// </summary>
    const string Prefix = "PLAY_THROUGH_ALERT_";

    /// <summary>Where a button of the guidance leads.</summary>
    public enum PlayThroughWindows
    {
        /// <summary>
        /// The zero value, so a window field that was never set means no button. A new window needs
        /// a caption, an icon and a case in PlayThroughPopup, and an entry in the table of allowed
        /// scenes here.
        /// </summary>
        None,
        Shop,
        Premium,
        Science,
        Auction,
        DeuteriumBuying,
        TritiumToDeuteriumConverting,
        Build,
        MarketUpgrade,
        MainBuildingUpgrade,
        Equip,
        Habitat,
        MinibotsFactory,
        Diplomacy,
        ArenaScene,
        PremiumShip,
        ShopUniqueTab,
    }

    /// <summary>The text of a guidance and its one or two buttons.</summary>
    public sealed record PlayThroughWindowConfig(
        string MessageKey,
        PlayThroughWindows Window1,
        PlayThroughWindows Window2
    )
    {
        public PlayThroughWindowConfig(string messageKey, PlayThroughWindows window1)
            : this(messageKey, window1, W.None) { }
    }

    /// <summary>
    /// Keyed by the refusal code as the caller passes it, not by the text key that is shown.
    /// </summary>
    readonly Dictionary<string, PlayThroughWindowConfig> _alertsByKeys = [];
    /// <summary>
    /// A window without an entry here is not offered in any scene.
    /// </summary>
    readonly Dictionary<PlayThroughWindows, List<string>> _allowedScenesByPlayThroughWindows = [];

    /// <summary>
    /// Returned by reference, so the hooks below assign straight into the session's slot.
    /// </summary>
    public static ref PlaythroughController? Instance => ref InSession<PlaythroughController?>.Ref;

    public IReadOnlyDictionary<string, PlayThroughWindowConfig> AlertsByKeys => _alertsByKeys;

    /// <summary>Made once, before the first alert that it may take over, and kept across scenes.</summary>
    public static void CreateInstance()
    {
        // Makes repeated calls harmless: a living controller is kept with its tables.
        if (Instance.Exists())
            return;
        // Instance is not assigned here. The component's CreateHook does that and fills the
        // tables.
        var holder = new SceneObject(nameof(PlaythroughController));
        holder.KeepAcrossScenes();
        holder.Add<PlaythroughController>();
    }

    /// <summary>True when the key was handled here; false when the caller should show its ordinary alert.</summary>
    public static bool ShowPlayThroughAlertIfNeeded(string alertLocalizationKey)
    {
        // Logged for every code before anything is decided, with the stack trace, so that the log
        // shows which call raised the alert.
        DebugLog.Info(
            $"{AppGlobalVariables.ServerTimeString}--------------------ALERT with code {alertLocalizationKey}; \n {Environment.StackTrace}"
        );
        // Checked ahead of the table, the controller and the battle, so an expired subscription is
        // handled even without an instance or in a fight. The work is put off to the next frame,
        // and true keeps the caller from adding an alert.
        if (alertLocalizationKey == AppGlobalConstants.ErrorCodes.SubscriptionExpired)
        {
            MainLoopInstance.ExecuteAtNextFrame(OnSubscriptionExpired);
            return true;
        }
        // Each refusal below logs its reason and returns false, which leaves the alert to the
        // caller.
        if (Instance is not { } controller)
            return Refuse("cant show PlayThroughAlert for {0}, Controller instance is null", alertLocalizationKey);
        if (!controller._alertsByKeys.TryGetValue(alertLocalizationKey, out var config))
            return Refuse(
                "cant show PlayThroughAlert for {0}, _alertsByKeys dont contain config for it",
                alertLocalizationKey
            );
        // In a battle no guidance opens even for a known code, because its buttons would lead the
        // player out of the fight.
        if (BattleSession.Current.BattleEntered)
            return Refuse("cant show PlayThroughAlert for {0}, player is in battle", alertLocalizationKey);
        // True is returned even if both windows are filtered out, because the popup class then
        // shows the guidance text as a plain alert. MARKET_CAPACITY_OVERLIMIT in the hangar is
        // such a case: MarketUpgrade is allowed on the base only, so both arguments are None.
        PlayThroughPopup.ShowPlayThroughPopup(
            config.MessageKey,
            controller.Offered(config.Window1),
            controller.Offered(config.Window2)
        );
        return true;
    }

    public static void OnSubscriptionExpired()
    {
        // Popups are cleared first, so that an offer opened by the next line is not among those
        // closed.
        PopUpController.Instance.closeAllPopups();
        Registered<IFeatureWindows>.Current.OfferSubscriptionIfDue();
    }

    protected override void CreateHook()
    {
        // A second controller removes its own object and leaves the tables and Instance of the
        // first alone. Its DestroyHook does not clear Instance either, since that still points to
        // the first.
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        InitHardcodedPlayThroughConfig();
    }

    protected override void DestroyHook()
    {
        // Only the registered controller may empty the slot; a surplus one must leave it as it is.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Builds both tables from scratch, so it may be called again. IAPDisabled is read only here,
    /// and a change of it takes effect with the next call.
    /// </summary>
    public void InitHardcodedPlayThroughConfig()
    {
        // With purchases disabled the rows that use this lose that button: the deuterium shortage
        // then offers only the conversion of tritium.
        var buying = AppGlobalVariables.IAPDisabled ? W.None : W.DeuteriumBuying;
        (string Key, PlayThroughWindows First, PlayThroughWindows Second, string? Message)[] rows =
        [
            ("NOT_ENOUGH_RESOURCES", W.Shop, W.None, null),
            ("NOT_ENOUGH_MINIBOTS", W.ShopUniqueTab, W.MinibotsFactory, null),
            ("NOT_ENOUGH_CREDITS", W.Shop, W.None, null),
            ("NEGATIVE_PEOPLE_COUNT", W.Shop, W.Habitat, null),
            ("CONSTRUCTION_QUEUE_IS_BUSY", W.Premium, W.Science, null),
            ("QUEUE_IS_FULL", W.Premium, W.Science, null),
            ("SLOT_IS_NOT_FOUND", W.Premium, W.Science, null),
            ("NOT_ENOUGH_ENERGY", W.Build, W.None, null),
            ("NOT_ENOUGH_WORKERS", W.Shop, W.Habitat, null),
            ("UNION_OFFERS_OVERLIMIT", W.Science, W.None, Prefix + "UNIONS_OVERLIMIT"),
            ("CONTACT_LIST_SIZE_OVERLIMIT", W.Premium, W.None, null),
            (
                AppGlobalConstants.ErrorCodes.NotEnoughDeuterium,
                W.TritiumToDeuteriumConverting,
                buying,
                Prefix + "NOT_ENOUGH_DEUTERIUM"
            ),
            ("QUEUE_SIZE_OVERLIMIT", W.Premium, W.Science, null),
            ("NOT_ENOUGH_TRITIUM", W.Auction, W.None, null),
            ("NOT_ENOUGH_PLACE", W.Build, W.None, null),
            ("ONLY_FOR_PREMIUM_ACCOUNT", W.Premium, W.None, null),
            ("NOT_ENOUGH_SPIES", W.Shop, W.Habitat, null),
            ("NOT_ENOUGH_MICROCHIPS", W.Shop, W.None, null),
            ("INSUFFICIENT_ACCESS_LEVEL", W.None, W.None, null),
            ("NO_BASES_WITH_MARKET_FOUND", W.Build, W.None, null),
            ("NO_HABITAT_FOUND", W.Build, W.None, null),
            ("NO_MINIBOTS_FACTORY_FOUND", W.Build, W.None, null),
            ("MARKET_CAPACITY_OVERLIMIT", W.MarketUpgrade, W.None, null),
            ("NOT_ENOUGH_MINERALS", W.Shop, W.None, null),
            ("BASE_OVERLIMIT_MINIRALS", W.Build, W.None, null),
            ("BASE_OVERLIMIT_MICROCHIPS", W.Build, W.None, null),
            ("BASE_OVERLIMIT_MINIBOTS", W.Build, W.None, null),
            ("BASE_OVERLIMIT_SHELLS", W.Build, W.None, null),
            ("BASE_OVERLIMIT_PEOPLE", W.Build, W.None, null),
            ("MISSION_SLOTS_OVERLIMIT", W.Science, W.None, null),
            ("GENERAL_ISHUNGRY", W.Shop, W.None, null),
            ("GENERAL_SLOTS_OVERLIMIT", W.Science, W.None, null),
            ("ARENA_NOT_ENOUGH_MINIBOTS", W.Equip, W.None, null),
            (
                AppGlobalConstants.ErrorCodes.NotEnoughMinibotsInShip,
                W.Equip,
                W.Shop,
                Prefix + "ARENA_NOT_ENOUGH_MINIBOTS_IN_SHIP"
            ),
            ("CONSTRUCTION_BUILDING_NOT_ENOUGH_BUILDING_CONSTRUCTION_LINE", W.Premium, W.Science, null),
            ("CONSTRUCTION_BUILDING_NOT_ENOUGH_WORKERS_ENERGY", W.Shop, W.Build, null),
            ("CONSTRUCTION_BUILDING_NOT_ENOUGH_WORKERS", W.Shop, W.Habitat, null),
            ("CONSTRUCTION_BUILDING_NOT_ENOUGH_ENERGY", W.Build, W.None, null),
            ("CONSTRUCTION_BUILDING_NOT_ENOUGH_CONSTRUCTION_QUEUE", W.Premium, W.Science, null),
            ("MAIN_LEARN_DISMANTLING_FIRST", W.Science, W.None, null),
            ("CURRENTBUILDING_PRODUCTION_NOT_ENOUGH_RESOURCES", W.Shop, W.None, null),
            ("AUCTION_NOT_ENABLED", W.Science, W.None, null),
            ("GAME_PLACEMENT_REQUIRES_TERRAFORMING", W.Science, W.None, null),
            ("GAME_PLACEMENT_REQUIRES_HIGHER_MAINBUILDING", W.MainBuildingUpgrade, W.None, null),
            ("UNABLE_TO_BREAK_LINK_WITH_ACTIVE_SPIES", W.Diplomacy, W.None, null),
            ("INSPECTION_ON_0_ACCESS_LEVEL_WARNING", W.None, W.None, null),
            ("CANT_CREATE_MISSION_WITH_0_SPIES", W.Shop, W.None, Prefix + "UNABLE_TO_BANISH_USER"),
            ("UNABLE_TO_BANISH_USER", W.Shop, W.None, null),
            ("HANGAR_MESSAGE_NO_EMPTY_WEAPON_LIMIT", W.PremiumShip, W.None, null),
            (
                "HANGAR_MESSAGE_NO_EMPTY_SLOTS_FOR_OFFICER",
                W.Premium,
                W.None,
                Prefix + "HANGAR_MESSAGE_NO_EMPTY_WEAPON_LIMIT"
            ),
            ("HANGAR_MESSAGE_DUPLICATE_OFFICER", W.Shop, W.None, null),
            ("HANGAR_MESSAGE_DUPLICATE_ARTIFACT", W.Shop, W.None, null),
            ("HANGAR_MESSAGE_DUPLICATE_IMPROVE", W.Shop, W.None, null),
            ("OFFICER_NOT_READY", W.Shop, W.None, null),
            (
                "PIRATE_RAID_SLOTS_OVERLIMIT",
                W.Science,
                W.None,
                Prefix + "SERVER_ERROR_MESSAGES_PIRATE_RAID_SLOTS_OVERLIMIT"
            ),
            (
                "ESPIONAGE_RAID_SLOTS_OVERLIMIT",
                W.Science,
                W.None,
                Prefix + "SERVER_ERROR_MESSAGES_ESPIONAGE_RAID_SLOTS_OVERLIMIT"
            ),
            ("NOTIFICATION_NOT_ENOUGH_CREDITS", W.Shop, W.None, null),
            ("OORT_TRADE_AUTOPURCHASE_OVERLIMIT_LABEL", W.Premium, W.None, null),
            ("OORT_TRADE_EXTRA_LOTS_OVERLIMIT_LABEL", W.Premium, W.None, null),
            ("PREMIUM_BUY_INCREASE_BUILDING_QUEUE_SIZE_QUESTION", W.Premium, W.Science, null),
            ("PREMIUM_BUY_INCREASE_CONTACTS_SIZE_QUESTION", W.Premium, W.None, null),
            ("SHOP_NEED_MORE_POPUP_INFO_1", W.Auction, buying, null),
            ("BASE_QUATITY_OVERLIMIT", W.Science, W.None, Prefix + "SERVER_ERROR_MESSAGES_BASE_QUATITY_OVERLIMIT"),
            ("PREMIUM_BUY_ACCOUNT_FOR_SCINCE_QUEUE", W.Premium, W.Science, null),
            ("YOU_HAVE_INVITE_TO_BATTLE", W.ArenaScene, W.None, null),
            ("REQUIRED_FACTORY_DO_NOT_EXIST", W.Build, W.None, null),
            ("CONSTRUCTION_BUILDING_NEED_TO_UPGRADE_SCIENCE", W.Science, W.None, null),
            (
                "NOT_SATISFIED_SCIENCE_REQUIREMENT",
                W.Science,
                W.None,
                Prefix + "CONSTRUCTION_BUILDING_NEED_TO_UPGRADE_SCIENCE"
            ),
            ("UPGRADE_BUILDING_NEED_TO_UPGRADE_SCIENCE", W.Science, W.None, null),
            ("NOT_ENOUGHT_RESOURCES_FOR_PAY_TAX", W.Shop, W.None, "NOT_ENOUGHT_RESOURCES_FOR_PAY_TAX_THROUGHT_ALERT"),
        ];
        // Emptied before filling, so that no row from an earlier call survives.
        _alertsByKeys.Clear();
        // A row's own message is used whole, without a prefix being added: UNION_OFFERS_OVERLIMIT
        // shows PLAY_THROUGH_ALERT_UNIONS_OVERLIMIT, while the tax row names a key that lacks the
        // prefix. Assigning by index means that a code listed twice would take its last row
        // without an error.
        foreach (var (key, first, second, message) in rows)
            _alertsByKeys[key] = new PlayThroughWindowConfig(message ?? Prefix + key, first, second);

        _allowedScenesByPlayThroughWindows.Clear();
        // These windows may be offered in all four scenes.
        foreach (
            var window in (PlayThroughWindows[])
                [W.Shop, W.ShopUniqueTab, W.Premium, W.TritiumToDeuteriumConverting, W.Equip]
        )
            _allowedScenesByPlayThroughWindows[window] = [Base, Oort, Hangar, Fight];
        // Goes with the choice of the buying window above: with purchases disabled it has no
        // entry, so Offered would turn it down even if a row still named it.
        if (!AppGlobalVariables.IAPDisabled)
            _allowedScenesByPlayThroughWindows[W.DeuteriumBuying] = [Base, Oort, Hangar, Fight];
        // Left out of the hangar, so a row with Premium and Science, such as QUEUE_IS_FULL, shows
        // only the Premium button there.
        _allowedScenesByPlayThroughWindows[W.Science] = [Base, Oort, Fight];
        _allowedScenesByPlayThroughWindows[W.Diplomacy] = [Base, Oort, Fight];
        // The fight scene is missing because this button loads that very scene.
        _allowedScenesByPlayThroughWindows[W.ArenaScene] = [Base, Oort, Hangar];
        _allowedScenesByPlayThroughWindows[W.Auction] = [Base, Oort];
        // These windows deal with buildings on the base, and most of them look one up on the shown
        // base, so they are offered only there.
        foreach (
            var window in (PlayThroughWindows[])
                [W.Build, W.MarketUpgrade, W.MainBuildingUpgrade, W.Habitat, W.MinibotsFactory]
        )
            _allowedScenesByPlayThroughWindows[window] = [Base];
        // Only HANGAR_MESSAGE_NO_EMPTY_WEAPON_LIMIT uses this window; in any other scene its text
        // comes as a plain alert.
        _allowedScenesByPlayThroughWindows[W.PremiumShip] = [Hangar];
    }

    /// <summary>The window if its button may be offered here, else none.</summary>
    PlayThroughWindows Offered(PlayThroughWindows window)
    {
        // An empty slot is normal for rows with one button, so it passes without a log line.
        if (window == W.None)
            return W.None;
        if (!_allowedScenesByPlayThroughWindows.TryGetValue(window, out var scenes))
        {
            DebugLog.Info($"Alert window {window} is not present in scenes accessibility dictionary");
            return W.None;
        }
        if (!scenes.Contains(Scene.CurrentScene))
        {
            DebugLog.Info($"Alert window {window} is not allowed in scene {Scene.CurrentScene}");
            return W.None;
        }
        // Applies to every window, even those allowed in all scenes. Without a UI strategy the
        // comparison with true fails and the window stays on offer.
        if (AppGlobalVariables.getUIStrategy?.isAlienBaseShowed == true)
        {
            DebugLog.Info($"Alert window {window} is not allowed on alien base");
            return W.None;
        }
        return window;
    }

    /// <summary>
    /// The constant false lets a caller log and leave in one return statement. The format must hold
    /// {0} for the key.
    /// </summary>
    static bool Refuse(string format, string key)
    {
        DebugLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, key));
        return false;
    }
}
