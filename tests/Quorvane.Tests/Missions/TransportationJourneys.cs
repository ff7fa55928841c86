using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The transportation window against the sandbox: resources arriving at once less their tax, cyborgs by mission.</summary>
public class TransportationJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void Resources_arrive_at_once_less_the_tax_cyborgs_travel_and_an_attack_stops_both()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Send");
        game.Click("Resources");
        game.Settle();
        var window = game.The<TransportationPopUpObserver>();
        var data = window.Model!;
        var (from, to) = (data.CurrentSourceBase!, data.CurrentDestinationBase!);
        Assert.Equal(Me.Bases[0].Id, from.Id);

        // Typing more than the source holds, or a negative amount, changes nothing; the plus button adds one.
        // The window rebuilds its goods as the bases' stock changes, keeping the amounts. More than the source holds
        // changes nothing; the plus button adds one.
        game.Fill(window._inputs[0], "1000");
        Assert.Equal(1000, data.MineralsData!.currentQuantity);
        window._inputs[0].Text = "99999999";
        window.OnInputChanged();
        Assert.Equal(1000, data.MineralsData!.currentQuantity);
        window.OnIncreaseMineralsClick();
        var minerals = data.MineralsData!;
        Assert.Equal(1001, minerals.currentQuantity);
        float tax = TransportationPopUpData.GetTransportationTax(from, to);
        Assert.Equal(tax, minerals.tax);
        int lost = (int)MathF.Ceiling(1001 * tax);
        Assert.Equal($"{lost}", window._taxLabels[0].Text);
        Assert.Equal($"{minerals.destinationQuantity + 1001 - lost}", window._destinationLabels[0].Text);

        var (before, arriving) = (to.EntitiesCountOnBase(EntityType.Minerals), 1001 - lost);
        game.Click("Send");
        game.Settle();
        Assert.Null(TransportationPopUpObserver.Instance);
        // The destination mines on meanwhile.
        Assert.InRange(to.EntitiesCountOnBase(EntityType.Minerals), before + arriving, before + arriving + 50);
        var held = game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "MINERALS", (int)to.Id));
        Assert.InRange(held, before + arriving, before + arriving + 50);

        // The lossless send carries the whole amount and costs its deuterium, on the stock shown as on the server's.
        OortUiController.OpenTransportationPopupIfPossible();
        game.Settle();
        window = game.The<TransportationPopUpObserver>();
        game.Fill(window._inputs[0], "500");
        (before, int deuterium) = (to.EntitiesCountOnBase(EntityType.Minerals), Me.EntitiesCount(EntityType.Deuterium));
        game.Click("Lossless");
        game.Click("Accept");
        game.Settle();
        Assert.Null(TransportationPopUpObserver.Instance);
        Assert.InRange(to.EntitiesCountOnBase(EntityType.Minerals), before + 500, before + 550);
        int price = MissionConfig.Instance.improvedResourcesTransportationPriceInDeuterium;
        Assert.True(price > 0);
        Assert.Equal(deuterium - price, Me.EntitiesCount(EntityType.Deuterium));
        Assert.Equal(
            deuterium - price,
            game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "DEUTERIUM", (int)from.Id))
        );

        // Cyborgs are carried whole by a mission that flies for the time the window foretold.
        OortUiController.OpenTransportationCyborgsPopupIfPossible();
        game.Settle();
        window = game.The<TransportationPopUpObserver>();
        Assert.True(window._cyborgsTab.IsActiveInScene);
        window.OnIncreasePilotsClick();
        window.OnIncreasePilotsClick();
        var flight = window.Model!.Duration;
        Assert.True(flight > 0);
        Assert.Equal($"{window.Model.PilotsData!.destinationQuantity + 2}", window._destinationLabels[4].Text);
        int pilots = from.EntitiesCountOnBase(EntityType.Pilot);
        game.Click("Send");
        game.Settle();
        var carried = Me.Missions!.getMissions.OfType<CyborgsTransportationInfo>()
            .Single(mission => mission.GetPilotsCount == 2);
        Assert.Equal(flight, carried.nextUpdateDate - carried.previousUpdateDate);
        Assert.Equal(pilots - 2, from.EntitiesCountOnBase(EntityType.Pilot));

        // An attack on the way to either base refuses the send.
        game.Server.With(game.Player.Name, turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 60_000));
        game.WaitUntil(() => Me.Missions.incomingAttacks.Count > 0, "the attack");
        OortUiController.OpenTransportationPopupIfPossible();
        game.Settle();
        window = game.The<TransportationPopUpObserver>();
        window.OnIncreaseMineralsClick();
        game.Click("Send");
        game.ShouldShow("An attack is on its way to one of these asteroids. Nothing can be sent now.");
        Assert.NotNull(TransportationPopUpObserver.Instance);
    }

    [IsolatedFact]
    public void What_arrives_turns_red_only_past_what_the_destination_can_store()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        OortUiController.OpenTransportationPopupIfPossible();
        game.Settle();
        var window = game.The<TransportationPopUpObserver>();
        var data = window.Model!;
        int capacity = data.CurrentDestinationBase!.GetStorageCapacity(
            Entity.EntityTypeToCategory(EntityType.Minerals)
        );
        int amount = 0;

        // Types an amount a unit short and presses plus, which shows the rows again, until the destination would hold
        // the target; the tax makes a unit more add one or none.
        string Arriving(int target)
        {
            for (var tries = 0; tries < 20; tries++)
            {
                window._inputs[0].Text = $"{amount - 1}";
                window.OnInputChanged();
                window.OnIncreaseMineralsClick();
                int off = data.MineralsData!.currentDestinationQuantity - target;
                if (off == 0)
                    return window._destinationLabels[0].Text;
                amount = Math.Max(1, amount - off);
            }
            throw new InvalidOperationException($"the destination never holds {target}");
        }

        Assert.Equal($"{capacity - 1}", Arriving(capacity - 1));
        Assert.Equal($"{capacity}", Arriving(capacity));
        string red = ResourceOverlimitObserver.NOT_ENOUGH_COLOR_CODE;
        Assert.Equal($"[{red}]{capacity + 1}[-]", Arriving(capacity + 1));
        Assert.Equal($"[{ResourceOverlimitObserver.ENOUGH_COLOR_CODE}]{capacity}[-]", Arriving(capacity));
    }
}
