/*
 * Lays out the premium services window and the popups that manage one service, and wires their
 * controls to views that hold the behaviour. Builders assign a view's fields in the middle of the
 * node expressions, so the order of arguments is also the order in which fields become available.
 * Handlers are passed as method names, and some controls inside a tab name a method of the window
 * above it. The two service tabs share ServicesTab and the two local popups share Local; each
 * caller supplies only the parts that differ. List rows are built once as templates and stored in
 * the view's template fields.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The premium services window with its three tabs and rows, and the popup that buys or manages a service of the whole player.</summary>
static class PremiumWindows
{
    /// <summary>
    /// The three tabs lie in one Stack, and the account tab is the one left visible, so the window
    /// has a sensible first page before any tab is clicked. Each tab's node is stored through Into
    /// ahead of Fill and Hidden. A new tab needs a strip entry, a page in the Stack, and its
    /// background and mark index in the Set step below.
    /// </summary>
    [Template(PopUpController.MobileUIPath + PremiumServicesView.PopupName)]
    static SceneObject Window()
    {
        // Each Tab call adds its mark here while Window builds the content, and the Set step at
        // the end reads the marks back by position: 0 is account, 1 global, 2 local. Reordering
        // the strip without reordering those indices would colour the wrong tab. Set has to stay
        // after Window, as the list is empty until the content has been built. The inactive colour
        // is white with alpha 0, which makes a mark invisible without disabling it.
        List<SceneObject> marks = [];
        return Window<PremiumServicesView>(
                "PREMIUM_TITLE",
                WindowSize.Full,
                view =>
                    Column(
                            TabStrip(
                                Tab("PREMIUM_TAB_ACCOUNT", nameof(view.OnAccountTabClicked), marks),
                                Tab("PREMIUM_TAB_GLOBAL", nameof(view.OnGlobalTabClicked), marks),
                                Tab("PREMIUM_TAB_LOCAL", nameof(view.OnLocalTabClicked), marks)
                            ),
                            Stack(
                                    AccountTab(view).Into(out view._accountTab).Fill(),
                                    ServicesTab<GlobalPremiumServicesTabView>(view, Global())
                                        .Into(out view._globalTab)
                                        .Fill()
                                        .Hidden(),
                                    ServicesTab<LocalPremiumServicesTabView>(view, Local())
                                        .Into(out view._localTab)
                                        .Fill()
                                        .Hidden()
                                )
                                .Fill()
                        )
                        .Gap(Theme.Gap),
                nameof(PremiumServicesView.Close)
            )
            .Set(view =>
            {
                (view._accountTabBackground, view._globalTabBackground, view._localTabBackground) = (
                    marks[0].Get<SpriteWidget>(),
                    marks[1].Get<SpriteWidget>(),
                    marks[2].Get<SpriteWidget>()
                );
                (view._activeTabBackgroundColor, view._inactiveTabBackgroundColor) = (
                    Color.White,
                    Color.White.WithAlpha(0)
                );
            });
    }

    /// <summary>
    /// The title is a node kept in _name instead of a fixed text key, so the view can put the
    /// service's own name there. The primary button likewise holds its caption in
    /// _activateOrProlongLabel, because one button serves both a first purchase and a prolongation;
    /// the fixed width of 120 keeps its size steady when the words change. Cancel is the way out
    /// that is wired here, as no close handler is given to Window.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ManagePremiumServicePopup.PopupName)]
    static SceneObject Manage() =>
        Window<ManagePremiumServicePopup>(
                view => view._name = Title(),
                WindowSize.Dialog,
                view =>
                    Column(
                        CardRow(view._icon = Icon().Size(56), view._description = Paragraph().Lines(4).FillWidth()),
                        Row(
                                Muted("PREMIUM_INTERVAL"),
                                Spacer(),
                                view._periodSelectionCombobox = IconDropDown(
                                    nameof(view.OnIntervalSelectionChanged),
                                    200
                                )
                            )
                            .Gap(Theme.Gap),
                        Row(
                            Muted("PREMIUM_PRICE"),
                            Spacer(),
                            Cost(Icon("deyteriy_icon-big"), view._priceLabel = Value())
                        ),
                        view._autoprolongCheckbox = Box("PREMIUM_AUTOPROLONG", nameof(view.OnAutoprolongChanged)),
                        // The switch belongs to an owned service's faces, so a service not yet bought shows none;
                        // the two faces take turns in one place.
                        Stack(
                                view._on = SuspendFace("PREMIUM_RUNNING", nameof(view.OnSuspendChanged)),
                                view._off = SuspendFace("PREMIUM_PAUSED", nameof(view.OnSuspendChanged))
                            )
                            .FillWidth(),
                        Buttons(
                            Button("DIALOG_CANCEL", nameof(view.OnCancelPressed)),
                            view._activateButton = Button(
                                view._activateOrProlongLabel = Caption().Width(120),
                                nameof(view.OnOkPressed),
                                Emphasis.Primary
                            )
                        )
                    )
            )
            .Overlay();

    /// <summary>
    /// Only the state text differs between the two faces: the button reads PREMIUM_PAUSE_OR_RESUME
    /// on both, and both callers pass OnSuspendChanged. The name of the handler therefore does not
    /// say which way to switch; that has to follow from the service's state.
    /// </summary>
    static Node SuspendFace(string state, string handler) =>
        Row(Muted(state), Spacer(), Button("PREMIUM_PAUSE_OR_RESUME", handler)).Gap(Theme.Gap).FillWidth();

    /// <summary>
    /// A service with nothing to set beyond target, interval and renewal needs no additional row,
    /// so the builder returns null and Local passes that null on to Column as an absent part.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ManageLocalPremiumServicePopup.PopupName)]
    static SceneObject ManageLocal() => Local<ManageLocalPremiumServicePopup>(_ => null);

    /// <summary>
    /// Adds the crew row to the shared layout. The slider and the number box are two inputs for one
    /// count, so the view has to keep them in step. _count is taken from the input that PlusMinus
    /// has already created, hence the null-forgiving mark; it would be null if that widget stopped
    /// filling _input. Applying a count has its own handler, separate from OnOkPressed, which buys
    /// or prolongs the service.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ManageAutoEspionageAutoExploration.PopupName)]
    static SceneObject ManageCrew() =>
        Local<ManageAutoEspionageAutoExploration>(view =>
            Row(
                    view._pilotsIco = Icon(AtlasManager.GetEntityPicName(EntityType.Pilot)).Size(32),
                    view._spiesIco = Icon(AtlasManager.GetEntityPicName(EntityType.Spy)).Size(32),
                    view._countSlider = Slider(nameof(view.OnSpiesPilotsSliderChanged)).FillWidth(),
                    PlusMinus().Set(buttons => view._count = buttons._input!).Into(out view._plusMinus),
                    view._applyButton = Button("PREMIUM_APPLY_COUNT", nameof(view.OnApplyPressed))
                )
                .Gap(Theme.Gap)
        );

    /// <summary>
    /// The shared body of the popups for a service tied to a target. T must derive from
    /// ManageLocalPremiumServicePopup, which is what lets this one layout fill the common fields
    /// for each kind. Arguments are evaluated from top to bottom, so when extra runs the icon, the
    /// target label and the items table are set, but the interval, price, checkbox and buttons are
    /// not; extra must not read those. The table holds a template for bases and one for generals.
    /// The window's close control and the Close button share OnCancelPressed, so both ways out
    /// behave alike.
    /// </summary>
    static SceneObject Local<T>(Func<T, Node?> extra)
        where T : ManageLocalPremiumServicePopup, new() =>
        Window<T>(
                view => view._name = Title(),
                new WindowSize(760, 620),
                view =>
                    Column(
                        CardRow(view._icon = Icon().Size(56), view._description = Paragraph().Lines(3).FillWidth()),
                        view._selectTargetLabel = Heading(),
                        Scroll(
                                view._itemsTable = Rows(
                                        view._baseTemplate = BaseTarget(),
                                        view._generalTemplate = GeneralTarget()
                                    )
                                    .Gap(Theme.Gap)
                            )
                            .Fill(),
                        extra(view),
                        Row(
                                Muted("PREMIUM_INTERVAL"),
                                view._periodSelectionCombobox = IconDropDown(
                                    nameof(view.OnIntervalSelectionChanged),
                                    200
                                ),
                                Spacer(),
                                Cost(Icon("deyteriy_icon-big"), view._priceLabel = Value())
                            )
                            .Gap(Theme.Gap),
                        view._autoprolongCheckbox = Box("PREMIUM_AUTOPROLONG", nameof(view.OnAutoprolongChanged)),
                        Buttons(
                            Button("DIALOG_CLOSE", nameof(view.OnCancelPressed)),
                            view._activateButton = Button(
                                view._activateOrProlongLabel = Caption().Width(120),
                                nameof(view.OnOkPressed),
                                Emphasis.Primary
                            )
                        )
                    ),
                nameof(ManageLocalPremiumServicePopup.OnCancelPressed)
            )
            .Overlay();

    /// <summary>
    /// The template for a target that is a base. Looks comes first in the Stack so that the texts
    /// and the switch lie over the card instead of under it. A press on the row goes to OnClick,
    /// while the switch within it is a button with a handler of its own. One icon and one value
    /// stand for the crew, so _spyPilotIcon has to be given the picture that fits the service.
    /// </summary>
    static Node<SelectableBaseViewForPremium> BaseTarget() =>
        View<SelectableBaseViewForPremium>(target =>
            Stack(
                    Looks(target),
                    Row(
                            target._baseIcon = Icon().Size(40),
                            Column(
                                    target._baseName = Caption(),
                                    Row(
                                            target._timer = Muted(),
                                            target._baseScienceGeneration = Muted(),
                                            Row(
                                                    target._spyPilotIcon = Icon().Size(20),
                                                    target._currSpiesPilots = Value()
                                                )
                                                .Gap(4)
                                        )
                                        .Packed()
                                        .Gap(Theme.Margin)
                                )
                                .Gap(2)
                                .FillWidth(),
                            Switch(target)
                        )
                        .Gap(Theme.Gap)
                        .Pad(12, 8)
                )
                .Touchable()
                .OnClick(nameof(target.OnClick))
        );

    /// <summary>
    /// The counterpart of BaseTarget for a general, with the level beside the name and no science
    /// or crew parts. The frame, the padding and the click handling repeat those of BaseTarget, so
    /// a change to one row's outline should be made in the other too if the lists are to look
    /// alike.
    /// </summary>
    static Node<SelectableGeneralViewForPremium> GeneralTarget() =>
        View<SelectableGeneralViewForPremium>(target =>
            Stack(
                    Looks(target),
                    Row(
                            target._generalIcon = Icon().Size(40),
                            Column(
                                    Row(target._generalName = Caption(), target._generalLevel = Value()).Gap(Theme.Gap),
                                    target._timer = Muted()
                                )
                                .Gap(2)
                                .FillWidth(),
                            Switch(target)
                        )
                        .Gap(Theme.Gap)
                        .Pad(12, 8)
                )
                .Touchable()
                .OnClick(nameof(target.OnClick))
        );

    /// <summary>The four looks of a target: running or not, selected or not.</summary>
    static Node Looks(SelectableItemViewForPremium target) =>
        Stack(
                (target._notActiveNotSelected = Sprite(Chrome.Card).Fill()),
                (target._notActiveSelected = Sprite(Chrome.CardSelected).Fill().Hidden()),
                (target._activeNotSelected = Sprite(Chrome.Card).Tint(Theme.Good.Lighter(0.4f)).Fill().Hidden()),
                (target._activeSelected = Sprite(Chrome.CardSelected).Tint(Theme.Good.Lighter(0.4f)).Fill().Hidden())
            )
            .Fill();

    /// <summary>
    /// Both toggle icons occupy one place and are created visible, so the target's view has to
    /// choose between them from the service's state. _switcherParent is the button itself, and
    /// hiding it takes away both icons and the press area together, for a target that has nothing
    /// to suspend.
    /// </summary>
    static Node Switch(SelectableItemViewForPremium target) =>
        Button(
                Stack(
                    target._serviceOn = Icon(Glyph.ToggleSwitch).Size(32).Tint(Theme.Good),
                    target._serviceOff = Icon(Glyph.ToggleSwitchOffOutline).Size(32).Tint(Theme.Muted)
                ),
                nameof(target.OnSuspendStateChanged),
                Emphasis.Quiet
            )
            .Into(out target._switcherParent);

    /// <summary>An alarm over the icon of a service that runs out within a day.</summary>
    public static Node<PremiumServiceExpirationAlarmView> Alarm(bool account = false, bool any = false)
    {
        // Into fills this while Stack's argument is evaluated, which comes before As runs its
        // lambda, so the value is set by the time it is stored in _alarmIcon. The icon starts
        // hidden and the alarm view decides when to show it. The two flags choose what is watched:
        // account covers the premium account or subscription, any covers the local durable
        // services as a whole. With both left false, as in the rows of Local, neither of these
        // general checks is asked for.
        SceneObject? icon = null;
        return Stack(Icon(Glyph.AlarmLight).Size(18).Tint(Theme.Bad).Hidden().Into(out icon))
            .As<PremiumServiceExpirationAlarmView>(alarm =>
                (
                    alarm._alarmIcon,
                    alarm._alarmOnPremiumServiceOrSubscription,
                    alarm._alarmOnAnyLocalDurablePremiumService
                ) = (icon!, account, any)
            );
    }

    /// <summary>A box that starts unchecked and tells the view above it of each press.</summary>
    static Node<CheckboxWith3States> Box(string key, string handler)
    {
        // TriStateFace draws the box and hands back its two marks, one for checked and one for
        // uncertain. The handler travels as a plain name in _functionName, so callers should pass
        // it through nameof to have a rename caught by the compiler.
        var box = TriStateFace(key, out var mark, out var uncertain).As<CheckboxWith3States>();
        return box.Set(check =>
        {
            (check._check, check._uncertainCheck, check._functionName, check._defaultState) = (
                mark,
                uncertain,
                handler,
                CheckboxWith3States.States.Unchecked
            );
            // Must follow the assignment above, since the marks and the default have to be in
            // place first. It makes the visible face agree with _defaultState from the start,
            // before the view has learned the real setting.
            check.SetState(CheckboxWith3States.States.Unchecked);
        });
    }

    /// <summary>
    /// Most controls here report to the tab, but the promo code parts belong to the window: the
    /// input goes into the window's _promocodeInuptLabel, and its two buttons name methods of
    /// PremiumServicesView. Moving them means keeping them below that window. The inactive text is
    /// visible and the active one hidden, so the tab reads as not bought until it is told
    /// otherwise. Two captions with similar names share the main button: _activateButtonLabel says
    /// buy, and _activatedButtonLabel says prolong. The stars and status texts come in pairs as
    /// well, one for the account and one for the subscription.
    /// </summary>
    static Node<PremiumAccountTabView> AccountTab(PremiumServicesView window) =>
        View<PremiumAccountTabView>(tab =>
            Row(
                    Column(
                            Row(
                                    tab._premiumStar = Icon(Glyph.Star).Size(36).Tint(Theme.Action),
                                    tab._premiumSubscriptionStar = Icon(Glyph.StarCircle).Size(36).Tint(Theme.Action),
                                    tab._premiumAccountStatusText = Heading("PREMIUM_ACCOUNT_STATUS"),
                                    tab._premiumSubscriptionStatusText = Heading("PREMIUM_SUBSCRIPTION_STATUS")
                                )
                                .Packed()
                                .Gap(Theme.Gap),
                            // The service's state in words: one of the two stands in this place.
                            Stack(
                                tab._premiumInactive = Muted("PREMIUM_ACCOUNT_INACTIVE"),
                                tab._premiumActive = Text("PREMIUM_ACCOUNT_ACTIVE").Tint(Theme.Good).Hidden()
                            ),
                            tab._serviceActivatedParent = Row(Muted("PREMIUM_TIME_LEFT"), tab._timer = Value())
                                .Gap(Theme.Gap),
                            Row(tab._promoDurationLeft = Muted("PREMIUM_PROMO_LEFT"), tab._promoTimer = Value())
                                .Gap(Theme.Gap),
                            Scroll(tab._premiumServicesDescriptionLabel = Paragraph().Lines(0)).Fill()
                        )
                        .Gap(Theme.Gap)
                        .Fill(),
                    Column(
                            Row(
                                    Muted("PREMIUM_INTERVAL"),
                                    Spacer(),
                                    tab._intervalCombobox = IconDropDown(nameof(tab.OnIntervalSelectionChanged), 200)
                                )
                                .Gap(Theme.Gap),
                            Row(
                                Muted("PREMIUM_PRICE"),
                                Spacer(),
                                Cost(Icon("deyteriy_icon-big"), tab._price = Value())
                            ),
                            tab._autoEnlongationCheckbox = Box(
                                "PREMIUM_AUTOPROLONG",
                                nameof(tab.OnAutoEnlongationChanged)
                            ),
                            tab._activateButton = Button(
                                Stack(
                                    tab._activateButtonLabel = Caption("PREMIUM_BUY").Align(Pivot.Center),
                                    tab._activatedButtonLabel = Caption("PREMIUM_PROLONG").Align(Pivot.Center)
                                ),
                                nameof(tab.OnActivateOrEnlongPressed),
                                Emphasis.Primary
                            ),
                            tab._premiumSubscriptionInfoButton = Button(
                                "PREMIUM_INFO",
                                nameof(tab.OnPremiumInfoPressed)
                            ),
                            Filler(),
                            tab._promocodesParent = Column(
                                    Muted("PREMIUM_PROMOCODE"),
                                    Row(
                                            Input("PREMIUM_PROMOCODE_HINT", null, 32)
                                                .FillWidth()
                                                .Into(out window._promocodeInuptLabel),
                                            Button(
                                                "PREMIUM_PROMOCODE_APPLY",
                                                nameof(PremiumServicesView.OnPromocodeApplyPressed)
                                            ),
                                            IconButton(
                                                Glyph.InformationOutline,
                                                nameof(PremiumServicesView.OnPromocodeInfoPressed),
                                                Emphasis.Quiet
                                            )
                                        )
                                        .Gap(Theme.Gap)
                                )
                                .Gap(4)
                        )
                        .Gap(Theme.Margin)
                        .Width(380)
                        .FillHeight()
                )
                .Gap(24)
        );

    /// <summary>
    /// The activated row arrives as a finished node and becomes this tab's template, so each call
    /// needs a fresh one, as Window does by calling Global and Local separately. T is limited to
    /// PremiumServicesTabView, whose fields are filled here for both kinds. The Box sits inside the
    /// tab but names a method of the window, and it is added to the window's _showAllServices list,
    /// not stored in a single field. With a box from each of the two tabs, that list lets the
    /// window keep both showing the same choice.
    /// </summary>
    static Node<T> ServicesTab<T>(PremiumServicesView window, Node<PremiumServiceActivatedItemView> activated)
        where T : PremiumServicesTabView, new() =>
        View<T>(tab =>
            Column(
                    Scroll(
                            tab._itemsTable = Rows(
                                    tab._activatedItemTemplate = activated,
                                    tab._proposedItemTemplate = Proposition()
                                )
                                .Gap(Theme.Gap)
                        )
                        .Into(out tab._itemsPanel)
                        .Fill(),
                    Box("PREMIUM_SHOW_ALL", nameof(PremiumServicesView.OnShowAllCheckboxChanged))
                        .Into(window._showAllServices)
                )
                .Gap(Theme.Gap)
        );

    /// <summary>
    /// A global service has no targets to picture, so its row adds only how many were bought and
    /// the time left. The fixed width of 140 with right alignment keeps the timers of different
    /// rows in one column and stops the neighbouring parts from shifting as the digits change.
    /// </summary>
    static Node<PremiumServiceActivatedItemView> Global() =>
        Activated<PremiumServiceGlobalItemView>(row =>
            [row._boughtCount = Value(), row._timer = Value().Width(140).RightAligned()]
        );

    /// <summary>
    /// Gives the row four places for the items a service works on. Each pass adds one icon and one
    /// alarm, so the same index in _buffedItemsSprites and _buffedItemsAlarms means the same place:
    /// icon 2 has alarm 2 at its corner. Both must be added in the same pass to keep that pairing.
    /// A service with more than four items has no place in this row for the rest, so code that
    /// fills it has to stop at the length of the lists.
    /// </summary>
    static Node<PremiumServiceActivatedItemView> Local() =>
        Activated<PremiumServiceLocalItemView>(row =>
            [
                Row(
                        Enumerable
                            .Range(0, 4)
                            .Select(_ =>
                                (Node)Stack(
                                    Icon().Size(32).Into(row._buffedItemsSprites),
                                    Alarm().At(Pivot.TopRight).Into(row._buffedItemsAlarms)
                                )
                            )
                    )
                    .Packed()
                    .Gap(4),
            ]
        );

    /// <summary>A service bought for a while: its picture and texts, what its kind shows, its renewal and management.</summary>
    static Node<PremiumServiceActivatedItemView> Activated<TRow>(Func<TRow, IEnumerable<Node?>> kindParts)
        where TRow : PremiumServiceActivatedItemView, new() =>
        View<TRow>(row =>
                CardRow([
                    row._pic = Icon().Size(48),
                    Column(row._title = Caption(), row._description = Muted().Lines(2)).Gap(2).FillWidth(),
                    .. kindParts(row),
                    row._autoEnlongationCheckbox = Box("PREMIUM_AUTOPROLONG", nameof(row.OnAutoEnlongationChanged)),
                    Button(row._actionButtonLabel = Caption("PREMIUM_MANAGE"), nameof(row.OnManageClicked))
                        .Into(out row._manageButtonParent),
                ])
            )
            .As<PremiumServiceActivatedItemView>();

    /// <summary>
    /// The row for a service that can be bought, and the second template of ServicesTab. It shows a
    /// price where an activated row has its timer or items, and it has no renewal box, because
    /// there is nothing yet to renew. The buy button also calls OnManageClicked, the name used by
    /// the activated rows, but here on PremiumServicePropositionItemView. _buyButtonParent is the
    /// whole button, so hiding it leaves the rest of the row standing.
    /// </summary>
    static Node<PremiumServicePropositionItemView> Proposition() =>
        View<PremiumServicePropositionItemView>(row =>
            CardRow(
                row._spriteLabel = Icon().Size(48),
                Column(row._titleLabel = Caption(), row._descriptionLabel = Muted().Lines(2)).Gap(2).FillWidth(),
                Cost(Icon("deyteriy_icon-big"), row._priceLable = Value()),
                Button("PREMIUM_BUY", nameof(row.OnManageClicked), Emphasis.Primary).Into(out row._buyButtonParent)
            )
        );
}
