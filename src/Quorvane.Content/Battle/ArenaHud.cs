using static Quorvane.Client.UI.SceneGUIHider.GUIType;
using static Quorvane.Content.HudEdges;

namespace Quorvane.Content;

/// <summary>The interface of the arena layer: for now only the way back to the other scenes.</summary>
static class ArenaHud
{
    public static Node Make(FightGUIView fight) =>
        Hud(
                Dock(Pivot.Top, Title("ARENA_TITLE").Shadowed(), margin: 24),
                Edge(BottomPanel, Dock(Pivot.Bottom, SceneSwitch.Make()))
            )
            .Into(out fight._arenaGUIParent);
}
