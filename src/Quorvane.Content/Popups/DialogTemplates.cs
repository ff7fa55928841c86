/*
 * Builds the general dialogs: confirmations, spending questions, text input, notices and the
 * waiting indicator. DialogWindow takes a fixed title key, while Window is used where the view
 * must keep the title node in a field. The two spending layouts share the Spending frame and the
 * Cancel and Duration pieces, all of which write into the same SpendingConfirmationPopup. The
 * waiting indicator is assembled from locals instead, because its nodes are referred to by several
 * components that are added at the end.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The questions, notices and the waiting indicator that every feature uses.</summary>
static class DialogTemplates
{
    /// <summary>
    /// Yes, no, cancel and the window's close each go to a separate handler, so the view can tell a
    /// refusal from a dismissal. Only the cancel button is kept in a field; the other two are
    /// fixed.
    /// </summary>
    [Template("UI/Mobile/General/ConfirmPopup")]
    static SceneObject Confirm() =>
        DialogWindow<ConfirmationPopup>(
            "DIALOG_CONFIRM_TITLE",
            view =>
                Column(
                    view._confirmationText = Message(),
                    Buttons(
                        view._cancelParent = Button("DIALOG_CANCEL", nameof(view.OnCancelPressed)),
                        Button("DIALOG_NO", nameof(view.OnNoPressed)),
                        Button("DIALOG_YES", nameof(view.OnYesPressed), Emphasis.Primary)
                    )
                ),
            nameof(ConfirmationPopup.OnClosePressed)
        );

    /// <summary>
    /// Reuses ConfirmationPopup with captions held in fields: the true choice runs OnYesPressed and
    /// the false one OnNoPressed. There is no cancel button, so _cancelParent is not assigned in
    /// this layout, which matters to view code that reads it.
    /// </summary>
    [Template("UI/Mobile/General/SelectBoolPopup")]
    static SceneObject SelectBool() =>
        DialogWindow<ConfirmationPopup>(
            "DIALOG_CHOOSE_TITLE",
            view =>
                Column(
                    view._confirmationText = Message(),
                    Buttons(
                        Button(view._selectTrueText = Caption(), nameof(view.OnYesPressed)).Width(220),
                        Button(view._selectFalseText = Caption(), nameof(view.OnNoPressed)).Width(220)
                    )
                ),
            nameof(ConfirmationPopup.OnClosePressed)
        );

    /// <summary>The view moves the question itself: to the middle of its stack, or aside for the icon.</summary>
    [Template("UI/Desktop/General/SpendingConfirmationPopup")]
    static SceneObject SpendPrice() =>
        Spending(view =>
            Column(
                Stack(
                        view._icon = Icon().Size(75).At(Pivot.Left, 8, 26),
                        view._question = Message().Width(370),
                        Row(view._currencyPic = Icon(), view._price = Title().Width(160))
                            .Centered()
                            .Packed()
                            .At(Pivot.Bottom)
                    )
                    .Height(136),
                Duration(view),
                Buttons(Cancel(view), CurrencyButton(view))
            )
        );

    /// <summary>
    /// The grid is centred by a component on the grid itself. Its target is set in the final Set,
    /// because _entitiesGrid receives its value only after the whole chain with CenterSceneObject
    /// has been evaluated. The null-forgiving marks rely on that order and on the component being
    /// present, so removing With or moving the Set earlier breaks the lookup.
    /// </summary>
    [Template("UI/Mobile/General/SpendingConfirmationPopup")]
    static SceneObject SpendBag() =>
        Spending(view =>
                Column(
                    view._question = Message().Lines(3),
                    Well(
                        Stack(
                                view._entitiesGrid = Tiles(view._entityTemplate = BagLine())
                                    .At(Pivot.Top)
                                    .With<CenterSceneObject>()
                            )
                            .Height(96)
                    ),
                    Duration(view),
                    Buttons(Cancel(view), Button("DIALOG_ACCEPT", nameof(view.OnOkPressed), Emphasis.Primary))
                )
            )
            .Set(view =>
                view._entitiesGrid!.SceneObject.Get<CenterSceneObject>()!._objectToCenter = view._entitiesGrid.Transform
            );

    /// <summary>
    /// Gives the desktop path the mobile layout; a separate desktop design would need its own
    /// builder.
    /// </summary>
    [Template("UI/Desktop/General/SpendingEntityContainerConfirmationPopup")]
    static SceneObject SpendBagOnDesktop() => SpendBag();

    /// <summary>
    /// The input field and the apply button share OnApplyClick, so both routes submit through the
    /// same code. Cancel and the window's close likewise share ClosePopup. The input is limited to
    /// 128 by maxLength.
    /// </summary>
    [Template("UI/Mobile/General/InputStringPopup")]
    static SceneObject InputString() =>
        DialogWindow<InputStringPopup>(
            "DIALOG_INPUT_TITLE",
            view =>
                Column(
                    view._propositionLabel = Paragraph().Lines(2).Align(Pivot.Left),
                    view._input = Input(handler: nameof(view.OnApplyClick), maxLength: 128),
                    Buttons(
                        Button("DIALOG_CANCEL", nameof(view.ClosePopup)),
                        Button("DIALOG_APPLY", nameof(view.OnApplyClick), Emphasis.Primary)
                    )
                ),
            nameof(InputStringPopup.ClosePopup)
        );

    /// <summary>
    /// The title and button caption are left without text and kept in fields, so their wording has
    /// to come from the view. With NoCloseButton, the single button is the only control this layout
    /// offers for leaving.
    /// </summary>
    [Template("UI/Mobile/General/AgreePopup")]
    static SceneObject Agree() =>
        Window<AgreePopUP>(
                view => view._title = Title(),
                WindowSize.Dialog,
                view =>
                    Column(
                        view._confirmationText = Message(),
                        Buttons(
                            Button(view._buttonCaption = Caption(), nameof(view.OnOkPressed), Emphasis.Primary)
                                .Width(220)
                        )
                    ),
                NoCloseButton
            )
            .Overlay();

    /// <summary>
    /// The title, body and scroll are exposed to the view. The body sits in a column inside the
    /// scroll, while the button stays outside it and so does not move with long text.
    /// </summary>
    [Template("UI/Mobile/Tutorial/DescriptionPopup")]
    static SceneObject Description() =>
        Window<DescriptionPopUp>(
                view => view.Title = Title(),
                WindowSize.Wide with
                {
                    Height = 440,
                },
                view =>
                    Column(
                        view.DraggablePanel = Scroll(Column(view.Description = Paragraph().Lines(0))),
                        Buttons(Button("DIALOG_UNDERSTOOD", nameof(view.OnReadyClicked), Emphasis.Primary))
                    )
            )
            .Overlay();

    /// <summary>
    /// The lambda ignores its view because no field needs wiring. The button has a null handler;
    /// its action is carried by the UIPopUpButtonMessage component, whose message type closes the
    /// popup. Dropping that component would leave the button with no action.
    /// </summary>
    [Template("UI/Mobile/General/ConfigsViolatedPopup")]
    static SceneObject ConfigsViolated() =>
        DialogWindow<PopupNoParameters>(
            "DIALOG_CONFIGS_VIOLATED_TITLE",
            _ =>
                Column(
                    Signed(Glyph.ShieldAlert, Theme.Bad, Message("DIALOG_CONFIGS_VIOLATED")),
                    Buttons(
                        Button("SHOP_BTN_OK", null, Emphasis.Primary)
                            .With<UIPopUpButtonMessage>(button => button._messageType = PopUpMessage.ClosePopUp)
                    )
                )
        );

    /// <summary>
    /// The path is built from WaitingTimerPopup.PopupName, so the template follows a change to that
    /// constant. Nodes are made first and wired last, since the popup and veil components both need
    /// references to them.
    /// </summary>
    [Template("UI/Mobile/" + WaitingTimerPopup.PopupName)]
    static SceneObject WaitingIndicator()
    {
        // The clip is registered under the name that Spinner sets as StartClip. Both use
        // WaitingTimerPopup.ClipName; a different name on either side would leave the start clip
        // without a match.
        var spinner = Spinner()
            .Set(player => player.Clips = [TurnOnceIn(WaitingTimerPopup.ClipName, WaitingTimerPopup.ClipSpeed)]);
        // The half-transparent backdrop and the panel form one WidgetPanel, which lets the veil
        // handle them as a unit, apart from the lower cover.
        var indicator = Stack(
                Backdrop(Theme.Space.WithAlpha(0.5f)),
                Panel(Row(spinner, Text("DIALOG_WAITING")).Gap(Theme.Margin)).Pad(24, 16).At(Pivot.Center)
            )
            .As<WidgetPanel>();
        // A negative offset in front means behind. The distance is the popup spacing plus the back
        // cover distance: with 100 and 10, the result would be -110.
        var lowerCover = Backdrop()
            .InFront(-PopUpController.DISTANCE_BETWEEN_POPUPS - PopUpController.BackCoverDistance);
        // Both covers are supplied by this tree, so the overlay's own dimming is turned off;
        // leaving it on would add another layer of darkness.
        return Stack(lowerCover, indicator)
            .With<WaitingTimerPopup>(view => view._waitingTimer = spinner)
            .With<WaitingVeil>(veil => (veil._indicator, veil._lowerCover) = (indicator, lowerCover))
            .Overlay(dims: false);
    }

    /// <summary>
    /// The ring is a still track and the arc above it fills 0.3 of a turn, or 108 degrees. A full
    /// arc would look the same at every angle, so its rotation could not be seen. The name "Arc" is
    /// what the clip uses to find its target.
    /// </summary>
    static Node<ClipPlayer> Spinner() =>
        Stack(
                Sprite(Chrome.Ring).Size(36).Tint(Theme.Edge),
                ProgressRing().Size(36).Named("Arc").Set(arc => arc.FillAmount = 0.3f)
            )
            .As<ClipPlayer>(player => player.StartClip = WaitingTimerPopup.ClipName);

    /// <summary>
    /// Turns the child named "Arc" by a full -360 degrees about the z axis. Because the end angle
    /// looks the same as the start, the loop repeats without a jump. A partial turn such as -270
    /// would snap back each time.
    /// </summary>
    static MotionClip TurnOnceIn(string name, float seconds) =>
        new MotionClip(name, ClipWrap.Loop).Spin("Arc", new Vector3(0, 0, -360), seconds);

    /// <summary>
    /// Common frame for both spending layouts. It starts with the default title but keeps the node
    /// in _title so the view can replace it, and it sends the window's close to OnCancelPressed, so
    /// closing counts as cancelling.
    /// </summary>
    static Node<SpendingConfirmationPopup> Spending(Func<SpendingConfirmationPopup, Node> content) =>
        Window<SpendingConfirmationPopup>(
                view => view._title = Title(SpendingConfirmationPopup.DefaultTitle),
                WindowSize.Dialog,
                content,
                nameof(SpendingConfirmationPopup.OnCancelPressed)
            )
            .Overlay();

    /// <summary>
    /// Shares its handler with the close button of Spending, so both ways out must keep the same
    /// meaning.
    /// </summary>
    static Node Cancel(SpendingConfirmationPopup view) => Button("DIALOG_CANCEL", nameof(view.OnCancelPressed));

    /// <summary>The view colours the plate in a pure hue, which its shade tones down.</summary>
    static Node CurrencyButton(SpendingConfirmationPopup view) =>
        Stack(
            Button("DIALOG_ACCEPT", nameof(view.OnOkPressed)).Width(140),
            view._buttonBack = Sprite(Chrome.Plate)
                .Size(140, Theme.ControlHeight)
                .Set(plate => plate.Shade = Color.White.WithAlpha(0.2f))
        );

    /// <summary>
    /// Stores the row as well as the label, so the view can show or hide the clock icon and the
    /// time together. Each call creates new nodes and overwrites both fields, so use it once per
    /// view.
    /// </summary>
    static Node Duration(SpendingConfirmationPopup view) =>
        view._timeParent = Row(
                Icon(Glyph.TimerOutline).Size(20).Tint(Theme.Muted),
                view._timeLabel = Value().Width(160)
            )
            .Centered()
            .Packed();

    /// <summary>
    /// Serves as the entity template in SpendBag and is internal, so other classes in the assembly
    /// can use it as well; check them before changing sizes or fields. The glow and picture share a
    /// 40-unit square, with the 16-unit category icon in its lower right corner.
    /// </summary>
    internal static Node<RewardItemView> BagLine() =>
        View<RewardItemView>(line =>
            Row(
                    Stack(
                        line._surpriseBack = Sprite(Chrome.Glow).Size(40).Tint(Theme.Rare),
                        line._picture = Icon().Size(40),
                        line._weaponCategory = Icon().Size(16).At(Pivot.BottomRight)
                    ),
                    line._countLabel = Value().Width(56)
                )
                .Gap(6)
        );
}
