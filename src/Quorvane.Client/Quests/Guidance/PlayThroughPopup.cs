/*
 * Shows the player why a request was refused and leads on to where it can be mended.
 * ShowPlayThroughPopup is the way in: it falls back to a plain alert when no window is offered,
 * else it opens the popup and has Init store the windows and dress the two buttons through
 * ShowButton. A press passes the stored window to the static Go, which closes the guidance and
 * then opens the matching window, mostly through the registered IFeatureWindows. OpenBuilding and
 * OpenUpgrade serve the cases that need a building on the shown base.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.UI;
using W = Quorvane.Client.Quests.PlaythroughController.PlayThroughWindows;

namespace Quorvane.Client.Quests;

/// <summary>The guidance window: why the request was refused, and one or two buttons to where that can be mended.</summary>
public class PlayThroughPopup : Behaviour
{
    public const string PopupName = "General/PlayThroughPopup";
    public const string TritiumIconName = "tritiy-big";

    [Wired]
    internal LabelWidget _message = null!;

    /// <summary>The two buttons, the first one's parts first, each a button with its caption and picture.</summary>
    [Wired]
    internal List<SceneObject> _buttons = [];

    /// <summary>
    /// Shares its index with _buttons and _buttonIcons, so the three lists must be wired in the
    /// same order with at least two entries each.
    /// </summary>
    [Wired]
    internal List<LabelWidget> _buttonLabels = [];

    [Wired]
    internal List<SpriteWidget> _buttonIcons = [];

    internal string _shopIconName = "guide_shop";
    internal string _premiumIconName = "guide_premium";
    internal string _scienceIconName = "guide_science";
    internal string _auctionIconName = "guide_auction";
    internal string _tritiumIcoName = TritiumIconName;
    internal string _deuteriumIconName = "guide_deuterium";
    internal string _buildingIconName = "guide_build";
    internal string _shellsIconName = "guide_equip";
    internal string _cyborgsIconName = "guide_habitat";
    internal string _minibotsIconName = "guide_minibots";
    internal string _dilomacyIconName = "guide_diplomacy";
    internal string _arenaIconName = "guide_arena";

    PlaythroughController.PlayThroughWindows _window1;
    PlaythroughController.PlayThroughWindows _window2;
    /// <summary>
    /// Kept after Init because a press needs it again to work out which science to open.
    /// </summary>
    string _messageKey = "";

    public PlaythroughController.PlayThroughWindows Window1 => _window1;
    public PlaythroughController.PlayThroughWindows Window2 => _window2;

    public static void ShowPlayThroughPopup(
        string messageKey,
        PlaythroughController.PlayThroughWindows window1,
        PlaythroughController.PlayThroughWindows window2
    )
    {
        // With no button to offer, the text alone goes out as an ordinary alert, as for
        // INSUFFICIENT_ACCESS_LEVEL, whose row names no window.
        if (window1 == W.None && window2 == W.None)
        {
            AlertsManager.ShowAlert(QuorvaneLocalization.getValue(messageKey));
            return;
        }
        // A lone window moves to the first button. SHOP_NEED_MORE_POPUP_INFO_1 in the hangar, with
        // purchases enabled, arrives as (None, DeuteriumBuying) because the auction is not offered
        // there, and is shown as (DeuteriumBuying, None).
        PopUpController
            .Instance.showPopUp(PopupName)
            ?.GetInChildren<PlayThroughPopup>(true)
            ?.Init(messageKey, window1 == W.None ? window2 : window1, window1 == W.None ? W.None : window2);
    }

    /// <summary>The text key of a window's button; none for a value that names no window.</summary>
    public static string? LabelKeyOf(PlaythroughController.PlayThroughWindows window) =>
        window switch
        {
            W.Shop or W.ShopUniqueTab => "PLAY_THROUGH_ALERT_SHOP",
            W.Premium => "PLAY_THROUGH_ALERT_PREMIUM",
            W.Science => "PLAY_THROUGH_ALERT_SCIENCE",
            W.Auction => "PLAY_THROUGH_ALERT_AUCTION",
            W.DeuteriumBuying => "PLAY_THROUGH_ALERT_DEUTERIUMBUY",
            W.TritiumToDeuteriumConverting => "GAME_CONVERT_TRITIUM_FOR_DEUTERIUM",
            W.Build => "PLAY_THROUGH_ALERT_BUILD",
            W.MarketUpgrade => "PLAY_THROUGH_ALERT_UPGRADE_MARKET",
            W.MainBuildingUpgrade => "PLAY_THROUGH_ALERT_UPGRADE_MAIN",
            W.Equip => "PLAY_THROUGH_ALERT_EQUIP",
            W.Habitat => "PLAY_THROUGH_ALERT_HABITAT",
            W.MinibotsFactory => "PLAY_THROUGH_ALERT_MINIBOTS_FACTORY",
            W.Diplomacy => "PLAY_THROUGH_ALERT_DIPLOMACY",
            W.ArenaScene => "PLAY_THROUGH_ALERT_ARENA_SCENE",
            W.PremiumShip => "PLAY_THROUGH_ALERT_PREMIUM_SHIP",
            _ => null,
        };

    /// <summary>
    /// The windows and the key are stored before the buttons are dressed, since the press handlers
    /// read only these fields. The second window may be None, which hides the second button.
    /// </summary>
    public void Init(
        string messageKey,
        PlaythroughController.PlayThroughWindows window1,
        PlaythroughController.PlayThroughWindows window2
    )
    {
        (_window1, _window2, _messageKey) = (window1, window2, messageKey);
        _message.Text = QuorvaneLocalization.getValue(messageKey);
        ShowButton(0, window1);
        ShowButton(1, window2);
    }

    /// <summary>
    /// The science is found by the end of the message key, so the prefix that the controller puts
    /// before most codes does not spoil the match. For windows other than Science the result goes
    /// unused.
    /// </summary>
    public void OnWindow1ButtonPressed() => Go(_window1, ScienceNamedBy(_messageKey));

    public void OnWindow2ButtonPressed() => Go(_window2, ScienceNamedBy(_messageKey));

    /// <summary>The science that a guidance tells the player to study, so that its Science button opens that one.</summary>
    static string? ScienceNamedBy(string messageKey) =>
        messageKey.EndsWith(ScienceConstants.AuctionScience.ErrorKey, StringComparison.Ordinal)
            ? ScienceConstants.AuctionScience.Name
            : null;

    /// <summary>
    /// For callers that have no message key: the Science case then passes null as the name.
    /// </summary>
    public static void Go(PlaythroughController.PlayThroughWindows window) => Go(window, null);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>Closes the guidance and opens the window that it offered, at the science it names, if any.</summary>
    public static void Go(PlaythroughController.PlayThroughWindows window, string? science)
    {
        // Closing comes before the switch, so that it is done before any case opens a window or an
        // alert of its own.
        PopUpController.Instance.closePopup();
        var windows = Registered<IFeatureWindows>.Current;
        switch (window)
        {
            case W.Shop:
                windows.ShowShop(ProductCategory.BASIC);
                break;
            case W.ShopUniqueTab:
                windows.ShowShop(ProductCategory.UNIQUE);
                break;
            case W.Premium:
                windows.ShowPremiumServices();
                break;
            case W.Science:
                // All other popups are closed too, and the science window waits for the next
                // frame, when this call has finished. The lambda carries the science name over to
                // that frame.
                PopUpController.Instance.closeAllPopups();
                MainLoopInstance.ExecuteAtNextFrame(() => ShowScience(science));
                break;
            case W.Auction:
                windows.ShowAuction();
                break;
            case W.DeuteriumBuying:
                ControlPanel.ShowBuyDeuterium();
                break;
            case W.TritiumToDeuteriumConverting:
                windows.ShowTritiumConverting();
                break;
            case W.Build:
                PopUpController.Instance.closeAllPopups();
                UIConstructionWindow.Show();
                break;
            case W.MarketUpgrade:
                // Without a market on the shown base the player gets this alert instead. The
                // controller's table knows the same key and pairs it with the Build window.
                OpenUpgrade(EntityType.Market, "NO_BASES_WITH_MARKET_FOUND");
                break;
            case W.MainBuildingUpgrade:
                // A null key means that a missing main building is only logged and the player sees
                // no alert.
                OpenUpgrade(EntityType.MainBuilding, null);
                break;
            case W.Equip:
                // Takes the general at index 0. If there is no current player, or no general at
                // that index, the alert is shown instead.
                if (PlayerModel.CurrPlayer?.GetGeneralByInd(0) is { } general)
                    Registered<IFeatureWindows>.Current.ShowCaptain(general);
                else
                    PopUpController.Instance.showAlertWithMessageKey("ALL_IS_GENERALS_BUSY");
                break;
            case W.Habitat:
                OpenBuilding(EntityType.Habitat, "NO_HABITAT_FOUND");
                break;
            case W.MinibotsFactory:
                OpenBuilding(EntityType.MinibotsPlant, "NO_MINIBOTS_FACTORY_FOUND");
                break;
            case W.Diplomacy:
                DiplomacyPopup.Show();
                break;
            case W.ArenaScene:
                // The same scene name as the controller's Fight, which is the one scene where it
                // does not offer this window.
                Scene.LoadScene("fight");
                break;
            case W.PremiumShip:
                break;
            // None ends here as well, after the guidance has been closed, so callers should pass a
            // real window.
            default:
                DebugLog.Warning("No play-through window for " + window);
                break;
        }
    }

    /// <summary>
    /// Runs a frame after Go, and therefore asks for the registered windows anew.
    /// </summary>
    static void ShowScience(string? name) => Registered<IFeatureWindows>.Current.ShowSciences(name);

    /// <summary>
    /// Gives null for None and for undefined values, as LabelKeyOf does. ShowButton needs an answer
    /// from both, so the two switches must cover the same windows.
    /// </summary>
    string? IconOf(PlaythroughController.PlayThroughWindows window) =>
        window switch
        {
            W.Shop or W.ShopUniqueTab => _shopIconName,
            W.Premium => _premiumIconName,
            W.Science => _scienceIconName,
            W.Auction => _auctionIconName,
            W.DeuteriumBuying or W.PremiumShip => _deuteriumIconName,
            W.TritiumToDeuteriumConverting => _tritiumIcoName,
            W.Build or W.MarketUpgrade or W.MainBuildingUpgrade => _buildingIconName,
            W.Equip => _shellsIconName,
            W.Habitat => _cyborgsIconName,
            W.MinibotsFactory => _minibotsIconName,
            W.Diplomacy => _dilomacyIconName,
            W.ArenaScene => _arenaIconName,
            _ => null,
        };

    void ShowButton(int index, PlaythroughController.PlayThroughWindows window)
    {
        // Set in both directions, so a later Init with a window shows a button again that an
        // earlier one hid.
        _buttons[index].SetActive(window != W.None);
        if (window == W.None)
            return;
        // Caption and picture are set as a pair: if either is unknown, the warning is logged and
        // neither is touched.
        if (LabelKeyOf(window) is not { } key || IconOf(window) is not { } icon)
        {
            DebugLog.Warning("No SetButtonParams for " + window);
            return;
        }
        _buttonLabels[index].Text = QuorvaneLocalization.getValue(key);
        _buttonIcons[index].SpriteName = icon;
    }

    /// <summary>Without a shown base there is nothing to open: the alert says what is missing.</summary>
    static void OpenBuilding(EntityType type, string missing)
    {
        // No shown base and a base without such a building take the same path, to the alert.
        if (BaseView2.ShownBase?.GetBuildingByType(type) is { } building)
            BuildingPopup.Show(building.Id);
        else
            PopUpController.Instance.showAlertWithMessageKey(missing);
    }

    /// <summary>
    /// Looks on the shown base only, like OpenBuilding, but opens the upgrade or branch choice for
    /// the building found. When there is none, a null key turns the alert into a log line.
    /// </summary>
    static void OpenUpgrade(EntityType type, string? missing)
    {
        if (BaseView2.ShownBase?.GetBuildingByType(type) is { } building)
            BuildingPopup.ShowUpgradeOrChangeBranch(building.Id, BaseView2.ShownBaseId);
        else if (missing != null)
            PopUpController.Instance.showAlertWithMessageKey(missing);
        else
            DebugLog.Warning("No main building on the shown base to upgrade");
    }
}
