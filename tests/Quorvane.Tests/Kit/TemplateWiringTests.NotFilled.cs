/*
 * Holds the list of optional view fields that are left empty on purpose, each keyed as type, dot,
 * field and mapped to a sentence that says why. Keys compare ordinally, so they must repeat the
 * code's spelling and case exactly, and a renamed field needs its key renamed too. The reasons are
 * constants, shared where several fields are empty for the same cause and written singly where one
 * field has a cause of its own. Being compile-time constants, they can stand below the table that
 * uses them. The indexer form lets a repeated key replace the earlier reason without an error.
 */
namespace Quorvane.Tests;

public sealed partial class TemplateWiringTests
{
    /// <summary>
    /// The optional fields that nothing the game builds fills, each with why: a widget that a player would miss is
    /// marked to be built, and no field may join them without a reason.
    /// </summary>
    static readonly Dictionary<string, string> NotFilled = new(StringComparer.Ordinal)
    {
        ["AccordionDraggablePanelCentering._draggablePanel"] = NoTemplate,
        ["AccordionDraggablePanelCentering._morePrioritisedCentering"] = NoTemplate,
        ["AccordionDraggablePanelCentering._panel"] = NoTemplate,
        ["AccordionDraggablePanelCentering._tweener"] = NoTemplate,
        ["Aim.panel"] = NoUse,
        ["Anim3D.darker"] = NoTemplate,
        ["ArenaNavigationPanel._baseNavigationButton"] = SharedNavigation,
        ["ArenaNavigationPanel._oortCloudNavigationButton"] = SharedNavigation,
        ["ArrowButtonOnHorisontalScrollBarBehavior._scrollBar"] = NoTemplate,
        ["AsteroidSelectionPanelView._baseSceneParent"] = NothingApart,
        ["AsteroidSelectionPanelView._resourcesPanelBlocker"] = NothingApart,
        ["AuctionAlertBehaviour._table"] = Relay,
        ["AuctionDropDownSlotBuilder.bgSprite2"] = OtherForm,
        ["AuctionLot.fullInfSlot"] = SharedDropDown,
        ["AuthTypesLinkingView._grid"] = Relay,
        ["AvailableAvatarItemView._regularParent"] = NothingApart,
        ["BackAnim._widget"] = OwnWhenUnset,
        ["BattleBorder.BattleCameraController"] = OwnWhenUnset,
        ["BattleBorder.ShipsPivot"] = NotDesigned,
        ["BattleGUIView._enableOnHotkeysShown"] = NothingApart,
        ["BattleIconInArena._dreadnoughtParent"] = NoDreadnoughtPreset,
        ["BattleLobbyBonusBattleView._otherModesParent"] = NothingApart,
        ["BattleLobbyBonusBattleView._vsAliensParent"] = NothingApart,
        ["BattleLobbyBonusBattleView._vsLordsParent"] = NothingApart,
        ["BattleLobbyCaptainView._XPProgressbar"] = AlwaysFull,
        ["BattleLobbyCaptainView._currPlayerCaptainView"] = LobbyChooser,
        ["BattleLobbyCaptainView._minibotsFulfillment"] = OtherForm,
        ["BattleRepeatSlot._buttonsTable"] = Relay,
        ["BattleRepeatSlot._id"] = NoIndex,
        ["BattleRepeatSlot._tween"] = RowShowsAll,
        ["BattleResultPlayerView._trophies"] = NotDesigned,
        ["BattleResultView._waiting"] = NotDesigned,
        ["BattleTipsView._tipDescriptionLabel"] = NoUse,
        ["BattleWeaponButtonView._blinkerShowable"] = NoBlinker,
        ["BattleWeaponButtonView._moveCollider"] = OneTouchArea,
        ["BattleWeaponButtonView._rotatableParent"] = WheelPlaced,
        ["BattleWeaponButtonView._weaponBubble"] = WeaponWell,
        ["BattleWeaponButtonView._weaponBubble2"] = OtherForm,
        ["Billboard2._camera"] = OwnWhenUnset,
        ["BillboardManager._camera"] = OwnWhenUnset,
        ["BuffUIPanel._currBuffIcon"] = UnbuiltView,
        ["BuffUIPanel._currentBuffInfo"] = UnbuiltView,
        ["BuffUIPanel._futureBuffIcon"] = UnbuiltView,
        ["BuffsListPanel._buffPanelTemplate"] = UnbuiltView,
        ["BuffsListPanel._energyConsumption"] = UnbuiltView,
        ["BuffsListPanel._workersConsumption"] = UnbuiltView,
        ["BuffsView._buffsGrid"] = OtherForm,
        ["BuildSettingsInputView._settingsText"] = NoUse,
        ["BuildingModificationView._buildUpgradeButtonsRow"] = Relay,
        ["BuildingModificationView._processTitle"] = ProcessInHeading,
        ["BuildingModificationView._resizer"] = Relay,
        ["ButtonChangeModel._hideableParent"] = NothingApart,
        ["ButtonsResizer._table"] = NoTemplate,
        ["CachingDLCView._loadingArenaVisualizer"] = UnbuiltView,
        ["CachingDLCView._loadingBaseVisualizer"] = UnbuiltView,
        ["CachingDLCView._loadingBattleVisualizer"] = UnbuiltView,
        ["CachingDLCView._loadingHangarVisualizer"] = UnbuiltView,
        ["CachingDLCView._loadingOortVisualizer"] = UnbuiltView,
        ["CallOnEnable._target"] = NoTemplate,
        ["CameraFacingBillboard.m_Camera"] = OwnWhenUnset,
        ["CaptainInMissionView._fragGrid"] = Relay,
        ["CaptainView._expBonusParent"] = NoDailyWin,
        ["CardHolderView._itemsParentTable"] = OtherForm,
        ["CenterSceneObject._relativeTo"] = OwnWhenUnset,
        ["ChatDesktopViewInstantiator._stretchBack"] = Relay,
        ["ChatDraggingBehaviour._chatOpenedPosition"] = Relay,
        ["ChatMessageView._buttonColor"] = OwnWhenUnset,
        ["ChatMessageView._name"] = OtherForm,
        ["ChatMessageView._text"] = OtherForm,
        ["ChatMessageView._time"] = OtherForm,
        ["ChatView._notTheOnlyChannelsParent"] = OtherForm,
        ["ChatView._theOnlyChannelView"] = OtherForm,
        ["CheckboxObserver._checkbox"] = NoTemplate,
        ["ClampSprite._sprite"] = OwnWhenUnset,
        ["ConfirmationPopup._stretchContent"] = Relay,
        ["ConstructionPanelView._grid"] = Relay,
        ["ConstructionPanelView._stretchedBack"] = Relay,
        ["ConstructionPanelView._table"] = Relay,
        ["ControlPanel._avatar2"] = OtherForm,
        ["ControlPanel._time"] = OtherForm,
        ["ConveyorView._energyPriceLabel"] = OtherForm,
        ["ConveyorView._inputAlphaTween"] = OwnWhenUnset,
        ["ConveyorView._workersPriceLabel"] = OtherForm,
        ["CurrenciesView._avatarTexture"] = TopBarCounters,
        ["CurrenciesView._credits"] = TopBarCounters,
        ["CurrenciesView._deuterium"] = TopBarCounters,
        ["CurrenciesView._settingsButton"] = TopBarCounters,
        ["CurrenciesView._tritium"] = TopBarCounters,
        ["CurrenciesView._wikiButton"] = TopBarCounters,
        ["CurrenciesView._wikiParent"] = TopBarCounters,
        ["CurrencySelectionCombobox.eventReceiver"] = SetAtRunTime,
        ["CurrentBuildingInfoContent._scrollbar"] = Relay,
        ["CurrentPlayerAvatarView._avatarTexture"] = HudAvatar,
        ["CurrentPlayerAvatarView._waiting"] = HudAvatar,
        ["DailyPrizeView.currentDayLabel2"] = OtherForm,
        ["DiplomacyAlertBehaviour._table"] = Relay,
        ["DiplomacyRelationView._espionageOrRaidBack"] = OtherForm,
        ["DisableAfterSeconds._toDisable"] = NoTemplate,
        ["DisableTweenAfterSeconds._tween"] = NoTemplate,
        ["DropDownObserver._list"] = NoTemplate,
        ["DynamicContentUIPanel._contentSourceTransform"] = NoTemplate,
        ["EffectColorTweenerWithMesh._shellMeshFilter"] = ShowcaseOnly,
        ["EmptyListObserver._emptyListObject"] = NoTemplate,
        ["EnableDisableSceneObject._sceneObject"] = NoTemplate,
        ["EnablePremiumServiceButton._activeSlider"] = UnbuiltView,
        ["EventSlotObserverBuilder._tweenButton"] = NotDesigned,
        ["ExplosionView._colliderTransform"] = NotDesigned,
        ["ExtendedDragOrbit._target"] = SetAtRunTime,
        ["FilteredPanel._tableRefresh"] = Relay,
        ["FractionConfigView._table"] = NotDesigned,
        ["GeneralInfoPopup._descriptionDraggable2"] = Relay,
        ["GeneralStatisticsController._toggleContainer"] = OwnWhenUnset,
        ["GuiPanelAutoPosition._guiCamera"] = NoUse,
        ["HandleAvatarVisibility._avatarTexture"] = NoTemplate,
        ["HandleAvatarVisibility._parentWidget"] = NoTemplate,
        ["Hexagon.hexHighlightParent"] = OwnWhenUnset,
        ["InputChecker.input"] = NoTemplate,
        ["InputDataObserverBehaviour._input"] = NoTemplate,
        ["InvintationItem._avatarView"] = OtherForm,
        ["LineRendererTweener._renderer"] = OwnWhenUnset,
        ["LoginView._privacyButton"] = SettingsLinks,
        ["LoginView._rusLogo"] = NoOtherLanguage,
        ["LoginView._supportButton"] = SettingsLinks,
        ["MailContactView._normalGroup"] = NotDesigned,
        ["MailDialogView._noLetters"] = EmptyText,
        ["MailLetterView._authorAvatar"] = NotDesigned,
        ["MailLetterView._incomingText"] = NotDesigned,
        ["MailLetterView._outgoingDate"] = NotDesigned,
        ["MailLetterView._outgoingText"] = NotDesigned,
        ["MailNewLettersAlert._table"] = Relay,
        ["MainBuildingPanel._asteroidInput"] = OverviewNames,
        ["MainBuildingPanel._asteroidNameLabel"] = OverviewNames,
        ["MissionView2._index"] = NotDesigned,
        ["MissionView2._resizer"] = NotDesigned,
        ["MissionsAlertBehaviour._table"] = Relay,
        ["MissionsPopup._backToHeadersButton"] = NotDesigned,
        ["OortAsteroidLodView._disableParent"] = NoUse,
        ["OortAsteroidUIView._XPlusMinus"] = OtherForm,
        ["OortAsteroidUIView._YPlusMinus"] = OtherForm,
        ["OortAsteroidUIView._currManeurArrow"] = BearingFigures,
        ["OortAsteroidUIView._currManeurArrowParent"] = BearingFigures,
        ["OortAsteroidUIView._maneurNotExistsCantStartParent"] = NoUse,
        ["OortAsteroidUIView._planManeurArrow"] = BearingFigures,
        ["OortBottomPanelEspionageTabView._autoespionageParent"] = SpiesOwnOnly,
        ["OortEntityLodView._glowViewTemplate"] = OtherForm,
        ["OortHighlightManager._ouputLattitude"] = GridNamesHighlight,
        ["OortHighlightManager._ouputLongitude"] = GridNamesHighlight,
        ["OortHighlightManager._startManeurButton"] = OtherWindowButton,
        ["OortView._zoomedTemplatesCamera"] = NotDesigned,
        ["OtherShipsGui.DispelSprite"] = ShipPanels,
        ["OtherShipsGui._healthBar"] = ShipPanels,
        ["OtherShipsGui._retreatLabel"] = ShipPanels,
        ["OtherShipsGui._shipBase"] = ShipPanels,
        ["PaginationView._currPageText"] = OtherForm,
        ["PaginationView._sliderScalableThumb"] = OtherForm,
        ["PanelClippingAdjuster._panel"] = NoTemplate,
        ["PanelClippingAdjuster._tranformToAdjust"] = NoTemplate,
        ["PanelClippingAdjuster2._panel"] = NoTemplate,
        ["PanelClippingAdjuster2._widget"] = NoTemplate,
        ["PanelStretchBehaviour._trPanelContrainer"] = NoTemplate,
        ["ParameterUpgradeView._icoNextLevel"] = OtherForm,
        ["ParameterUpgradeView._paramNameNextLevel"] = OtherForm,
        ["PlanetMovement._planetLODgroup"] = ShowcaseOnly,
        ["PremiumServiceExpirationAlarmView._premiumIcon"] = OtherForm,
        ["PremiumServiceSwitch._slider"] = OtherForm,
        ["PresetsView._table"] = NotDesigned,
        ["ProfileToggleContainer._draggablePanelsForReset"] = Relay,
        ["QuestRewardInfoPopup._centeringGeneral"] = Relay,
        ["QuestView.AssociatedPicInfoButton"] = NoUse,
        ["QuestView.FailedLabel"] = NoUse,
        ["QuestView.QuestsTabViewObject"] = NoUse,
        ["QuestView.SelectedCheckbox"] = NoUse,
        ["QuestView.Tweener"] = DetailsPage,
        ["QuestView.UiToggle"] = DetailsPage,
        ["QuestView._centering"] = Relay,
        ["QuestView._contentToggle"] = NoUse,
        ["QuestView._fullDescriptionPanel"] = Relay,
        ["QuestView._progressbarTable"] = Relay,
        ["QuestView._radioButtonHandler"] = DetailsPage,
        ["QuestView._timer2"] = OtherForm,
        ["QuestsTabView.DynamicContentPanel"] = Relay,
        ["RadioButtonController.tableToReposition"] = NoTemplate,
        ["RadioButtonHandler._controller"] = NoTemplate,
        ["RadioButtonHandler._onChangedTarget"] = NoTemplate,
        ["ReplayView._tween"] = RowShowsAll,
        ["RobbedResourcesMissionDetails._robbedDraggable"] = Relay,
        ["RobbedResourcesView._grid"] = Relay,
        ["RobbedResourcesView._table"] = Relay,
        ["ScaleDragOrbitByButtons._camera"] = OwnWhenUnset,
        ["SceneButtonsView._alertsPanel"] = NothingApart,
        ["SceneButtonsView._capsPanel"] = NothingApart,
        ["SceneButtonsView._fightParent"] = NothingApart,
        ["SceneButtonsView._inspectedBaseParent"] = NothingApart,
        ["ScienceAlertEmptyQueueBehaviour._table"] = Relay,
        ["ScienceItemDragging._root"] = OwnWhenUnset,
        ["ScienceItemView._descriptionPanel"] = Relay,
        ["ScienceViewPopup._totalResearchSpeed2"] = OtherForm,
        ["SearchView._settingsParent"] = NotDesigned,
        ["SelectableGeneralViewForPremium._generalShipIcon"] = NoUse,
        ["SelectableItemViewForPremium._serviceOnSlider"] = OtherForm,
        ["SelectedOortObjectsView._itemsGrid"] = OtherForm,
        ["SendMissionWithCaptainsPopup._hideFromAlliesSlider"] = OtherForm,
        ["ShipControllingGUI._dragArrow"] = OwnWhenUnset,
        ["ShipViewNotBattle._currOrOtherPlayer"] = NothingApart,
        ["ShipViewNotBattle._shipBigPicture"] = NotDesigned,
        ["ShopBuyLotPopup._descriptionDraggable"] = Relay,
        ["ShopItemInfoPopup._descriptionDragPanel"] = Relay,
        ["ShopView2._shopItemsTable"] = Relay,
        ["ShrinkOnNotFit._label"] = NoTemplate,
        ["SizeByContent._sizeDest"] = NoTemplate,
        ["SizeByContent._sizeSource"] = NoTemplate,
        ["SliderDataObserverBehaviour._slider"] = NoTemplate,
        ["SlotPriceView._buffedPriceLabel"] = OtherForm,
        ["SmileyButtonMessage._target"] = NoTemplate,
        ["StarObserverBehaviour._goAi"] = UnbuiltView,
        ["StarObserverBehaviour._goClan"] = UnbuiltView,
        ["StarObserverBehaviour._goEnemy"] = UnbuiltView,
        ["StarObserverBehaviour._goLabel"] = UnbuiltView,
        ["StarObserverBehaviour._goLocation"] = UnbuiltView,
        ["StarObserverBehaviour._goNeutral"] = UnbuiltView,
        ["StarObserverBehaviour._goOwn"] = UnbuiltView,
        ["StarObserverBehaviour._goSelection"] = UnbuiltView,
        ["StarObserverBehaviour._goUnion"] = UnbuiltView,
        ["StarObserverBehaviour._goUsername"] = UnbuiltView,
        ["StarSphereUV_oort_cloud.Cam"] = ShowcaseOnly,
        ["StarSphereUVinner.Cam"] = ShowcaseOnly,
        ["StarbaseLodView._weaponsView"] = CannonsOnLevels,
        ["StarbaseMainInfo._radarsCount"] = OtherForm,
        ["StarbasePopup._switch"] = OtherForm,
        ["StarbaseRadarsView._ico"] = StarbasePicture,
        ["StatisticsPanel._banishButtonParent"] = CaptainWindowButton,
        ["StatisticsPanel._toHangarButtonParent"] = NoUse,
        ["StorageSlotView._countBackground"] = CountUnder,
        ["StorageSlotView._draggingCollier"] = OneTouchArea,
        ["StorageSlotView._hexagonBackground"] = NotDesigned,
        ["StorageSlotView._officerType"] = OfficerInInfo,
        ["StorageSlotView._sizeCollider"] = OwnWhenUnset,
        ["StorageView._endScrollHlp"] = Relay,
        ["StorageView._identifyablesTable"] = OtherForm,
        ["StorageView._itemsTable"] = OtherForm,
        ["StorageView._startScrollHlp"] = Relay,
        ["SupportMissionInProgressObserver._checkbox"] = UnbuiltView,
        ["SupportMissionInProgressObserver._deleteButton"] = UnbuiltView,
        ["SupportMissionInProgressObserver._resultObject"] = UnbuiltView,
        ["SupportMissionInProgressObserver._returnButton"] = UnbuiltView,
        ["SupportMissionInProgressObserver._timeLeft"] = UnbuiltView,
        ["SwitchableBuildingView._pauseResumeButtonSlider"] = OtherForm,
        ["TabToggleColor._defaultActive"] = NoTemplate,
        ["TableRefresh._draggablePanel"] = NoTemplate,
        ["TableRefresh._table"] = NoTemplate,
        ["TableRepositionRouter._grid"] = NoTemplate,
        ["TableRepositionRouter._table"] = NoTemplate,
        ["TargetOrbit.target"] = NoTemplate,
        ["TimeEnhancementObserver._remainingDuration"] = CardSlotsTime,
        ["TrainingPopup._lordIcon"] = OtherForm,
        ["TritiumToDeuteriumConverter._inputText"] = OtherForm,
        ["TutorialButtonHighlight._highLights"] = NoTemplate,
        ["TutorialPopupView._panel"] = Relay,
        ["TutorialShowableControl._objToShow"] = StateOnly,
        ["UIBuildingPreview._control"] = NoUse,
        ["UIButtonLink._toggleTarget"] = NoTemplate,
        ["UICustomTooltip.background"] = NoTemplate,
        ["UICustomTooltip.uiCamera"] = NoTemplate,
        ["UIInputCapsLockTip._capslockTip"] = NoTemplate,
        ["UIInputExtended.drgPanel"] = OwnWhenUnset,
        ["UIInputExtended.panel"] = OwnWhenUnset,
        ["UIInputExtended.selectedState"] = NotDesigned,
        ["UILabelStretch._container"] = NoTemplate,
        ["UIOortTopPanel._pilotsLabel"] = NoUse,
        ["UIOortTopPanel._settingsButton"] = NoUse,
        ["UIOortTopPanel._shellLimitLabel"] = NoUse,
        ["UIOortTopPanel._spiesLabel"] = NoUse,
        ["UIPopUpButtonMessage._tweenTarget"] = ClosesTop,
        ["UITab._panel"] = NoTemplate,
        ["UITabControl._tabColorsHelper"] = NoTemplate,
        ["UITextCursor.uiCamera"] = OwnWhenUnset,
        ["UIToggleLink._link"] = NoTemplate,
        ["UIUpgradeWindowBar._iconLevel10Branch1"] = OtherForm,
        ["UIUpgradeWindowBar._iconLevel10Branch3"] = OtherForm,
        ["UIUpgradeWindowBar._iconLevels69Branch1"] = OtherForm,
        ["UIUpgradeWindowBar._iconLevels69Branch3"] = OtherForm,
        ["UIUpgradeWindowBar._labelBranch2Sector1"] = OtherForm,
        ["UIUpgradeWindowBar._labelBranch2Sector3"] = OtherForm,
        ["UIUpgradeWindowBar._labelBranch3Sector1"] = OtherForm,
        ["UIUpgradeWindowBar._labelBranch3Sector3"] = OtherForm,
        ["UnicalUIToggleSectionBehaviour._draggablePanel"] = NoTemplate,
        ["WaitingArrowWithBlackout._objectToHandle"] = Relay,
        ["WaitingArrowWithBlackout._panel"] = Relay,
        ["WaitingArrowWithBlackout._parentWidget"] = Relay,
        ["WeaponInfoPopup._countParent"] = NotDesigned,
        ["WeaponInfoPopup._productInfo"] = NotDesigned,
    };

    // No template of either layout uses the behaviour: the kit's own tables, scrolls, tabs, tooltips and bindings
    // lay out, scroll, switch and bind what it would.
    const string NoTemplate =
        "a helper behaviour that no template of either layout uses: the kit's own widgets do its work";
    /// <summary>
    /// Differs from NoTemplate in that these are views with widgets of their own, not helpers.
    /// Entries come in groups by view, such as the ten of StarObserverBehaviour, so putting such a
    /// view on a template puts its whole group in question.
    /// </summary>
    const string UnbuiltView = "its view is on no template of either layout, so none of its widgets is either";
    /// <summary>
    /// Covers the two buttons of ArenaNavigationPanel, home and Oort cloud, and holds as long as
    /// the shared navigation offers both ways out of the arena.
    /// </summary>
    const string SharedNavigation =
        "the arena shows the scene navigation that every scene shares, which leads home and to the map";
    /// <summary>
    /// Excuses a whole group of CurrenciesView fields at once: the counters, the buttons and the
    /// parents beside them. It rests on the top bar, so a counter or button taken off that bar
    /// would leave the player without it.
    /// </summary>
    const string TopBarCounters =
        "the top bar's counters show the credits, tritium and deuterium, and its buttons open the settings and the encyclopedia";
    /// <summary>
    /// Covers both the picture and the waiting mark of CurrentPlayerAvatarView, since the mark has
    /// no purpose where no picture is loaded into that view.
    /// </summary>
    const string HudAvatar = "the player's own picture is shown by the avatar views of the top bar and the profile";
    /// <summary>
    /// One reason for two fields of MainBuildingPanel: the label is answered by the overview
    /// showing the name, the input by the overview renaming it.
    /// </summary>
    const string OverviewNames = "the main building's overview shows the asteroid's name and renames it";
    /// <summary>
    /// Four fields of OtherShipsGui share this, among them the health bar and the retreat label. It
    /// depends on both layouts keeping ShipGUI, so a layout that changed its battle panel would
    /// need these looked at again.
    /// </summary>
    const string ShipPanels = "the panel over a ship in battle is a ShipGUI, in both layouts";

    /// <summary>
    /// Null is a working value here, not a gap: the view finds a substitute itself. Take that
    /// fallback out of a view, for example the camera lookup behind Billboard2._camera, and the
    /// template that leaves the field unset breaks with it.
    /// </summary>
    const string OwnWhenUnset =
        "when it is unset the view takes its own object's, a parent's or the camera in use, and the template relies on that";
    /// <summary>
    /// Applies where the view accepts either form, so one of them being filled is enough.
    /// ChatMessageView._text and QuestView._timer2 are such fields. When a template changes from
    /// one form to the other, the entry has to move to the field that is now left empty.
    /// </summary>
    const string OtherForm =
        "one of two forms of the same thing (a grid or a table, one label or several, a switch or a slider, a second copy), and the template carries the other";
    /// <summary>
    /// These fields would only arrange content again after it changes, such as
    /// AuctionAlertBehaviour._table or QuestView._centering. Leaving them empty loses no data and
    /// no button, because the kit's layout has already done the arranging.
    /// </summary>
    const string Relay =
        "an optional re-lay, resize, centring or scroll helper, where the kit's layout sizes, places and scrolls the content itself";
    /// <summary>
    /// Rests on the view's code, not on the template: filling the field would change nothing for
    /// the player. Once the view starts to read or show the field, the reason no longer holds and
    /// the entry has to be decided anew.
    /// </summary>
    const string NoUse = "its view never shows it or gives it anything to do";
    /// <summary>
    /// Rests on the design rather than on the view's code, unlike NoUse: the view may well handle
    /// the field, but the template leaves the widget out by choice. MailLetterView has four such
    /// fields.
    /// </summary>
    const string NotDesigned = "a field that its view's design does not call for";
    /// <summary>
    /// NotDesigned with its cause spelled out, for MailDialogView._noLetters: the player still
    /// learns that the list is empty, from the list itself.
    /// </summary>
    const string EmptyText =
        "a field that its view's design does not call for: the kit's list of letters says itself that there are none";
    /// <summary>
    /// Covers the tweener, the toggle and the radio handler of QuestView, the three parts that
    /// would unfold a quest within its own row.
    /// </summary>
    const string DetailsPage = "a quest's row opens its details on a page of the window, not within the row";
    /// <summary>
    /// The field is a parent that the view switches on or off by case, as
    /// BattleLobbyBonusBattleView does for its modes. With nothing placed under it there is nothing
    /// to switch. A widget added to a template for one such case alone would need its parent
    /// filled.
    /// </summary>
    const string NothingApart =
        "a group that its view shows for one case only, where the template has nothing of its own for that case";
    /// <summary>
    /// For StatisticsPanel._banishButtonParent: the action is not lost, only offered elsewhere. Its
    /// neighbour _toHangarButtonParent is empty for another reason, NoUse.
    /// </summary>
    const string CaptainWindowButton = "the captain window beside this tab has the button, Send home";
    /// <summary>
    /// Covers the two link buttons of LoginView. The links can be absent from the settings window
    /// too, when no address is named for them, so their absence there is not by itself a wiring
    /// error.
    /// </summary>
    const string SettingsLinks =
        "the settings window carries the support and privacy links, and shows them only while the portal names their addresses";
    /// <summary>
    /// For CaptainView._expBonusParent. The mark tells captains apart only if the day's win is
    /// known; without that it would say the same on all cards and so mislead. The reason ends once
    /// the sandbox reports the win.
    /// </summary>
    const string NoDailyWin =
        "the sandbox does not say whether a captain has won today, so the mark would stand on every card";
    /// <summary>
    /// For LoginView._rusLogo; shipping that language would end this reason and call for the logo
    /// on the template.
    /// </summary>
    const string NoOtherLanguage = "the logo of a language that the game does not ship";

    /// <summary>
    /// For AuctionLot.fullInfSlot: the drop-down belongs to the table, so a lot has none of its own
    /// to point to.
    /// </summary>
    const string SharedDropDown =
        "the auction's table opens its one drop-down under the row that is pressed, in place of one for each row";
    /// <summary>
    /// Shared by the replay rows BattleRepeatSlot and ReplayView, whose _tween would play the
    /// unfolding. A row that hides part of itself again would need the tween.
    /// </summary>
    const string RowShowsAll = "the row shows all its parts at once, so it has nothing to unfold";
    /// <summary>
    /// For BattleWeaponButtonView._blinkerShowable. It depends on the tutorial's content, not on
    /// the layout: a chapter that addresses a weapon slot's blinker would make the field needed.
    /// </summary>
    const string NoBlinker = "no tutorial chapter that the game ships shows or hides a weapon slot's blinker";
    /// <summary>
    /// Covers BattleWeaponButtonView._moveCollider and StorageSlotView._draggingCollier, the second
    /// colliders for moving and dragging. A single area takes both kinds of touch, so switching
    /// between colliders would have no effect to give.
    /// </summary>
    const string OneTouchArea =
        "the button's or slot's own touch area serves this case too, so there is no second one to switch";
    /// <summary>
    /// For BattleWeaponButtonView._rotatableParent: the angle is fixed when the template is built,
    /// so no parent has to be turned afterwards.
    /// </summary>
    const string WheelPlaced = "the template places each slot's button at its angle on the wheel itself";
    /// <summary>
    /// For BattleWeaponButtonView._weaponBubble: what the bubble would tell is already on the
    /// button in other parts. The second bubble, _weaponBubble2, is listed under OtherForm instead.
    /// </summary>
    const string WeaponWell =
        "the button's well, its rings and its cooldown cover show the slot and whether its weapon is ready";
    /// <summary>
    /// Empty on the template but not in play. The shop's case is
    /// CurrencySelectionCombobox.eventReceiver and the camera's is ExtendedDragOrbit._target; each
    /// works only after its owner has assigned it, so the assignment must come before the first
    /// use.
    /// </summary>
    const string SetAtRunTime =
        "its owner gives it at run time (the shop names itself as the receiver, the camera the object to follow)";
    /// <summary>
    /// Covers effect, planet and star sphere behaviours, for instance
    /// PlanetMovement._planetLODgroup. Putting one of them into a scene that is played would end
    /// the reason for its field.
    /// </summary>
    const string ShowcaseOnly =
        "its behaviour stands only in the developers' scenery showcase; no scene that a player plays has it";
    /// <summary>
    /// Covers the current and planned arrows of OortAsteroidUIView and the current arrow's parent.
    /// The player reads the same course as numbers here and sees it drawn in the other window.
    /// </summary>
    const string BearingFigures =
        "the asteroid panel gives the bearing and speed as figures, and the manoeuvre window draws their arrows";
    /// <summary>
    /// For OortHighlightManager._startManeurButton. The marks on the map and the button belong to
    /// separate windows, so a template of the marks has no button that it could refer to.
    /// </summary>
    const string OtherWindowButton =
        "the button that a second tap would press is in the manoeuvre window, which the map's marks cannot hold";
    /// <summary>
    /// For StorageSlotView._countBackground: the field serves to fit a plate to the length of the
    /// number, and a count without a plate needs no such fitting.
    /// </summary>
    const string CountUnder = "the count stands under the picture in the slot's own column, with no plate to widen";
    /// <summary>
    /// For TutorialShowableControl._objToShow. The behaviour still matters with the field empty,
    /// because the shown state it keeps decides whether a weapon may be used; removing it from the
    /// buttons as idle would take that state from the ship.
    /// </summary>
    const string StateOnly =
        "the weapon buttons, the one template that has it, keep only its shown state, which the ship reads before a weapon is used";
    /// <summary>
    /// For StarbaseRadarsView._ico: the picture stays in sight whichever tab is open, so one inside
    /// the radar tab would show it twice.
    /// </summary>
    const string StarbasePicture = "the starbase window shows the starbase's picture at its side, beside every tab";
    /// <summary>
    /// For TimeEnhancementObserver._remainingDuration. The view is unbuilt, as under UnbuiltView,
    /// but this sentence also says where the player finds the same time.
    /// </summary>
    const string CardSlotsTime =
        "its view is on no template of either layout: the card slots show a card's time left with labels of their own";
    /// <summary>
    /// For BuildingModificationView._processTitle: the name of the work is in the heading and its
    /// progress in the foot, so a title between them would repeat the first.
    /// </summary>
    const string ProcessInHeading =
        "the upgrade window's heading names the running work beside the building's name, over the foot that shows it";
    /// <summary>
    /// For BattleLobbyCaptainView._XPProgressbar. A bar that is full for everyone tells nothing, so
    /// it is left out; it gains a meaning only if the line of a player comes to carry experience.
    /// </summary>
    const string AlwaysFull =
        "the lobby's line of a player tells no experience, so its view fills the bar whole for every general";
    /// <summary>
    /// For BattleLobbyCaptainView._currPlayerCaptainView, the fuller view of the player's own
    /// general, which the chooser next to the list already gives.
    /// </summary>
    const string LobbyChooser =
        "the lobby's captain chooser beside the list shows the player's own general in full, with his stock and state";
    /// <summary>
    /// For BattleRepeatSlot._id: with no index passed in, the number stays at -1, and a label would
    /// print that on all rows alike. Passing a real index when the list is built would make the
    /// label worth having.
    /// </summary>
    const string NoIndex =
        "the replay list builds every row with no index of its own, so the label would read -1 on each";
    /// <summary>
    /// For UIPopUpButtonMessage._tweenTarget. It holds while the button sits in the topmost window;
    /// a template that has to close some other window must fill the field.
    /// </summary>
    const string ClosesTop = "the one template that has it closes the window on top, which needs no window named";

    /// <summary>
    /// For OortBottomPanelEspionageTabView._autoespionageParent. Two facts carry it: the row as a
    /// whole already appears for own bases alone, so the group has no case of its own to switch,
    /// and the setting itself is managed in another window.
    /// </summary>
    const string SpiesOwnOnly =
        "the tab's whole row of spies stands only for an own base, and its view gives the group nothing to show or press: the premium window manages the automatic espionage";
    /// <summary>
    /// For StarbaseLodView._weaponsView. Stations are pooled, so the order counts: the slots are
    /// emptied before the next base's cannons go in, or those of the last base would remain on it.
    /// Filling this field would bring in a view that skips the emptying.
    /// </summary>
    const string CannonsOnLevels =
        "the station's levels of detail carry its cannons on the map, their slots emptied first when a pooled station serves another base, which the mounts' view would not do";
    /// <summary>
    /// For BattleIconInArena._dreadnoughtParent. It follows from the rules' data: a preset without
    /// a backdrop of its own falls to the default, which bans dreadnoughts. One preset given a
    /// backdrop that admits them would make the mark needed.
    /// </summary>
    const string NoDreadnoughtPreset =
        "the game's rules give no preset battle a backdrop that admits dreadnoughts, and the default backdrop bans them, so the mark would never show";
    /// <summary>
    /// Covers the latitude and longitude outputs of OortHighlightManager, which go together: the
    /// grid's one label gives both figures.
    /// </summary>
    const string GridNamesHighlight =
        "the grid's own label under the highlighted place names its longitude and latitude, so a second pair would repeat it";
    /// <summary>
    /// For StorageSlotView._officerType: the slot gives the name and a click leads to the rest, so
    /// the type needs no label in the slot. It relies on that click still opening the item's
    /// window.
    /// </summary>
    const string OfficerInInfo =
        "a card's slot names the officer, and the item's window that a click on the slot opens gives his description";

    // A widget of a view that the template builds, which shows data or is a button a player would miss: to be built.
    const string Missing = "shows the player something or is a button, and no template of either layout has it yet";
}
