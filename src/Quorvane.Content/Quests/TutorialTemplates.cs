/*
 * Builds what the tutorial puts over the game: a layer holding an arrow, a finger and an effect,
 * and popup windows registered under template paths. View and Window hand each lambda the
 * behaviour being made, and the lambda creates child nodes and stores them in that behaviour's
 * fields in one expression, so layout and wiring are written together. Plain popups go through
 * Popup, which also adds the Continue id; the greeting and the battle tips lay out windows of
 * their own. The battle tips also build motion clips, which find the nodes they act on by name.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The tutorial's layer of every scene's interface, and the popups that its steps open.</summary>
static class TutorialTemplates
{
    /// <summary>Above every popup, below the alert banner.</summary>
    const float LayerDistance = 5800;

    /// <summary>The tutorial's id of an advisor's Continue, by which a chapter waits for the player to read him.</summary>
    public const int ContinueId = 250;

    /// <summary>
    /// An assignment inside Stack's arguments both places the node and gives TutorialView its
    /// reference. A part added without the assignment would be in the layer but out of the view's
    /// reach.
    /// </summary>
    public static Node Layer() =>
        View<TutorialView>(view =>
                Stack(
                    view._arrow = Arrow(),
                    view._finger = Finger(),
                    view._unblockingEffectTemplate = UnblockingEffect()
                )
            )
            .InFront(LayerDistance);

    /// <summary>
    /// The text and the arrow glyph each sit in a Stack of their own, and Into hands that wrapper
    /// to Tutorial2DArrow. The wrapper can then be moved or turned without touching the size and
    /// tint set on what is inside it.
    /// </summary>
    static Node<Tutorial2DArrow> Arrow() =>
        View<Tutorial2DArrow>(arrow =>
            Stack(
                arrow._highlight = Sprite(Chrome.Frame).Size(100).Tint(Theme.Action),
                arrow._highlightCircle = Sprite(Chrome.Ring).Size(100).Tint(Theme.Action),
                Stack(arrow._arrowText = Paragraph().Width(320).Lines(3).Centered().Shadowed())
                    .Into(out arrow._arrowTextParent),
                Stack(Icon(Glyph.ArrowUpBold).Size(64).Tint(Theme.Action).Shadowed())
                    .Into(out arrow._arrowGraphic)
                    .InFront(2)
            )
        );

    /// <summary>
    /// Both glyphs have the same size and share one stack, so changing from one to the other leaves
    /// the finger where it is.
    /// </summary>
    static Node<TutorialFinger> Finger() =>
        View<TutorialFinger>(finger =>
            Stack(
                finger._fingerUnpressedSprite = Icon(Glyph.HandPointingUp).Size(56).Tint(Theme.Text),
                finger._fingerPressedSprite = Icon(Glyph.GestureTap).Size(56).Tint(Theme.Text)
            )
        );

    /// <summary>
    /// Starts hidden because the view keeps it as a template. Its distance of 30 puts it before the
    /// arrow's graphic, which stands at 2 within its own stack.
    /// </summary>
    static Node UnblockingEffect() =>
        View<TutorialUnblockingEffect>(effect => Stack(effect._ring = Sprite(Chrome.Glow).Size(120).Tint(Theme.Accent)))
            .InFront(30)
            .Hidden();

    /// <summary>
    /// The advisor, asteroid and history popups differ just in path and glyph, so a change in Popup
    /// reaches all three, the Continue id included.
    /// </summary>
    [Template(PopUpController.MobileUIPath + "Tutorial/MainTutorialPopup")]
    static SceneObject Advisor() => Popup(Glyph.AccountTie);

    [Template(PopUpController.MobileUIPath + "Tutorial/AsteroidTutorialPopup")]
    static SceneObject Asteroid() => Popup(Glyph.Earth);

    /// <summary>The advisor's greeting, which presents the player by the name he goes by.</summary>
    [Template(PopUpController.MobileUIPath + "Tutorial/IntroduceTutorialPopupNew")]
    static SceneObject Introduce() =>
        Window<TutorialPopupView>(
                view => view._title = Title(),
                WindowSize.Dialog,
                view =>
                    Column(
                        View<TutorialQuorvaneNamePopup>(popup => popup.QuorvaneName = Heading()),
                        Signed(Glyph.HandWave, Theme.Accent, view._text = Paragraph().Lines(0)),
                        Buttons(Button("TUTORIAL_CLOSE", nameof(view.OnClosePressed), Emphasis.Primary).Width(220))
                    ),
                nameof(TutorialPopupView.OnClosePressed)
            )
            .Overlay();

    [Template(PopUpController.MobileUIPath + "Tutorial/HistoryTutorialPopup")]
    static SceneObject History() => Popup(Glyph.BookOpenVariant);

    /// <summary>
    /// The window is made for BattleTipsView, but its close handler is named from
    /// TutorialPopupView, so With adds that behaviour too; without it the name would have no method
    /// to run. The three tips share one Stack and would overlap if shown together, which is why the
    /// view is given each of them and the three buttons.
    /// </summary>
    [Template(PopUpController.MobileUIPath + "Tutorial/BattleTipTutorialPopup")]
    static SceneObject BattleTips() =>
        Window<BattleTipsView>(
                view => view._tipTitleLabel = Title(),
                WindowSize.Dialog,
                view =>
                    Column(
                        TipSketch(view),
                        Stack(
                                Tip(view, Glyph.Crosshairs, "BATTLE_TIP_TEXT_1"),
                                Tip(view, Glyph.Rocket, "BATTLE_TIP_TEXT_2"),
                                Tip(view, Glyph.ShieldHalfFull, "BATTLE_TIP_TEXT_3")
                            )
                            .FillWidth(),
                        Buttons(
                            Button("BATTLE_TIP_PREVIOUS", nameof(view.OnPrevTipClick))
                                .Width(180)
                                .Into(out view._prevTipButton),
                            Button("BATTLE_TIP_NEXT", nameof(view.OnNextTipClick), Emphasis.Primary)
                                .Width(180)
                                .Into(out view._nextTipButton),
                            Button("TUTORIAL_CLOSE", nameof(view.OnFinalTipClick), Emphasis.Primary)
                                .Width(180)
                                .Into(out view._finalTipButton)
                        )
                    ),
                nameof(TutorialPopupView.OnClosePressed)
            )
            .With<TutorialPopupView>()
            .Overlay();

    /// <summary>
    /// A ship in the corner of a small field, with the line that the tips draw from it: the first tip grows it to where
    /// the player drags to move, the second to where he lets go to shoot, and the last shows the shield's green reach.
    /// </summary>
    static Node TipSketch(BattleTipsView view)
    {
        // The clips look up their nodes by these names, and Named gives the same names to the
        // nodes below. If the two sides differ, a clip finds nothing to act on.
        const string Aiming = "Aim";
        const string Reach = "GreenArrow";
        // The curve holds one value from 0 to 0.1, so a clip sets a state rather than animating
        // one: reach 0 hides the green line and 1 shows it. Tips 1 and 2 set 0 explicitly because
        // the player can go back: from tip 3 to tip 2, that 0 hides the line again.
        MotionClip Tip(int number, Action<SceneObject> aim, float reach) =>
            new MotionClip($"tip{number}").At(0, Aiming, aim).Show(Reach, Curve.Stepped((0, reach), (0.1f, reach)));
        // The order follows the texts in BattleTips, so tip2 goes with BATTLE_TIP_TEXT_2. A
        // further tip needs an entry in both places.
        List<MotionClip> clips =
        [
            Tip(1, aiming => aiming.Get<Aim>()!.StartMoveAim(), 0),
            Tip(2, aiming => aiming.Get<Aim>()!.StartShootAim(), 0),
            Tip(3, aiming => aiming.Get<Aim>()!.EndAim(), 1),
        ];
        // The view and the ClipPlayer below are given the same list, so a clip the view picks is
        // one the player has.
        view._tipsClips = clips;
        // Made before the stack because it is used twice: as a child of the sketch and as the
        // target of the green line.
        Node shield = Icon(Glyph.ShieldHalfFull).Size(40).Tint(Theme.Good).At(Pivot.BottomLeft, 150, 70);
        // The rocket's offset of 4 plus half its size of 40 gives 24, the offset of both lines, so
        // they start from the rocket's middle.
        return Stack(
                Icon(Glyph.Rocket).Size(40).Tint(Theme.Accent).At(Pivot.BottomLeft, 4, 4),
                View<Aim>(aim => Stack(aim._aim = Line(Theme.Action, 10)))
                    .Named(Aiming)
                    .At(Pivot.BottomLeft, 24, 24)
                    .Set(aim => aim.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1)),
                shield,
                View<BattleTipsGreenArrow>(arrow => Stack(arrow._lineRenderer = Line(Theme.Good, 4)))
                    .Named(Reach)
                    .At(Pivot.BottomLeft, 24, 24)
                    .Set(arrow => (arrow._target, arrow.maxLength) = (shield, 130))
                    .Hidden()
            )
            .Size(440, 120)
            .Backed(Chrome.Card)
            .With<BackAnim>(fade => fade._speed = 2)
            .With<ClipPlayer>(player => (player.Clips, view._animation) = (clips, player));
    }

    static Node<TwoPointLine> Line(Color color, float thickness) =>
        View<TwoPointLine>(line => Stack(line._bar = Sprite(Chrome.Solid).Size(1, 1).Tint(color)))
            .Set(line => line._thickness = thickness);

    /// <summary>
    /// Into adds the tip to a collection the view already holds, so the order of the calls decides
    /// each tip's index: the first call in BattleTips makes the first entry.
    /// </summary>
    static Node Tip(BattleTipsView view, Glyph glyph, string text) =>
        Signed(glyph, Theme.Accent, Paragraph(text).Lines(0)).Into(view._tipParents);

    /// <summary>
    /// Title and text are created without content, for TutorialPopupView to fill. The button and
    /// the window name the same OnClosePressed, so both ways of closing take one path. ContinueId
    /// is put on the button here, so Introduce and BattleTips, which build their own windows, don't
    /// carry it.
    /// </summary>
    static Node Popup(Glyph glyph) =>
        Window<TutorialPopupView>(
                view => view._title = Title(),
                WindowSize.Dialog,
                view =>
                    Column(
                        Signed(glyph, Theme.Accent, view._text = Paragraph().Lines(0)),
                        Buttons(
                            Button("TUTORIAL_CLOSE", nameof(view.OnClosePressed), Emphasis.Primary)
                                .Width(220)
                                .With<TutorialButtonControl>(control => control.Id = ContinueId)
                        )
                    ),
                nameof(TutorialPopupView.OnClosePressed)
            )
            .Overlay();

    /// <summary>The labels with which the tutorial editor names the controls on screen.</summary>
    [Template(TutorialControlIdsView.TemplateName)]
    static SceneObject ControlIds() =>
        View<TutorialControlIdsView>(view => Stack(view._labelTemplate = Small().Tint(Theme.Action).Shadowed()))
            .InFront(LayerDistance + 50);
}
