namespace Quorvane.Content;

/// <summary>The captain window: the captain's portrait and figures, his training, and what can be done with him.</summary>
static class CaptainWindow
{
    [Template(PopUpController.MobileUIPath + CaptainPopup.PopupName)]
    static SceneObject Captain() =>
        Window<CaptainPopup>(
            view =>
                Row(
                    Title("CAPTAIN_TITLE").FillWidth(),
                    view._selectCapParent = Row(
                            IconButton(Glyph.ChevronLeft, nameof(view.PrevButtonClicked)).Named("PreviousCaptain"),
                            IconButton(Glyph.ChevronRight, nameof(view.NextButtonClicked)).Named("NextCaptain")
                        )
                        .Gap(Theme.Gap)
                ),
            WindowSize.Wide,
            view =>
                Stack(
                    Column(
                        view._mainCaptainView = Header(),
                        view._trainingView = TrainingWindows.Panel(),
                        Filler(),
                        Buttons(
                            view._banishButtonParent = Button("CAPTAIN_SEND_AWAY", nameof(view.OnBanishAllyClick)),
                            Button("CAPTAIN_DISMISS", nameof(view.OnFireCaptainClicked))
                                .Into(view._hideOnNotControlledCap),
                            Button("CAPTAIN_RENAME", nameof(view.OnEditNamePressed)).Into(view._hideOnNotControlledCap)
                        )
                    ),
                    view._changingNameWaiting = Waiting()
                ),
            nameof(CaptainPopup.OnClosePressed)
        );

    static Node<CaptainView> Header() =>
        View<CaptainView>(card =>
            CardRow(
                card._fullHeight = Icon().Size(120),
                Column(
                        card._name = Heading(),
                        Stat("CAPTAIN_LEVEL", card._level = Value()),
                        card._exp = ProgressBar(),
                        card._expLabel = Small(),
                        Row(card._asteroidIco = Icon().Size(24), card._asteroid = Text()).Gap(Theme.Gap),
                        Row(Icon(Glyph.Chip).Size(20).Tint(Hues.Electronics), card._consumptionPerHour = Text())
                            .Gap(Theme.Gap),
                        card._noMicrochipParent = Note("GENERAL_ISHUNGRY").Tint(Theme.Bad).Hidden(),
                        card._freeSkillpointsParent = Stat("HANGAR_FREE_SKILL_POINTS", card._freeSkillpoints = Value())
                            .Hidden()
                    )
                    .Gap(Theme.Gap)
                    .FillWidth()
            )
        );
}
