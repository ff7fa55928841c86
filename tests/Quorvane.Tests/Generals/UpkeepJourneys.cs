using Quorvane.Client.Config;
using Quorvane.Client.DevTools;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>
/// What the game keeps up for the captains frame by frame, between the server's word: the microchip each one eats
/// when his upkeep comes round, the hunger of one whose base has none, and the cards that run out on them.
/// </summary>
public sealed class UpkeepJourneys
{
    const int SkipCardsExpiring = 19;
    const int SkipCaptainsUpkeep = 20;

    static PlayerModel Me => PlayerModel.Current;

    static int SkillBuffs(LordInfo captain) =>
        Me.Buffs.GetBuffs().Count(buff => buff.Descriptor is LordDescriptor source && source.LordId == captain.Id);

    /// <summary>Brings the captain's upkeep to the given point, as time would.</summary>
    static void UpkeepAt(LordInfo captain, float progress) =>
        captain.UpdateMicrochipsConsumption(progress - captain.microchipConsumptionProgress);

    [IsolatedFact]
    public void A_captain_pays_a_microchip_when_his_upkeep_comes_round_starves_without_one_and_eats_the_first_to_come()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        long home = veteran.position.BaseId;
        int Chips() => Me.GetBaseModel(home)!.EntitiesCountOnBase(EntityType.Microchip);
        int skills = SkillBuffs(veteran);
        Assert.True(veteran.ConsumesMicrochips && skills > 0);
        game.Settle();

        // The upkeep grows with the clock, by his hourly consumption.
        float before = veteran.microchipConsumptionProgress;
        game.Frames(50);
        float grown = veteran.microchipConsumptionProgress - before;
        Assert.InRange(grown, veteran.ConsumptionPerSecond * 0.9f, veteran.ConsumptionPerSecond * 1.1f);

        // One microchip left pays for it, and the upkeep starts again from nothing, whatever it had run up.
        Me.ChangeEntitiesCount(EntityType.Microchip, 1, home);
        UpkeepAt(veteran, 1.5f);
        game.Frames();
        Assert.Equal((0, false, skills), (Chips(), veteran.IsHungry, SkillBuffs(veteran)));
        Assert.True(veteran.microchipConsumptionProgress < 0.01f, $"upkeep {veteran.microchipConsumptionProgress}");

        // With none on his base he goes hungry and his skills stop working, once, however long he waits.
        UpkeepAt(veteran, 1f);
        game.Frames(3);
        Assert.Equal((0, true, 0), (Chips(), veteran.IsHungry, SkillBuffs(veteran)));
        game.Frames(3);
        Assert.Equal((true, 0), (veteran.IsHungry, SkillBuffs(veteran)));

        // The developer's switch of the captains' upkeep holds it: a microchip that comes waits.
        DebugPanel.CreateSwitches(1280, 800);
        DebugPanel.FlipSwitch(SkipCaptainsUpkeep);
        Me.ChangeEntitiesCount(EntityType.Microchip, 3, home);
        game.Frames(3);
        Assert.Equal((3, true), (Chips(), veteran.IsHungry));
        DebugPanel.FlipSwitch(SkipCaptainsUpkeep);

        // The first microchip to come is eaten at once, and his skills work again.
        game.Frames();
        Assert.Equal((2, false, skills), (Chips(), veteran.IsHungry, SkillBuffs(veteran)));

        // A captain who is not on a base eats nothing there, and goes hungry from nothing either.
        var away = Me.OwnLords.First(captain => captain.position.Type != BaseLordLocation.LordsPositionType.BASE);
        Assert.False(away.ConsumesMicrochips);
        UpkeepAt(away, 0.5f);
        game.Frames(3);
        Assert.Equal((2, 0.5f), (Chips(), away.microchipConsumptionProgress));
    }

    [IsolatedFact]
    public void Cards_that_run_out_leave_a_captain_on_his_base_the_officer_back_to_the_player_the_rest_gone()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        game.Settle();
        var cards = veteran.CardsHolder.OfType<DurableCardModel>().ToList();
        var officer = Assert.Single(cards.OfType<OfficerModel>());
        var plating = Assert.Single(cards, card => card is not OfficerModel);
        int hull = veteran.ship.minibotLimit;
        bool Carries(CardModel card) => veteran.CardsHolder.Any(carried => carried.id == card.id);

        // A card whose time is still to come stays; one whose time has come goes at the next frame, but not while the
        // developer's switch of card expiry holds it.
        officer._endTime = AppGlobalVariables.ServerTick + 60_000;
        plating._endTime = AppGlobalVariables.ServerTick;
        DebugPanel.CreateSwitches(1280, 800);
        DebugPanel.FlipSwitch(SkipCardsExpiring);
        game.Frames(3);
        Assert.True(Carries(plating), "the expired card under the switch");
        DebugPanel.FlipSwitch(SkipCardsExpiring);
        // A card runs out at the very tick of its end, with no time passing after it.
        plating._endTime = AppGlobalVariables.ServerTick;
        game.Frames(1, TimeSpan.Zero);
        Assert.False(Carries(plating), "the expired improvement");
        Assert.True(Carries(officer), "the officer whose time is still to come");
        Assert.Null(Me.GetCard(plating.id));
        // Its buffs went with it.
        Assert.True(veteran.ship.minibotLimit < hull, $"the hull {veteran.ship.minibotLimit} of {hull}");

        // An officer who runs out goes back to the player's cards, no longer in use.
        officer._endTime = AppGlobalVariables.ServerTick;
        game.Frames();
        Assert.False(Carries(officer), "the expired officer");
        var returned = Assert.IsType<OfficerModel>(Me.GetCard(officer.id));
        Assert.False(returned.IsInUse);

        // A captain away from his base keeps a card that ran out until he is back.
        var away = Me.OwnLords.First(captain => captain.position.Type != BaseLordLocation.LordsPositionType.BASE);
        PlayerModel.SetCardOnGeneral(officer.id, away.Id, AppGlobalVariables.ServerTick);
        var carried = Assert.IsType<OfficerModel>(away.CardsHolder.Single(card => card.id == officer.id));
        carried._endTime = AppGlobalVariables.ServerTick;
        game.Frames(3);
        Assert.Contains(away.CardsHolder, card => card.id == officer.id);
        Assert.Null(Me.GetCard(officer.id));
    }
}
