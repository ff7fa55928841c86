using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>What the HUD offers on the map of the cloud.</summary>
static class OortHud
{
    public static Node Actions(SceneButtonsView view) =>
        view._oortParent = Row(
                HudMenus.Tile(Glyph.Hexagon, Theme.Accent, "HUD_MAP_SECTORS", nameof(view.OortSectorsClicked)),
                HudMenus.Tile(Glyph.Layers, Theme.Accent, "HUD_MAP_LAYERS", nameof(view.OortSettingsClicked))
            )
            .Gap(4)
            .Align(Pivot.BottomRight);
}
