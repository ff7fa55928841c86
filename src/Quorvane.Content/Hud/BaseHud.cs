using Quorvane.Client.UI;
using static Quorvane.Client.Interface.SceneGUIHider.GUIType;
using static Quorvane.Content.HudEdges;

namespace Quorvane.Content;

/// <summary>Everything that frames the base: the top bar, the scene switch and the buttons that open the features.</summary>
static class BaseHud
{
    /// <param name="captains">The captain cards at the foot: the base's own panel, or the map's of the selected asteroid.</param>
    /// <param name="rightPanelWidth">The room that the scene's own panel takes at the right, which the waiting battles leave free.</param>
    public static Node Make(Node? captains = null, float rightPanelWidth = 0) =>
        View<ControlPanel>(panel =>
            View<SceneButtonsView>(buttons =>
                Hud(
                    Greeting(),
                    Edge(TopPanel, TopBar.Docks(panel)),
                    Edge(
                        LeftPanel,
                        Dock(Pivot.TopLeft, HudMenus.Shortcuts(buttons).Pad(0, TopBar.Height, 0, 0)),
                        Dock(Pivot.TopLeft, ChatWindows.DesktopDock().Pad(ChatWindows.DockLeft, TopBar.Height, 0, 0))
                    ),
                    Edge(
                        RightPanel,
                        // Behind the asteroid selection, whose list opens over the notices.
                        Dock(Pivot.TopRight, QuestHud.Notices().Pad(0, QuestHud.BelowAsteroidSelection, 0, 0)),
                        Dock(Pivot.TopRight, BaseSidePanels.AsteroidSelection().Pad(0, 52, 0, 0)),
                        Dock(Pivot.BottomRight, BaseSidePanels.Visit()),
                        Dock(Pivot.TopRight, MissionBattleWindows.WaitingBattles().Pad(0, 372, rightPanelWidth, 0))
                    ),
                    Edge(
                        BottomPanel,
                        Dock(Pivot.BottomLeft, buttons._buildingsPanel = Stack(BaseSidePanels.Construction())),
                        Dock(
                            Pivot.BottomLeft,
                            (captains ?? CaptainCards.Panel()).Pad(0, 0, 0, CaptainCards.AboveConstruction)
                        ),
                        Dock(Pivot.Bottom, SceneSwitch.Make()),
                        Dock(Pivot.BottomRight, HudMenus.Actions(buttons, panel)),
                        Dock(Pivot.BottomRight, OortHud.Actions(buttons)),
                        Dock(Pivot.Bottom, AdvisorPanel.Holder()),
                        Dock(Pivot.Bottom, AdvisorPanel.Maximize())
                    )
                )
            )
        );

    static Node Greeting() =>
        View<SceneGreetingsView>(view =>
            Dock(Pivot.Top, view._greetingsLabel = Title().Width(720).Centered().Shadowed().Hidden(), margin: 132)
        );
}
