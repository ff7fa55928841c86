/*
 * Takes one account through a new clan member, another fraction and a new name, then expects its
 * rating record to show the name, clan and fraction together. The clan and the name change through
 * the client, while the fraction is written into the server's state and reaches the client by the
 * relogin. The platform and portal stored for the account are checked at the start and again at
 * the end, so neither the relogin nor the rename may alter them.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A developed account's identity: a fuller clan, another fraction, a new name, and its place in the rating.</summary>
public sealed class AccountLifeJourneys
{
    [IsolatedFact]
    public void An_account_fills_its_clan_is_renamed_and_finds_its_name_clan_and_fraction_in_the_rating()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        Keeps_the_platform_and_the_portal_of_its_first_login(game);
        ClanController.SendInvite("KORVUS");
        game.Settle();
        game.Advance(TimeSpan.FromMinutes(3));
        game.WaitUntil(
            () => ClansModel.Instance.CurrClan?.GetMember("KORVUS") != null,
            "the invited player in the clan"
        );

        // A day-long change of fraction has a journey of its own; here the sandbox simply moves him.
        game.Server.With(game.Player.Name, turn => turn.State<FractionState>().Fraction = "FOUNDRY");

        game.Relogin();
        Assert.Equal("FOUNDRY", PlayerModel.CurrPlayer!.Fraction!.Name);
        Assert.NotNull(ClansModel.Instance.CurrClan!.GetMember("KORVUS"));

        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Name);
        game.Settle();
        game.Click("Change name");
        game.Fill(game.The<ChangeNameView>()._newName, "Nova_7");
        game.Click("Rename");
        // Takes the popup's last button in child order as the one that confirms, so a button added
        // after it would break this step.
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        // The client holds the name in capitals, so the typed Nova_7 is awaited as NOVA_7.
        game.WaitUntil(() => PlayerModel.CurrPlayerName == "NOVA_7", "the new name");
        // The rename is followed by a fresh server-ready answer, which replays the login.
        game.Advance(seconds: 3);
        game.WaitUntil(() => Entrance.IsInBase, "the base after the resynchronisation");
        var clan = ClansModel.Instance.CurrClan!;
        Assert.Equal("NOVA_7", clan.LeaderName);
        // Asks the server from the other member's side: Korvus must belong to the same clan the
        // client shows.
        Assert.Equal(clan.Name, game.Server.With("Korvus", turn => Clans.Of(turn)?.Name));

        PopUpController.Instance.closeAllPopups();
        RatingView.Show();
        game.WaitUntil(() => game.The<RatingView>().ShownPage != null, "the rating");
        var page = game.The<RatingView>().ShownPage!;
        // The highlighted index counts through the whole rating, while PlayerRecords holds one
        // page, hence the subtraction: index 57 on a page with offset 50 is record 7.
        var own = page.PlayerRecords[page.HighlightedPlayerIndex - page.PageState.Offset];
        Assert.Equal(("NOVA_7", clan.Name, "FOUNDRY"), (own.PlayerName, own.ClanName, own.FractionName));
        Keeps_the_platform_and_the_portal_of_its_first_login(game);
    }

    static void Keeps_the_platform_and_the_portal_of_its_first_login(Game game)
    {
        game.Settle();
        // Looks the account up by the client's current name, so the same check serves before and
        // after the rename.
        var kept = game.Server.With(
            PlayerModel.CurrPlayerName,
            turn =>
            {
                var cells = Quests.Of(turn).Single(quest => quest.Name == Quests.ClientValues).Data;
                return (
                    (int?)cells[AccountSettingsController.InitialPlatform],
                    (int?)cells[AccountSettingsController.InitialGamePortal]
                );
            }
        );
        Assert.Equal((AccountSettingsController.RunningPlatformCode(), (int?)GamePortal.Vantrel), kept);
        Assert.Equal(GamePortal.Vantrel, PlayerModel.Portal);
    }
}
