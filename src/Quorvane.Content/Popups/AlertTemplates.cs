/*
 * Builds the object trees of the alert popups. A builder lambda receives the view component and,
 * while it creates the nodes, stores in the view's fields the ones the view must reach later, so a
 * node that loses its assignment leaves that field unset. Labels built without a text key get no
 * wording here, while the upper-case keys mark wording fixed by the template. Handlers are passed
 * as method names through nameof, so renaming a view method without updating its use here fails to
 * compile.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The alerts that are popups of their own.</summary>
static class AlertTemplates
{
    /// <summary>
    /// The reconnect block, the button pair and the waiting mark share one stack, so they occupy
    /// the same place, and each state has its own field through which the view can switch it. The
    /// close action is one of the stacked buttons, hence NoCloseButton for the window.
    /// </summary>
    [Template("UI/Mobile/General/AlertWithButton")]
    static SceneObject WithButton() =>
        DialogWindow<AlertWithButton>(
            "AGREEPOPUP",
            view =>
                Column(
                    Stack(
                        view._background = Sprite(Chrome.Well).Size(472, 160),
                        view._advisorsIcon = Icon(Glyph.FaceAgent, Theme.Accent).Size(88).At(Pivot.Left, 28),
                        view._alertLabel = Message().Lines(7).Width(300)
                    ),
                    Stack(
                        view._reconnectParent = Reconnecting(view),
                        Buttons(
                            view._sendToDevelopersButton = Button(
                                "DIALOG_SEND_REPORT",
                                nameof(view.OnSendToDevelopersPressed)
                            ),
                            view._closeButton = Button("DIALOG_CLOSE", nameof(view.OnClosePressed), Emphasis.Primary)
                        ),
                        view._sendToDevelopersWaiting = Waiting()
                    )
                ),
            NoCloseButton
        );

    /// <summary>
    /// Runs the same builder again under a second path, so an edit to WithButton changes both
    /// popups.
    /// </summary>
    [Template("UI/Mobile/General/AlertWithButtonLoading")]
    static SceneObject WithButtonWhileLoading() => WithButton();

    /// <summary>
    /// Markup is turned off on the link label so that characters in a link which would read as
    /// markup stay visible as typed. The click handler sits on the whole row, so the icon responds
    /// as well as the text.
    /// </summary>
    [Template("UI/Mobile/General/AlertWithLink")]
    static SceneObject WithLink() =>
        DialogWindow<AlertWithLink>(
            "AGREEPOPUP",
            view =>
                Column(
                    view._textLabel = Message(),
                    CardRow(
                            Icon(Glyph.OpenInNew).Tint(Theme.Accent),
                            view._linkLabel = Text().Tint(Theme.Accent).Set(link => link.UsesMarkup = false)
                        )
                        .OnClick(nameof(view.OnLinkPressed)),
                    Buttons(Button("DIALOG_CLOSE", nameof(view.OnClick), Emphasis.Primary))
                )
        );

    /// <summary>
    /// There is no title or button here: the panel itself takes the click. Its width comes from
    /// WindowSize.Dialog, so it follows any change to that size.
    /// </summary>
    [Template("UI/Mobile/General/AutoClosedAlert")]
    static SceneObject AutoClosed() =>
        View<AutoClosedAlert>(view =>
                Panel(Signed(Glyph.TimerSand, Theme.Accent, view._message = Message().Lines(3)))
                    .Pad(24, 16)
                    .Width(WindowSize.Dialog.Width)
                    .OnClick(nameof(view.OnClick))
            )
            .Overlay();

    /// <summary>The details of a refused request, for developers.</summary>
    [Template("UI/Mobile/General/ServerErrorPopup")]
    static SceneObject ServerError() =>
        DialogWindow<ServerErrorMessagePopup>(
            "DIALOG_ERROR_TITLE",
            view =>
                Column(
                    Signed(Glyph.AlertOutline, Theme.Bad, view._localizedErrorLabel = Message().Lines(3)),
                    Card(
                        Stat("DIALOG_ERROR_CODE", view._errorLabel = Value()),
                        Stat("DIALOG_ERROR_COMMAND", view._commandLabel = Value()),
                        Stat("DIALOG_ERROR_MESSAGE_ID", view._messageIdLabel = Value())
                    ),
                    Buttons(Button("DIALOG_CLOSE", nameof(view.OnClick), Emphasis.Primary))
                )
        );

    /// <summary>
    /// Fills four more fields of the view while WithButton stores the returned stack in
    /// _reconnectParent. The automatic and manual branches overlap and have separate parents, and
    /// the manual branch stacks its button with its own waiting mark.
    /// </summary>
    static Node Reconnecting(AlertWithButton view) =>
        Stack(
            view._autoReconnectingParent = Column(
                Muted("DIALOG_RECONNECTING").Centered(),
                view._autoReconnectProgress = ProgressBar()
            ),
            view._manualReconnectingParent = Stack(
                Buttons(Button(Glyph.Refresh, "DIALOG_RECONNECT", nameof(view.OnReconnectPressed), Emphasis.Primary)),
                view._connectingWaiting = Waiting()
            )
        );
}
