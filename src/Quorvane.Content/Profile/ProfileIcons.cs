/*
 * Registers the award, defeat and replay pictures and the two rating tab backgrounds under the
 * names by which they are asked for. The two paint methods draw the backgrounds in the same 32 by
 * 40 units that their registration gives.
 */
using Quorvane.Client.Profile;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>
/// The pictures of the awards that a profile shows, of a lost battle, of the replay shelf, and the rating's two tab
/// backgrounds.
/// </summary>
static class ProfileIcons
{
    [AssetSource]
    static void RegisterIcons()
    {
        Icons.Plated("award_first_victory", Glyph.Medal, Hues.Weapons);
        Icons.Plated("award_arena_veteran", Glyph.Trophy, Theme.Action);
        Icons.Plated("award_raider", Glyph.SwordCross, Hues.Lasers);
        Icons.Plated("award_explorer", Glyph.Telescope, Hues.Science);
        Icons.Plated("award_defender", Glyph.ShieldStar, Hues.Defence);
        Icons.Plated("award_conqueror", Glyph.FlagVariant, Hues.People);
        Icons.Plated("defeat-mission", Glyph.FlagOff, Theme.Bad);
        Icons.Plated("premium_replay_limit", Glyph.Replay, Theme.Action);
        // The border of 4 contains the whole accent strip of the selected tab, which is 3 high,
        // from 37 to 40.
        Icons.Add(new AtlasSprite(RatingView.TabSelectedSprite, 32, 40, PaintSelectedTab) { Border = new Edges(4) });
        Icons.Add(new AtlasSprite(RatingView.TabUnselectedSprite, 32, 40, PaintPlainTab) { Border = new Edges(4) });
    }

    static void PaintSelectedTab(SKCanvas canvas)
    {
        using var glow = Brushes.Rounded(new SKRect(0, 0, 32, 40), 0);
        using var line = Brushes.Rounded(new SKRect(0, 37, 32, 40), 0);
        canvas.Fill(glow, Theme.Accent.WithAlpha(0.04f), Theme.Accent.WithAlpha(0.3f));
        // Filled after the glow, so the strip lies on top of it in the full accent colour.
        canvas.Fill(line, Theme.Accent);
    }

    static void PaintPlainTab(SKCanvas canvas)
    {
        using var face = Brushes.Rounded(new SKRect(0, 0, 32, 40), 0);
        canvas.Fill(face, Theme.Raised.WithAlpha(0), Theme.Raised.WithAlpha(0.5f));
    }
}
