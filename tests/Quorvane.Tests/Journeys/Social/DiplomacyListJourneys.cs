/*
 * Opens the espionage and raid lists and an ally's window, and checks that their rows, counts and
 * free slots match the missions the developed account has under way. The first two tests read the
 * lists as they stand at login. The last one also moves the clock until the spies on the ally's
 * bases are home, then opens the window again to see its list empty.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The lists of the diplomacy window, and the spies that hunt on an ally's bases, as a player reaches them.</summary>
public sealed class DiplomacyListJourneys
{
    [IsolatedFact]
    public void The_espionage_list_shows_the_war_and_the_spies_on_their_way_and_opens_the_war()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("More");
        game.Click("Diplomacy");
        game.Click("DIPLOMACY_TAB_ESPIONAGES");
        game.ShouldShow("Spies on their way");
        game.ShouldShow("2 / 3"); // the war and the spies on their way, of three slots

        game.Click("KORVUS");
        var war = game.The<EspionagePopUpObserver>();
        Assert.Equal("KORVUS", war.GetData!.getUserName);
    }

    [IsolatedFact]
    public void The_raid_list_fills_the_limit_with_a_raid_under_way_and_a_free_slot()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        DiplomacyPopup.Show();
        game.Settle();
        game.Click("DIPLOMACY_TAB_RAIDS_SHORT");
        game.ShouldShow("Raid under way");
        // The slots are told apart by the names of their scene objects, as busy and free ones are
        // both plain buttons.
        var slots = Stage
            .FindAll<ButtonWidget>()
            .Where(slot =>
                slot.SceneObject.Name
                    is PirateRaidsListObserverBehaviour.BusySlotName
                        or PirateRaidsListObserverBehaviour.FreeSlotName
            )
            .ToList();
        // Order() sorts the names, so the check asks for one busy and one free slot wherever they
        // stand on screen. A third slot of either kind would fail it.
        Assert.Equal(
            [PirateRaidsListObserverBehaviour.BusySlotName, PirateRaidsListObserverBehaviour.FreeSlotName],
            slots.Select(slot => slot.SceneObject.Name).Order()
        );

        game.Click("Free raid slot");
        game.ShouldShow("The pirates pick their own victim.");
    }

    [IsolatedFact]
    public void An_ally_s_window_lists_the_spies_hunting_on_his_bases_until_they_are_home()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        DiplomacyPopup.Show();
        game.Settle();
        game.Click("LYRA");
        game.ShouldShow("Your spies hunting on this ally's bases");
        game.ShouldShow("2 spies");
        game.ShouldShow("Call back");

        game.Advance(TimeSpan.FromMinutes(55));
        // The spies that came home meanwhile opened the missions window on their details, alone.
        while (MissionsPopup.Instance is not null)
        {
            PopUpController.Instance.closePopup();
            game.Settle();
        }
        DiplomacyPopup.Show();
        game.Settle();
        game.Click("LYRA");
        game.WaitUntil(
            () => game.Shows("None of your spies is hunting enemy spies on this ally's bases."),
            "the hunters home"
        );
    }
}
