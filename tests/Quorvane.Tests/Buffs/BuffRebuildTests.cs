/*
 * Checks how a player's buff list is rebuilt from server records and from what the client works
 * out itself. Receive passes JSON records to BuffsController.OnBuffsReceived, and the tests then
 * read the list or a value computed from it. Each test first makes a DomainRig, because its
 * constructor sets up the player, the configuration and the error log they rely on.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Domain;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class BuffRebuildTests
{
    const string FromSabotage =
        """{"name": "/USER/CAPACITY/", "addition": -5, "source": {"type": 201, "descriptors": []}}""";
    /// <summary>
    /// The second descriptor is the building's id. It exceeds the int range and must be read as a
    /// long.
    /// </summary>
    const string FromBuilding =
        """{"name": "/USER/CAPACITY/", "addition": 100, "source": {"type": 512, "descriptors": ["3", "5000000000"]}}""";

    [Fact]
    public void The_current_player_keeps_only_the_server_buffs_that_the_client_cannot_compute()
    {
        var rig = new DomainRig();
        var notices = new NoticeCounter(rig.Player.Buffs);

        Receive(rig.Player, FromSabotage, FromBuilding);
        BuffsController.UpdateBuffs(rig.Player.Id);

        // The capacity starts at 20 and sabotage takes 5. The building's buff is dropped, as the
        // client computes buildings itself and would otherwise count them twice.
        Assert.Equal((15, 2), (rig.Player.CurrCardsCapacity, notices.Count));
        Assert.Equal(
            [typeof(SabotageDescriptor), typeof(LimitDescriptor)],
            rig.Player.Buffs.GetBuffs().Select(buff => buff.Descriptor!.GetType())
        );
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Another_player_keeps_every_server_buff_within_the_configured_limits()
    {
        _ = new DomainRig();
        var other = PlayerModel.AddPlayer("BORIS", false, false);

        Receive(other, FromBuilding);

        // Here the building's buff stays: 20 + 100 = 120, cut to the configured limit of 50.
        Assert.Equal(50, other.CurrCardsCapacity);
        Assert.Equal(5_000_000_000, Assert.IsType<BuildingDescriptor>(other.Buffs.GetBuff(0).Descriptor).BuildingId);
    }

    [Fact]
    public void A_record_that_cannot_be_converted_is_skipped_and_the_rest_apply()
    {
        var rig = new DomainRig();

        // The faulty record comes first to show that the loop goes on to the next.
        Receive(rig.Player, """{"name": "/SHIP_TYPE/${SHIP_TYPE}/SHIELD/", "addition": 1}""", FromSabotage);

        Assert.Equal(15, rig.Player.CurrCardsCapacity);
        Assert.Single(rig.Errors);
    }

    [Fact]
    public void Updating_a_general_spares_the_starbase_cards_of_a_base_with_the_same_name()
    {
        var rig = new DomainRig();
        var general = rig.SyncGenerals(GeneralRecord(1))[0];
        var config = BuffFormulaTests.Made("/USER/CAPACITY/", addition: 1).Config;
        // This card carries the general's name but belongs to a base. Matching by name alone would
        // remove it along with card 9.
        rig.Player.Buffs.AddBuff(
            new Buff(config, null, new CardDescriptor(EntityType.Artifact, "LENS", general.name, 8))
        );
        rig.Player.Buffs.AddBuff(new Buff(config, null, new CardDescriptor(new ArtefactModel(9, "LENS"), general)));

        BuffsController.UpdateCaptainsBuffs(general.Id, rig.Player.Id);

        Assert.Equal(
            [8],
            rig.Player.Buffs.GetBuffs()
                .Select(buff => buff.Descriptor)
                .OfType<CardDescriptor>()
                .Select(card => card.CardId)
        );
    }

    [Fact]
    public void The_clone_of_a_long_that_starts_at_zero_is_buffed_at_once()
    {
        var player = new DomainRig().Player;
        player.Buffs.AddBuff(BuffFormulaTests.Made(addition: 7));

        // The clone must work out 0 + 7 on its own, since no later change of the buffs prompts it.
        Assert.Equal(7, new BuffableLong(0, "VALUE", player.Id, new PredicatesCollection()).Clone().Value);
    }

    static void Receive(PlayerModel player, params string[] records) =>
        BuffsController.OnBuffsReceived(player.Id, records.Select(Json).ToList());
}
