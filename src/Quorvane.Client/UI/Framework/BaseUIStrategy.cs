/*
 * Answers permission questions for the shared interface and switches its buttons on or off to
 * match. The handle methods receive scene objects from the interface; the general panel and the
 * two button rows are kept, so that updateUi can apply isShowButtons to them again later.
 * Subclasses change the outcome by overriding the virtual properties and hooks, while the code
 * that walks the buttons stays here. When one strategy replaces another, ApplyAnotherStrategy
 * hands the kept objects over, because the interface may have supplied them only to the earlier
 * one.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.UI;

/// <summary>Tells the shared interface what it may show and do; this one, for the player's own base, allows everything.</summary>
public class BaseUIStrategy
{
    /// <summary>
    /// Names of scene objects that updateControlPanel searches for under the control panel. An
    /// entry has to match the object's name in the scene, or that part is not switched.
    /// </summary>
    static readonly string[] ControlPanelParts =
    [
        "menu_buttons",
        "res_credits",
        "res_deiterium",
        "res_tritium",
        "res_uranium",
    ];

    /// <summary>The sprites by which a button is recognised in the general panel.</summary>
    static readonly string[] ButtonDecorations = ["border - left", "btn-decor", "standart_button_decor_left"];

    /// <summary>
    /// The kept objects belong to the scene and can disappear before the strategy does, which is
    /// why they are checked with OrNull or Exists before use.
    /// </summary>
    protected SceneObject? _controlPanel;
    protected SceneObject? _generalPanel;

    /// <summary>Oort cloud, arena, hangar and base.</summary>
    protected WidgetListener?[] _navigationButtons = [];

    /// <summary>Shop, auction, science, diplomacy, mail, rating and missions.</summary>
    protected WidgetListener?[] _controlPanelButtons = [];

    /// <summary>
    /// Here the relation is null and an assignment is dropped, so callers may set it without
    /// knowing which strategy is active. A subclass that needs the value has to override both
    /// accessors.
    /// </summary>
    public virtual DiplomacyRelationInfo? relationship
    {
        get => null;
        set { }
    }

    /// <summary>
    /// As with relationship, the setter ignores its value: the base stays shown whatever is
    /// assigned.
    /// </summary>
    public virtual bool isShowBase
    {
        get => true;
        set { }
    }

    public virtual long ServerTick => AppGlobalVariables.ServerTick;
    public virtual bool isShowBuildDialog => true;
    public virtual bool isAccessClickOnBuildings => true;
    public virtual bool isAccessDragHangarItems => true;
    public virtual bool isAccessOpenEnhancementPopUp => true;
    public virtual bool isShowButtons => true;
    public virtual bool ShowResources => true;
    public virtual string getShowedUserName => PlayerModel.CurrPlayerName;
    public virtual BaseInfo? SelectedBase => BaseView2.ShownBase is { } shown ? new BaseInfo(shown) : null;

    /// <summary>
    /// Compares the players by name. While either the current or the shown player is missing, the
    /// answer is false.
    /// </summary>
    public virtual bool isAlienBaseShowed =>
        PlayerModel.CurrPlayer is { } current && BaseView2.ShownPlayer is { } shown && current.Name != shown.Name;

    /// <summary>
    /// The first button stands for its whole row: if it is missing, the row counts as not supplied
    /// and is neither updated nor taken as a reason to keep it. The order in which the handle
    /// methods fill the arrays therefore matters.
    /// </summary>
    WidgetListener? OortButton => _navigationButtons.FirstOrDefault().OrNull();
    WidgetListener? ShopButton => _controlPanelButtons.FirstOrDefault().OrNull();

    /// <summary>Takes over the interface objects that the previous strategy was given.</summary>
    public virtual void ApplyAnotherStrategy(BaseUIStrategy strategy)
    {
        // A general panel of its own wins over the other strategy's, and this is settled before
        // the early return below, so it is inherited even when the button rows are not.
        _generalPanel = _generalPanel.OrNull() ?? strategy._generalPanel;
        // One present row is enough to show that the interface has already supplied this strategy.
        // Taking over the rest would then overwrite newer objects with older ones.
        if (OortButton is not null || ShopButton is not null)
            return;

        _controlPanel = strategy._controlPanel;
        _navigationButtons = strategy._navigationButtons;
        _controlPanelButtons = strategy._controlPanelButtons;
        // The inherited buttons still have the visibility set by the previous strategy, so they
        // are redrawn under this one's rules.
        updateUi();
    }

    public virtual void selectBase(BaseInfo baseInfo)
    {
        // The selection is made first and does not depend on the camera; without a camera only the
        // intro move is skipped.
        BaseModel.SelectBase(baseInfo.id);
        MainCamera.Instance.OrNull()?.InertialCamera.OrNull()?.StartIntroMove();
    }

    public virtual bool isAccessToLoadScene(string scene) => true;

    public virtual bool isAccessToLoadHangarSceneForUser(string? userName) => userName == PlayerModel.CurrPlayerName;

    /// <summary>
    /// Lists the bases of the current player, not of the shown one, and ignores the component. The
    /// result is null, not an empty list, while either player is unknown.
    /// </summary>
    public virtual List<OortAsteroidModel>? AllUserBasesForComponent(Component? component)
    {
        if (BaseView2.ShownPlayer is null || PlayerModel.CurrPlayer is not { } player)
            return null;

        return
        [
            .. player.Bases.Select(own => new OortAsteroidModel(OortEntityType.USER_ASTEROID, player.Name, own.Id, "")),
        ];
    }

    /// <summary>
    /// The empty hooks from here on leave the passed objects as they are, since nothing is
    /// restricted on the player's own base. Overrides can hide or alter parts of them.
    /// </summary>
    public virtual void handleBuildingDialog(SceneObject dialog) { }

    public virtual void handleHangarPanel(SceneObject hangarPanel) { }

    public virtual void handleHangarButtons(SceneObject hangarPanel) { }

    public virtual void handleHangarLists(SceneObject camera) { }

    public virtual void handleHangarWeaponButtons(SceneObject hangarPopUp) { }

    public virtual void handleHangarSkillButtons(SceneObject hangarPopUp) { }

    public virtual void handleHangarControlPanel(SceneObject sceneObject) { }

    /// <summary>
    /// Returns the very object it was given; callers must use the result, because an override may
    /// return a different one.
    /// </summary>
    public virtual T handleHangarStoreWeapons<T>(T storeInfo) => storeInfo;

    public virtual void handleMissionsPanel(SceneObject missionsPanel) { }

    public virtual void handleResources(SceneObject resourceContainer) { }

    /// <summary>
    /// Also called by updateUi with the stored panel, so an override has to tolerate being run
    /// repeatedly on the same object.
    /// </summary>
    public virtual void handleGeneralPanel(SceneObject generalPanel)
    {
        _generalPanel = generalPanel;
        updateAllButtons(generalPanel);
    }

    public void handleNavigationButtons(
        WidgetListener? oortButton,
        WidgetListener? arenaNavigationButton,
        WidgetListener? hangarNavigationButton,
        WidgetListener? baseNavigationButton
    )
    {
        _navigationButtons = [oortButton, arenaNavigationButton, hangarNavigationButton, baseNavigationButton];
        UpdateRow(OortButton, updateNavigationButtons);
    }

    public void handleControlPanelButtons(
        SceneObject? controlPanel,
        WidgetListener? shopButton,
        WidgetListener? auctionButton,
        WidgetListener? scienceButton,
        WidgetListener? diplomacyButton,
        WidgetListener? mailButton,
        WidgetListener? ratingButton,
        WidgetListener? missionsButton
    )
    {
        _controlPanel = controlPanel;
        _controlPanelButtons =
        [
            shopButton,
            auctionButton,
            scienceButton,
            diplomacyButton,
            mailButton,
            ratingButton,
            missionsButton,
        ];
        // UpdateRow does nothing without a first button, so a panel that comes without a shop
        // button is updated directly. With one, updateControlPanelButtons covers the panel parts
        // as well.
        if (ShopButton is null)
            updateControlPanel();
        else
            UpdateRow(ShopButton, updateControlPanelButtons);
    }

    public void updateUi()
    {
        UpdateRow(OortButton, updateNavigationButtons);
        UpdateRow(ShopButton, updateControlPanelButtons);
        if (_generalPanel.Exists())
            handleGeneralPanel(_generalPanel);
    }

    public virtual void updateNavigationButtons()
    {
        foreach (var button in _navigationButtons)
            SceneObjectUtils.setActive(button, isShowButtons);
    }

    public virtual void updateControlPanelButtons()
    {
        updateControlPanel();
        // Inactive children are included in the search; otherwise a bar hidden once could not be
        // found again to be shown.
        _controlPanel
            .OrNull()
            ?.GetInChildren<NotificationsBarBehaviour>(includeInactive: true)
            ?.SceneObject.SetActive(isShowButtons);
        // Here the parent of the button is switched, unlike in the navigation row, so whatever
        // else sits under that parent goes with it.
        foreach (var button in _controlPanelButtons)
            SceneObjectUtils.setActive(button.OrNull()?.Transform.Parent, isShowButtons);
    }

    public virtual void updateControlPanel()
    {
        if (!_controlPanel.Exists())
            return;

        foreach (var name in ControlPanelParts)
        {
            var part = SceneObjectUtils.recursiveChildByName(_controlPanel, name, findInactive: true);
            SceneObjectUtils.setActive(part, isShowButtons);
        }
    }

    /// <summary>
    /// Works from decoration to button: a sprite with a known name makes its parent a candidate,
    /// and the parent's name must also contain "btn" or "button". A "btn-decor" sprite under
    /// "ShopBtn" switches ShopBtn, while the same sprite under "Header" changes nothing.
    /// </summary>
    public void updateAllButtons(SceneObject sceneObject)
    {
        foreach (var sprite in sceneObject.GetAllInChildren<SpriteWidget>(includeInactive: true))
        {
            if (
                ButtonDecorations.Contains(sprite.SpriteName)
                && sprite.Transform.Parent is { } owner
                && IsButton(owner.SceneObject)
            )
                setButtonVisibility(owner.SceneObject, isShowButtons);
        }
    }

    /// <summary>
    /// Buttons that close a window keep their state, so a panel whose other buttons are hidden can
    /// still be dismissed. For example, "btn_close" is left alone.
    /// </summary>
    public void setButtonVisibility(SceneObject button, bool isVisibility)
    {
        if (!isClosedButton(button))
            button.SetActive(isVisibility);
    }

    public bool isClosedButton(SceneObject button) => button.Name.Contains("close") || button.Name.Contains("cross");

    static bool IsButton(SceneObject candidate) =>
        candidate.Name.Contains("btn", StringComparison.OrdinalIgnoreCase)
        || candidate.Name.Contains("button", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The repositioning message goes up from the first button only after the visibility has
    /// changed, so that the layout is computed from the buttons' new state.
    /// </summary>
    static void UpdateRow(WidgetListener? firstButton, Action updateButtons)
    {
        if (firstButton is null)
            return;

        updateButtons();
        firstButton.SceneObject.SendUp(nameof(IRepositionable.Reposition));
    }
}
