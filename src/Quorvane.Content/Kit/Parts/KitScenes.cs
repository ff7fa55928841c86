/*
 * Builds the interface parts that scenes share around their own nodes. SceneInterface hands the
 * scene's nodes and the shared ones to InterfaceRoot in one list, then gives the tooltip the
 * camera that InterfaceRoot created. The error window, alert banner, tooltip and version blocker
 * come from View, which adds the behaviour first and then runs a lambda that stores nodes in the
 * behaviour's fields. Their depths come from the distance constants, so changing one means
 * checking it against the others. BlockedVersion is not in SceneInterface's list, so a caller has
 * to place it.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>What the interface of every scene has: its root, the alert banner, the error dialog and the tooltip.</summary>
public static class KitScenes
{
    // Popups stack from 800 towards the camera.
    const float DialogDistance = 700;
    /// <summary>
    /// The distances rise so that the alert stands in front of the blocker, and the tooltip in
    /// front of both. InterfaceRoot's camera has its near plane at -8000, so a distance beyond 8000
    /// would not be drawn.
    /// </summary>
    const float BlockerDistance = 5000;
    const float AlertDistance = 6000;
    const float TooltipDistance = 7000;

    const float AlertWidth = 600;
    /// <summary>
    /// Serves both as the plate's starting height and as the minimum given to StretchByContent,
    /// which keeps the two equal.
    /// </summary>
    const float AlertHeight = 56;

    /// <summary>The whole interface of a scene, around the scene's own parts.</summary>
    public static Node<WidgetRoot> SceneInterface(params IEnumerable<Node?> children) =>
        SceneInterface(out _, children);

    public static Node<WidgetRoot> SceneInterface(out ErrorDialog errorDialog, params IEnumerable<Node?> children)
    {
        var tooltip = TooltipFollower();
        var root = InterfaceRoot([
            .. children,
            TutorialTemplates.Layer(),
            ErrorWindow().Into(out errorDialog),
            AlertBanner(),
            TextCompanions().InFront(TooltipDistance - 100),
            tooltip,
        ]);
        // The camera exists only once InterfaceRoot has run, so this step can't move into
        // TooltipFollower; the local keeps the tooltip within reach until then.
        tooltip.Part._uiCamera = root.SceneObject.GetInChildren<Camera>()!;
        return root;
    }

    /// <summary>
    /// Passing NoCloseButton matters here: null would make WindowFrame add a close button that
    /// closes the top popup. The title, message and caption have no key, so the view has to fill
    /// them.
    /// </summary>
    public static Node<BlockedVersionPopup> BlockedVersion() =>
        View<BlockedVersionPopup>(view =>
                Stack(
                    Backdrop(),
                    WindowFrame(
                        view._title = Title(),
                        WindowSize.Dialog,
                        Column(
                            view._message = Message(),
                            Buttons(
                                view._buttonParent = Button(
                                        view._buttonCaption = Caption(),
                                        nameof(view.OnClick),
                                        Emphasis.Primary
                                    )
                                    .Width(240)
                            )
                        ),
                        NoCloseButton
                    )
                )
            )
            .InFront(BlockerDistance)
            .Hidden();

    /// <summary>Shows the text of a key beside the pointer while it rests on the node.</summary>
    public static TNode Tooltip<TNode>(this TNode node, string key)
        where TNode : Node =>
        node.Touchable().Change(box => box.SceneObject.Add<UITooltipTarget>(target => target._tooltipText = key));

    static Node<ErrorDialog> ErrorWindow() =>
        View<ErrorDialog>(view =>
            {
                // Neither button names a handler; the view gets their listeners in arrays instead.
                var ok = Button("SHOP_BTN_OK", null, Emphasis.Primary).As<WidgetListener>();
                // Stands in the title row because the view needs its listener, which WindowFrame
                // doesn't hand out for its own close button; hence NoCloseButton below.
                var close = IconButton(Glyph.Close, null, Emphasis.Quiet).As<WidgetListener>();
                (view._buttonsOk, view._buttonsClose) = ([ok], [close]);
                var body = Column(Signed(Glyph.AlertOutline, Theme.Bad, view._errorLabel = Message()), Buttons(ok));
                return Stack(
                    Backdrop(),
                    WindowFrame(
                        Row(Title("DIALOG_ERROR_TITLE").FillWidth(), close),
                        WindowSize.Dialog,
                        body,
                        NoCloseButton
                    )
                );
            })
            .InFront(DialogDistance)
            .Hidden();

    /// <summary>Hangs under the top bar and grows downwards with its text; a click anywhere on it closes it.</summary>
    static Node AlertBanner() =>
        View<AlertView>(view =>
            {
                // With its origin at the top edge, added height goes downwards and the top stays
                // in place.
                var plate = Sprite(Chrome.Window).Size(AlertWidth, AlertHeight).Origin(Pivot.Top).At(Pivot.Top);
                // 600 - 48 makes it 552 wide, which leaves 24 free at either end of the plate.
                var mark = Sprite(Chrome.Bar).Tint(Theme.Action).Size(AlertWidth - 48, 3).At(Pivot.Top);
                var text = Stack(view._message = Paragraph().Lines(12)).Pad(0, 10, 0, 0).FillWidth();
                var content = Row(
                        Icon(Glyph.AlertCircleOutline).Size(28).Tint(Theme.Action).At(Pivot.Top, 0, -6),
                        text,
                        IconButton(Glyph.Close, nameof(view.OnClosePressed), Emphasis.Quiet)
                            .Named("CloseAlert")
                            .At(Pivot.Top)
                    )
                    .Gap(12)
                    .Pad(16, 8, 8, 0);
                // Hidden is set on this inner node and not on the view's own object, unlike in
                // ErrorWindow, so AlertView isn't hidden along with its banner.
                var banner = Stack(plate.On(WidgetTrigger.Click, nameof(view.OnClosePressed)), mark, content)
                    .Width(AlertWidth)
                    .As<StretchByContent>(stretch =>
                    {
                        (stretch._contentParent, stretch._scaledWidget, stretch._horizontal) = (text, plate, false);
                        (stretch._offset, stretch._minSize) = (new Vector2(0, 36), new Vector2(0, AlertHeight));
                    });
                (view._alertParent, view._stretchWindow) = (banner.Hidden(), banner);
                return Dock(Pivot.Top, banner, margin: 80);
            })
            .InFront(AlertDistance);

    static Node<UITooltiper> TooltipFollower() =>
        View<UITooltiper>(view =>
            {
                var label = Text().Width(320).Lines(0).Align(Pivot.TopLeft).Into(out view._label);
                // The size of 1 is a placeholder for layout; TooltipPlate receives this plate
                // together with the label.
                var plate = Sprite(Chrome.Menu).Size(1);
                return Stack(plate, label).With<TooltipPlate>(fit => (fit._label, fit._plate) = (label, plate));
            })
            .InFront(TooltipDistance);
}
