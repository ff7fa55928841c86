using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Spies refused for want of an espionage slot: the refusal names what holds the slot and both ways out.</summary>
public sealed class EspionageSlotJourneys
{
    [IsolatedFact]
    public void Spies_refused_a_slot_are_told_which_rival_holds_it_and_offered_evacuation_beside_the_purchase()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var war = Assert.Single(DiplomacyService.instance.wars);
        game.Server.Faults.Fail(Cmd.MissionCreateEspionageOutOfRadarRange, "WAR_SLOTS_OVERLIMIT", times: 2);
        void SendMoreSpies()
        {
            DiplomacyController.ShowAddSpiesWindow(war, war.warBases.Find(known => known.spies > 0));
            game.Settle();
            game.Click("Send");
            // No radar of the player's reaches the rival: the extra price is agreed before the slot is asked for.
            game.Click("Accept");
            game.ShouldShow($"your spies hold one on {war.getUserName}");
        }

        SendMoreSpies();
        game.Click("Evacuate");
        game.Settle();
        Assert.Equal(war.getUserName, game.The<EspionagePopUpObserver>().GetData!.userName);
        game.ShouldShow("Evacuate");

        PopUpController.Instance.closeAllPopups();
        SendMoreSpies();
        game.Click("Buy a slot");
        game.Settle();
        game.The<PremiumServicesView>();
        Assert.Empty(game.TakeErrors());
    }
}
