/*
 * Builds the science screen as a template: the total research speed on top, and below it four
 * tabbed tables of sciences beside an information panel. Screen makes the window, Panel fills the
 * fields of SciencePanelControl, and Info fills those of ScienceInfoPopUp. These controls work on
 * the nodes stored in their fields, so a node left out of its field is out of their reach. Texts
 * and pictures about the chosen science arrive through binding paths that begin with Studied.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The science screen: the research speed of all asteroids and the bound panel of the science under research.</summary>
static class ScienceScreenWindow
{
    /// <summary>
    /// Serves both as the information panel's event name and as the start of its binding paths,
    /// such as "scienceStore.studiedScience.nextLevel"; the two have to agree for the panel and its
    /// labels to follow the same science.
    /// </summary>
    const string Studied = "scienceStore.studiedScience";
    const float PanelWidth = 540;
    /// <summary>
    /// Two buttons of 252 take 504 of these 520 units, which leaves 16 for the gap between them; a
    /// wider button or gap would leave room for a single column.
    /// </summary>
    const float TabsWidth = 520;
    const float TableWidth = 252;
    /// <summary>
    /// A tenth of full size, from which the information panel has to be scaled up as well as shown
    /// before it can be read.
    /// </summary>
    const float InfoStartScale = 0.1f;

    /// <summary>
    /// The path is the key under which the template is found, and as an attribute argument it must
    /// be made of constants.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ScienceScreenController.PopupName)]
    static SceneObject Screen() =>
        Window<ScienceScreenController>(
            "SCIENCE_SCREEN_TITLE",
            WindowSize.Full,
            screen =>
                Column(
                        Row(
                                Muted("SCIENCE_RESEARCH_SPEED"),
                                Value().Bound(nameof(ScienceModel.allSciencesPointValue)).FillWidth().RightAligned()
                            )
                            .Gap(Theme.Gap),
                        Panel()
                    )
                    .Gap(Theme.Gap),
            nameof(ScienceScreenController.OnClosePressed)
        );

    /// <summary>The trees' tables of science buttons under their tabs, beside the information that a button opens.</summary>
    static Node Panel() =>
        View<SciencePanelControl>(panel =>
            {
                // One list is passed to all four tabs, so that their marks are gathered as a
                // single group.
                var marks = new List<SceneObject>();
                // Arguments are evaluated from left to right, so _tab_buttons is filled in the
                // order attack, defense, construction, leadership.
                var tabs = TabStrip(
                    TreeTab(panel, "SCIENCE_TAB_ATTACK", SciencePanelControl.AttackTab, marks),
                    TreeTab(panel, "SCIENCE_TAB_DEFENSE", SciencePanelControl.DefenseTab, marks),
                    TreeTab(panel, "SCIENCE_TAB_CONSTRUCTION", SciencePanelControl.ConstructionTab, marks),
                    TreeTab(panel, "SCIENCE_TAB_LEADERSHIP", SciencePanelControl.LeadershipTab, marks)
                );
                var info = Info().Hidden();
                info.SceneObject.Transform.LocalScale = new Vector3(InfoStartScale);
                // The control keeps the scene object itself, already hidden and shrunk, rather
                // than the node that is placed in the row below.
                panel._science_info = info.SceneObject;
                // The four tables lie on top of each other, so only one may show at a time; attack
                // is the one left visible at the start. Its button alone is kept as
                // _scienceTemplate, and the buttons of the other three tables are discarded as out
                // values.
                return Row(
                        Column(
                                tabs,
                                Note("SCIENCE_PANEL_HINT").Lines(2),
                                Stack(
                                        panel._attack_table = Table(out panel._scienceTemplate),
                                        panel._defense_table = Table(out _).Hidden(),
                                        panel._construction_table = Table(out _).Hidden(),
                                        panel._leadership_table = Table(out _).Hidden()
                                    )
                                    .Fill()
                            )
                            .Gap(Theme.Gap)
                            .Width(TabsWidth)
                            .FillHeight(),
                        info
                    )
                    .Gap(Theme.Margin)
                    .Fill();
            })
            .Fill();

    /// <summary>
    /// The tab has no method name of its own, so presses are left to its WidgetListener. The
    /// object's name is one of SciencePanelControl's constants and tells the trees apart, whatever
    /// the translated label says.
    /// </summary>
    static Node TreeTab(SciencePanelControl panel, string key, string name, List<SceneObject> marks) =>
        Tab(key, null, marks).Named(name).As<WidgetListener>().Into(panel._tab_buttons);

    /// <summary>A tree's science buttons, laid out like the button that the screen copies for each science.</summary>
    static Node Table(out WidgetListener button) =>
        Tiles(ScienceButton().Into(out button)).Gap(Theme.Gap).Align(Pivot.TopLeft).Fill();

    /// <summary>
    /// The label gets 252 - 56 = 196 units: the 56 covers the icon's 20, the padding of 12 at each
    /// side and 12 more towards the gap. A larger icon or padding needs a larger deduction, or the
    /// row outgrows its button.
    /// </summary>
    static Node<WidgetListener> ScienceButton() =>
        Row(Icon(Glyph.Flask).Size(20).Tint(Hues.Science), Text().Width(TableWidth - 56))
            .Gap(Theme.Gap)
            .Pad(12, 0)
            .Size(TableWidth, Theme.ControlHeight)
            .Backed(Chrome.Card)
            .Named("Science")
            .Touchable()
            .As<WidgetListener>();

    /// <summary>The backing grows from the top: short at the last level, where no next level is told of.</summary>
    static Node<ScienceInfoPopUp> Info() =>
        View<ScienceInfoPopUp>(panel =>
        {
            // Uses the same path as the bindings below, so the panel's own event and the labels
            // concern one science.
            panel.EventName = Studied;
            // The backing is a separate sprite behind the column, so it can change height without
            // squeezing the text. Both start at the full height with a footer. The next-level row
            // starts visible and the max-level line hidden, as the two are alternatives. The
            // requirement lines and all six footers start hidden, and the footers share one place,
            // so showing two at once would print one over the other.
            var content = Stack(
                    Sprite(Chrome.Well)
                        .Size(PanelWidth, ScienceInfoPopUp.WITH_FOOTER_SCALE)
                        .Origin(Pivot.Top)
                        .At(Pivot.Top)
                        .Into(out SceneObject back),
                    Column(
                            Row(
                                    Icon().Bound($"{Studied}.{nameof(ScienceInfo.getLocalizedPictureName)}").Size(64),
                                    Column(
                                            Title().Bound($"{Studied}.{nameof(ScienceInfo.getLocalizedTitle)}"),
                                            Paragraph()
                                                .Lines(3)
                                                .Bound($"{Studied}.{nameof(ScienceInfo.getLocalizedDescription)}")
                                        )
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            panel._objNextLevelInfo = Row(
                                    Muted("SCIENCE_NEXT_LEVEL"),
                                    Value()
                                        .Bound($"{Studied}.{nameof(ScienceInfo.nextLevel)}")
                                        .FillWidth()
                                        .RightAligned()
                                )
                                .Gap(Theme.Gap),
                            panel._objMaxLevelReached = Muted("SCIENCE_MAX_LEVEL_REACHED").Hidden(),
                            Muted("SCIENCE_REQUIRES"),
                            Column(
                                    Need(ScienceInfoPopUp.PointsGroup, Icon(AtlasManager.ScienceIco)),
                                    Need(ScienceInfoPopUp.DeuteriumGroup, Icon("deyteriy_icon-big")),
                                    Need(ScienceInfoPopUp.FirstRequirementGroup, Icon(Glyph.Flask).Tint(Hues.Science)),
                                    Need(ScienceInfoPopUp.SecondRequirementGroup, Icon(Glyph.Flask).Tint(Hues.Science))
                                )
                                .Gap(4)
                                .Packed(),
                            Filler(),
                            Stack(
                                panel._objFooterNeeds = Footer("SCIENCE_FOOTER_START"),
                                panel._objFooterNeedsWithoutQueue = Footer("SCIENCE_FOOTER_START_WITHOUT_QUEUE"),
                                panel._objFooterInProgress = Footer("SCIENCE_IN_PROGRESS"),
                                panel._objFooterPaused = Footer("SCIENCE_PAUSED"),
                                panel._objFooterNeedsWithoutStart = Footer("SCIENCE_FOOTER_BLOCKED"),
                                panel._objFooterActivated = Footer("SCIENCE_FOOTER_ACTIVATION")
                            ),
                            panel._debugLearn = Button("SCIENCE_DEBUG_LEARN", nameof(panel.OnDebugLearnPressed))
                                .Hidden()
                        )
                        .Gap(Theme.Gap)
                        .Pad(Theme.Margin)
                        .Size(PanelWidth, ScienceInfoPopUp.WITH_FOOTER_SCALE)
                )
                .Size(PanelWidth, ScienceInfoPopUp.WITH_FOOTER_SCALE);
            // Comes after the content because the out variable is assigned while that tree is
            // being built; the panel needs this transform to resize the backing.
            panel._background = back.Transform;
            return content;
        });

    /// <summary>A line that the panel shows or hides by its name; every label in it takes the panel's text.</summary>
    static Node Need(string group, Node icon) =>
        Row(icon.Size(20), Value().FillWidth()).Gap(Theme.Gap).Named(group).Hidden();

    /// <summary>
    /// The note is wrapped in a stack, so what the panel stores and switches is the wrapper, while
    /// the label inside keeps its own state.
    /// </summary>
    static Node Footer(string key) => Stack(Note(key)).Hidden();
}
