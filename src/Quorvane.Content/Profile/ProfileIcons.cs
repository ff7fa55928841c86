namespace Quorvane.Content;

/// <summary>The pictures of the awards that a profile shows, of a lost battle, and of the replay shelf.</summary>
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
    }
}
