/*
 * Builds the hiring window and stores its changing parts in HireLordView, which turns the carousel
 * and fills in the chosen type. Hire stacks the Carousel, the About and Ship wells, and a row with
 * the name field and the hire button. Position and UniqueSkill make the repeated parts and append
 * them to lists in the view, so an entry's index is its place on screen. The view's code must
 * therefore agree with the number and order built here.
 */
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The window in which a new captain's type is turned up on a carousel, named and hired.</summary>
static class HireWindow
{
    /// <summary>The sides of the seven portraits; the fourth is the chosen type.</summary>
    static readonly float[] PortraitSides = [44, 56, 68, 96, 68, 56, 44];

    /// <summary>
    /// One handler for each skill shown, in order from the left: the third column calls
    /// OnUniqueSkill3Clicked and holds entry 2 of the icon and name lists. Another skill needs
    /// another handler here as well as data to fill its column.
    /// </summary>
    static readonly string[] UniqueSkillHandlers =
    [
        nameof(HireLordView.OnUniqueSkill1Clicked),
        nameof(HireLordView.OnUniqueSkill2Clicked),
        nameof(HireLordView.OnUniqueSkill3Clicked),
        nameof(HireLordView.OnUniqueSkill4Clicked),
        nameof(HireLordView.OnUniqueSkill5Clicked),
    ];

    /// <summary>
    /// The title row has its own close button, kept in view._closeButton so that the view can reach
    /// it; that is why the window is told to add none. GeneralRotationView is put on the window's
    /// own object after the view, so Get finds HireLordView there and can give it the reference.
    /// </summary>
    [Template(PopUpController.MobileUIPath + HireLordView.PopupName)]
    static SceneObject Hire() =>
        Window<HireLordView>(
                view =>
                    Row(
                        Title("HIRE_LORD_TITLE").FillWidth(),
                        view._closeButton = IconButton(Glyph.Close, nameof(view.Close), Emphasis.Quiet).Named("Close")
                    ),
                WindowSize.Large,
                view =>
                    Column(
                        Carousel(view),
                        Row(About(view).FillWidth().FillHeight(), Ship(view).Width(300).FillHeight())
                            .Gap(Theme.Margin)
                            .FillHeight(),
                        Row(
                                view._lordNameInput = Input("GENERAL_NAME_INPUT_INVITATION")
                                    .FillWidth()
                                    .With<AlphaTween>(pulse =>
                                    {
                                        (pulse.From, pulse.To, pulse.Duration, pulse.Repeat) = (
                                            0.55f,
                                            1,
                                            0.9f,
                                            TweenRepeat.PingPong
                                        );
                                        // Built switched off, so the field doesn't pulse from the
                                        // start; the reference stored next lets the view switch
                                        // the pulse on. Once on, it runs between 0.55 and full
                                        // opacity and back.
                                        pulse.Enabled = false;
                                        view._lordNameInputTween = pulse;
                                    })
                                    // The field is as wide as the window: the usual tenth more width would
                                    // reach over the Hire button beside it.
                                    .With<TutorialInputControl>(control =>
                                        (control.Id, control.HighLightScaleFactor) = (
                                            CaptainControlIds.HireName,
                                            new Vector2(1.02f, 1.2f)
                                        )
                                    ),
                                Button("HIRE_LORD_HIRE", nameof(view.HireLord), Emphasis.Primary)
                                    .With<TutorialButtonControl>(control => control.Id = CaptainControlIds.HireButton)
                            )
                            .Gap(Theme.Margin)
                    ),
                KitWindows.NoCloseButton
            )
            .With<GeneralRotationView>(rotation =>
                rotation.SceneObject.Get<HireLordView>()!._generalRotationView = rotation
            );

    /// <summary>
    /// Index 3 is the middle of the seven sides, with three on either hand, so a change to the
    /// length of PortraitSides must move it too. Position adds to the view's lists as the Select is
    /// enumerated, so running through the sequence twice would add each portrait twice.
    /// </summary>
    static Node Carousel(HireLordView view) =>
        Row(
                IconButton(Glyph.ChevronLeft, nameof(view.RotateLeft)).Named("TurnLeft"),
                Row(PortraitSides.Select((side, i) => Position(view, side, i == 3)))
                    .Gap(Theme.Gap)
                    .Align(Pivot.Bottom)
                    .FillWidth(),
                IconButton(Glyph.ChevronRight, nameof(view.RotateRight)).Named("TurnRight")
            )
            .Gap(Theme.Margin)
            .Align(Pivot.Center);

    /// <summary>A portrait with its type's name; a press on one beside the chosen turns it to the middle.</summary>
    static Node Position(HireLordView view, float side, bool chosen)
    {
        // The glow is 16 wider than the portrait: 112 for the chosen 96, and 60 for an outermost
        // 44. Unchosen places keep a glow of zero opacity, so that all seven have the same
        // structure. The name is 96 wide, more than the largest side portrait with its margin, 68
        // + 16 = 84, so the names set the spacing there.
        var position = Column(
                Stack(
                        Sprite(Chrome.Glow).Size(side + 16).Tint(Theme.Accent.WithAlpha(chosen ? 0.5f : 0)),
                        Icon().Size(side).Set(view._lordsPositionsIcons.Add)
                    )
                    .Size(side + 16),
                (chosen ? Caption() : Small()).Width(96).Centered().Set(view._lordsPositionsTypeNames.Add)
            )
            .Gap(2)
            .Align(Pivot.Bottom);
        // The six side places share one handler, and its name carries no index, so the view must
        // find out for itself which place was pressed. The middle one takes no press, since its
        // type is already chosen.
        return chosen ? position : position.OnClick(nameof(view.OnPositionClicked));
    }

    /// <summary>
    /// The five skill columns are 96 wide each, 480 together before the gaps, and have to fit
    /// beside the ship's well, which Hire sets to 300.
    /// </summary>
    static Node About(HireLordView view) =>
        Well(
            Column(
                view._typeTitle = Heading(),
                view._classDescription = Paragraph().Lines(3),
                Muted("HIRE_LORD_UNIQUE_SKILLS"),
                Row(UniqueSkillHandlers.Select(handler => UniqueSkill(view, handler))).Gap(Theme.Gap),
                Row(
                        Stat("HIRE_LORD_WEAPON_POINTS", view._weaponSkillsCount = Value()).FillWidth(),
                        Stat("HIRE_LORD_LEADERSHIP_POINTS", view._leadershipSkillsCount = Value()).FillWidth(),
                        Stat("HIRE_LORD_PILOTING_POINTS", view._pilotingSkillsCount = Value()).FillWidth()
                    )
                    .Gap(Theme.Margin)
            )
        );

    /// <summary>
    /// Adds to the icon list and the name list in the same call, which keeps the two in step: entry
    /// i of both belongs to column i.
    /// </summary>
    static Node UniqueSkill(HireLordView view, string handler) =>
        Column(
                Icon().Size(44).Set(view._uniqueSkillIcons.Add),
                Small().Width(92).Centered().Set(view._uniqueSkillNames.Add)
            )
            .Gap(2)
            .Width(96)
            .OnClick(handler);

    /// <summary>
    /// The picture of the model is 260 wide to stay inside the well's 300. The premium ship has an
    /// icon and a name of its own below it, apart from the title above.
    /// </summary>
    static Node Ship(HireLordView view) =>
        Well(
            Column(
                    view._shipTitle = Caption(),
                    view._shipCameraViewport = ModelPicture("Hired ship", radius: 0.8f).Size(260, 150),
                    Row(view._premiumShipPic = Icon().Size(44), view._premiumShipName = Value().FillWidth())
                        .Gap(Theme.Gap)
                        .FillWidth()
                )
                .Align(Pivot.Top)
        );
}
