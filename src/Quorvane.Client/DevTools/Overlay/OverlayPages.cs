using Quorvane.Client.Config;

namespace Quorvane.Client.DevTools;

/// <summary>The overlay's tabs in the order drawn. A feature adds its page with <see cref="Add"/>, or in this table.</summary>
public static class OverlayPages
{
    const ClientRoleType Everyone = ClientRoleType.GAMER;
    const ClientRoleType GameMaster = ClientRoleType.GAME_MASTER;

    static readonly SessionLocal<List<OverlayPage>> Pages = new(() =>
        [
            new(1, "Console", null, Everyone, static (panel, w, h) => panel.DrawConsole(w, h)),
            new(1, "Base", "base", Everyone, BasePage.DrawBase),
            new(1, "Fight", "fight", GameMaster, FightPage.DrawBattle),
            new(1, "Support", "login", GameMaster, SupportPage.DrawSupport),
            new(1, "News", "News", GameMaster, NewsPage.DrawNews),
            new(1, "Profile", "profile", GameMaster, static (_, _, _) => { }),
            new(1, "Missions", "missions", Everyone, MissionsPage.DrawMissions),
            new(1, "OortCloud", "oortCloud", GameMaster, OortPage.DrawOort),
            new(1, "Binding", "science", GameMaster, BasePage.DrawScience),
            new(2, "Tutorial", "Tutorial", Everyone, OverlayTutorialGui.DrawTutorial),
            new(2, "Clan", "clan", Everyone, static (_, _, _) => ClanFractionDebugPanel.OnGUI()),
            new(2, "UnitTests", "UnitTest", Everyone, UnitTestDebugPanel.Draw),
            new(2, "Lords", "lords", GameMaster, LordsPage.DrawLords),
            new(2, "UI testing", "shop", Everyone, WindowTestPage.DrawUITesting),
            new(2, "Starbase", "hangar", GameMaster, StarbasePage.DrawStarbase),
            new(2, "Premium", "premiumServices", GameMaster, PremiumPage.DrawPremium),
            new(2, "Buffs", "buffs", GameMaster, StarbasePage.DrawBuffs),
            new(2, "Camera controlling", "CameraControlling", GameMaster, WindowTestPage.DrawCameraControlling),
            new(2, "Quests", "Quests", Everyone, QuestsPage.DrawQuests),
            new(2, "DebugPage", "DebugPage", Everyone, DebugPage.DrawDebugPage),
        ]
    );

    public static IReadOnlyList<OverlayPage> All => Pages.Value;

    /// <summary>The page of a key; none for a key that names no page, which shows the console.</summary>
    public static OverlayPage? Find(string? key) => key is null ? null : Pages.Value.Find(page => page.Key == key);

    /// <summary>Puts a page in place of the one with its key, or at the end of its row.</summary>
    public static void Add(OverlayPage page)
    {
        var at = Pages.Value.FindIndex(existing => existing.Key == page.Key);
        if (at >= 0)
            Pages.Value[at] = page;
        else
            Pages.Value.Insert(Pages.Value.FindLastIndex(existing => existing.Row <= page.Row) + 1, page);
    }
}
