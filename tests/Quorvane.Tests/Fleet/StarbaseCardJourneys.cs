/*
 * Plays the moving of officer cards by drag and drop, from the starbase to the storage and back,
 * and from the storage to a general. Each drag is followed by a wait on the model, because the
 * change arrives only after the server has answered. The steps depend on one another: the
 * Professor must leave the starbase before the Engineer can take his place, and he is then the
 * officer given to the general. A new login at the end shows that the server kept it all.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Officers dragged between the storage, a starbase and a general, which the sandbox moves and keeps.</summary>
public sealed class StarbaseCardJourneys
{
    /// <summary>
    /// Read anew at each use, so the checks after the new login look at the fresh model and not at
    /// objects held from before.
    /// </summary>
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void An_officer_taken_off_the_starbase_makes_room_for_another_dragged_on_and_both_stay_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var starbase = Me.Bases[0].Starbase!;
        game.Click("Starbase");
        game.Click("Cards");
        var cards = game.The<StarbasePopup>()._cardsDragging!;
        Assert.Contains(cards._cardsInUseView.SortedModel, card => card.id == -1);

        var professor = TileOf(cards._cardsInUseView, "Professor");
        game.Drag(
            Eyes.ScreenPointOf(professor.SceneObject),
            Eyes.ScreenPointOf(cards._inventoryDragTarget!.SceneObject)
        );
        game.WaitUntil(() => starbase.CardsHolder.OfficersCount == 0, "the officer taken off");
        Assert.Contains(Me.Cards, card => card.name == "PROFESSOR");

        game.Settle();
        var engineer = TileOf(cards._inventoryView, "Engineer");
        game.Drag(Eyes.ScreenPointOf(engineer.SceneObject), Eyes.ScreenPointOf(cards._inUseDragTarget!.SceneObject));
        game.WaitUntil(
            () => starbase.CardsHolder.GetOfficers().Any(card => card.name == "ENGINEER"),
            "the officer put on"
        );
        // The server's own list must agree with the client's. The Echo Stone was there already,
        // and the officers' exchange leaves it alone.
        Assert.Equal(
            ["ECHO_STONE", "ENGINEER"],
            game.Server.With(
                "Orlan",
                turn => Starbases.Of(turn, turn.MainBase.Id).Cards.Select(card => card.Name).Order().ToList()
            )
        );

        // Of the day's and the week's contract, the week's, chosen by its duration, lengthens his service and is gone.
        var onStarbase = starbase.CardsHolder.GetOfficers().First(card => card.name == "ENGINEER");
        // Taken before the contract is spent, so that the gain can be measured.
        long before = onStarbase.Duration;
        game.Settle();
        game.Click(TileOf(cards._cardsInUseView, "Engineer").SceneObject);
        var popup = game.The<SetUnsetCardPopup>();
        Assert.Equal(QuorvaneLocalization.getValue("HANGAR_UNUSE_IT_OFFICER_TITLE"), popup._slotTitle!.Text);
        var durations = popup._contractDurationsFilter!;
        // The filter has one entry ahead of the named durations, which is why the index chosen
        // below is shifted by one.
        Assert.Equal(1 + ConfigContracts.DurationNames.Count, durations.Count);
        durations.OnItemInPopupSelected(ConfigContracts.DurationNames.ToList().IndexOf("WEEK") + 1);
        game.Settle();
        var shown = popup._contractsView!.ItemViews.Where(tile => tile.SceneObject.IsActiveInScene).ToList();
        // Assert.Single also returns the tile, so the click is sure to hit the only contract left
        // by the filter.
        game.Click(Assert.Single(shown).SceneObject);
        game.Click("Yes");
        game.WaitUntil(() => Me.Cards.GetContracts().All(card => card.name == "DAY"), "the spent contract");
        Assert.Single(Me.Cards.GetContracts());
        // The service runs on while the popup is open, so the gain of seven days is checked with
        // 5,000 to spare either way.
        Assert.InRange(onStarbase.Duration - before, 7 * Spans.Day - 5_000, 7 * Spans.Day + 5_000);
        // The first Close leaves the card's popup, the next one the starbase's window.
        game.Click("Close");

        // The officer back in the storage goes on to a general the same way.
        game.Click("Close");
        var scholar = Me.OwnLords[1];
        CaptainPopup.ShowPopup(scholar, Me.OwnLords);
        game.Click("Cards");
        var his = game.The<CaptainPopup>()._cardsDragging!;
        game.Settle();
        game.Drag(
            Eyes.ScreenPointOf(TileOf(his._inventoryView, "Professor").SceneObject),
            Eyes.ScreenPointOf(his._inUseDragTarget!.SceneObject)
        );
        game.WaitUntil(() => scholar.CardsHolder.GetOfficers().Any(card => card.name == "PROFESSOR"), "his officer");

        game.Relogin();
        Assert.Contains(Me.Bases[0].Starbase!.CardsHolder.GetOfficers(), card => card.name == "ENGINEER");
        Assert.Contains(Me.OwnLords[1].CardsHolder.GetOfficers(), card => card.name == "PROFESSOR");
        Assert.DoesNotContain(Me.Cards, card => card.name == "PROFESSOR");
    }

    /// <summary>
    /// Searches by the title on the screen, such as Professor, and not by the card's name
    /// PROFESSOR. Hidden tiles are passed over, and a missing title throws.
    /// </summary>
    static StorageSlotView TileOf(CardHolderView list, string title) =>
        list.ItemViews.First(tile => tile.SceneObject.IsActiveInScene && tile._entityName.Text == title);
}
