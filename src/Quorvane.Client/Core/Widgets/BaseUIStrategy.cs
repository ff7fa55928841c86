/*
 * Answers what the shared interface may show and do, and applies the answer to the buttons and
 * panels handed to it. The handle methods for the general panel and the two button rows store
 * their objects and update them; updateUi repeats that update later. Visibility comes from the
 * virtual isShowButtons, so an override changes the rows without touching the update code.
 * ApplyAnotherStrategy lets a new strategy take over objects it was not given itself. The first
 * button of each row stands for the whole row: without it, the row is not updated.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>Tells the shared interface what it may show and do; this one, for the player's own base, allows everything.</summary>
public class BaseUIStrategy
{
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

    /// <summary>Raised when the player has selected one of his bases, once the selection is made.</summary>
    public static event Action? BaseSelected;

    /// <summary>The notifications bar among a control panel's children, which goes with the buttons; the bar's feature finds it.</summary>
    public static Func<SceneObject, SceneObject?>? NotificationsBarIn { get; set; }

    protected SceneObject? _controlPanel;
    protected SceneObject? _generalPanel;

    /// <summary>Oort cloud, arena, hangar and base.</summary>
    protected WidgetListener?[] _navigationButtons = [];

    /// <summary>Shop, auction, science, diplomacy, mail, rating and missions.</summary>
    protected WidgetListener?[] _controlPanelButtons = [];

    /// <summary>
    /// Reads true whatever was assigned, because the setter drops the value.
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
    public virtual BaseInfo? SelectedBase => ShownSelection.Base is { } shown ? new BaseInfo(shown) : null;

    /// <summary>
    /// Players are compared by name; with either of them missing the answer is false.
    /// </summary>
    public virtual bool isAlienBaseShowed =>
        PlayerModel.CurrPlayer is { } current && ShownSelection.Player is { } shown && current.Name != shown.Name;

    /// <summary>
    /// Null for an empty row as well as for a missing first button.
    /// </summary>
    WidgetListener? OortButton => _navigationButtons.FirstOrDefault().OrNull();
    WidgetListener? ShopButton => _controlPanelButtons.FirstOrDefault().OrNull();

    /// <summary>Takes over the interface objects that the previous strategy was given.</summary>
    public virtual void ApplyAnotherStrategy(BaseUIStrategy strategy)
    {
        // The general panel is settled on its own: one already held is kept, even when the rows
        // below are taken over.
        _generalPanel = _generalPanel.OrNull() ?? strategy._generalPanel;
        // One live row is enough to keep both rows and the control panel, and then updateUi does
        // not run.
        if (OortButton is not null || ShopButton is not null)
            return;

        _controlPanel = strategy._controlPanel;
        // The arrays become shared between the strategies, which holds up as long as the handle
        // methods replace them instead of writing into them.
        _navigationButtons = strategy._navigationButtons;
        _controlPanelButtons = strategy._controlPanelButtons;
        updateUi();
    }

    public virtual void selectBase(BaseInfo baseInfo)
    {
        BaseModel.SelectBase(baseInfo.id);
        BaseSelected?.Invoke();
    }

    public virtual bool isAccessToLoadScene(string scene) => true;

    /// <summary>
    /// Can refuse, unlike the constant answers nearby: only the current player's own name passes.
    /// </summary>
    public virtual bool isAccessToLoadHangarSceneForUser(string? userName) => userName == PlayerModel.CurrPlayerName;

    public virtual List<OortAsteroidModel>? AllUserBasesForComponent(Component? component)
    {
        // The shown player only decides whether there is a list; the bases listed are the current
        // player's. Null differs from an empty list, which a player without bases gets.
        if (ShownSelection.Player is null || PlayerModel.CurrPlayer is not { } player)
            return null;

        return
        [
            .. player.Bases.Select(own => new OortAsteroidModel(OortEntityType.USER_ASTEROID, player.Name, own.Id, "")),
        ];
    }

    /// <summary>
    /// This and the other empty handlers leave the object as it came; an override can change it.
    /// </summary>
    public virtual void handleBuildingDialog(SceneObject dialog) { }

    public virtual void handleHangarPanel(SceneObject hangarPanel) { }

    public virtual void handleHangarButtons(SceneObject hangarPanel) { }

    public virtual void handleHangarLists(SceneObject camera) { }

    public virtual void handleHangarWeaponButtons(SceneObject hangarPopUp) { }

    public virtual void handleHangarSkillButtons(SceneObject hangarPopUp) { }

    public virtual void handleHangarControlPanel(SceneObject sceneObject) { }

    public virtual T handleHangarStoreWeapons<T>(T storeInfo) => storeInfo;

    public virtual void handleMissionsPanel(SceneObject missionsPanel) { }

    public virtual void handleResources(SceneObject resourceContainer) { }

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
        // Without a shop button the row is left alone and just the menu and resource parts are
        // updated; otherwise updateControlPanelButtons covers those too.
        if (ShopButton is null)
            updateControlPanel();
        else
            UpdateRow(ShopButton, updateControlPanelButtons);
    }

    public void updateUi()
    {
        UpdateRow(OortButton, updateNavigationButtons);
        UpdateRow(ShopButton, updateControlPanelButtons);
        // Goes through the virtual handler, so an override's treatment of the panel is repeated as
        // well.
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
        if (_controlPanel.OrNull() is { } panel)
            NotificationsBarIn?.Invoke(panel)?.SetActive(isShowButtons);
        // The parent is switched here, not the button itself as in the navigation row.
        foreach (var button in _controlPanelButtons)
            SceneObjectUtils.setActive(button.OrNull()?.Transform.Parent, isShowButtons);
    }

    public virtual void updateControlPanel()
    {
        if (!_controlPanel.Exists())
            return;

        foreach (var name in ControlPanelParts)
        {
            // Inactive children are searched too, or a part hidden once could not be shown again.
            var part = SceneObjectUtils.recursiveChildByName(_controlPanel, name, findInactive: true);
            SceneObjectUtils.setActive(part, isShowButtons);
        }
    }

    public void updateAllButtons(SceneObject sceneObject)
    {
        foreach (var sprite in sceneObject.GetAllInChildren<SpriteWidget>(includeInactive: true))
        {
            // A button is found from its decoration upwards: "btn-decor" under "MailButton"
            // counts, under "Header" it does not.
            if (
                ButtonDecorations.Contains(sprite.SpriteName)
                && sprite.Transform.Parent is { } owner
                && IsButton(owner.SceneObject)
            )
                setButtonVisibility(owner.SceneObject, isShowButtons);
        }
    }

    public void setButtonVisibility(SceneObject button, bool isVisibility)
    {
        // Close buttons keep their state, whatever happens to the other buttons of the panel.
        if (!isClosedButton(button))
            button.SetActive(isVisibility);
    }

    /// <summary>
    /// Case counts here, unlike in IsButton.
    /// </summary>
    public bool isClosedButton(SceneObject button) => button.Name.Contains("close") || button.Name.Contains("cross");

    static bool IsButton(SceneObject candidate) =>
        candidate.Name.Contains("btn", StringComparison.OrdinalIgnoreCase)
        || candidate.Name.Contains("button", StringComparison.OrdinalIgnoreCase);

    static void UpdateRow(WidgetListener? firstButton, Action updateButtons)
    {
        if (firstButton is null)
            return;

        // Switching comes before the layout message, so that repositioning works on the new
        // visibility.
        updateButtons();
        firstButton.SceneObject.SendUp(nameof(IRepositionable.Reposition));
    }
}
