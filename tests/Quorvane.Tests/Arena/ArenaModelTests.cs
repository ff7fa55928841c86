/*
 * Checks the arena's client side on hand-written records: how battles and players are read, what a
 * create request sends, whether teams can be filled, how battle counts are filtered and when a bet
 * is returned. Records are parsed with DomainRig's Json and passed to the models or to the static
 * managers. ArenaModel, ArenaController, BattleStatisticManager and LastBattleParamsManager are
 * called statically, so tests that need a player or stored state first open a FeatureRig and set
 * what they rely on.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>The arena's records, its team test, its counts by kind of battle, and what a bet does at its edges.</summary>
public class ArenaModelTests
{
    [Fact]
    public void ABattleRecordIsOfTheKindOfItsFirstIdAndReadsItsTrapsAsTheClientMeansThem()
    {
        using var rig = new FeatureRig();
        // With both ids present, battleId decides the kind and the id. A missing end time reads as
        // NeverExpires, and owner names are put in capitals.
        var both = new PresetBattleModel(
            Json("""{"battleId": "b", "battleTeamId": "t", "respawnable": false, "owner": "vega"}""")
        );
        Assert.Equal((PresetBattleModel.LobbyTypeEnum.Battle, "b"), (both.LobbyType, both.ExistingId));
        Assert.Equal(
            (RespawnableMode.False, PresetBattleModel.NeverExpires, "VEGA"),
            (both.Respawnable, both.EndTime, both.OwnerName)
        );
        // With no id the battle is Single and has none. A missing respawnable means Both, not
        // False.
        var none = new PresetBattleModel(Json("""{"type": 1}"""));
        Assert.Equal(
            (PresetBattleModel.LobbyTypeEnum.Single, null, RespawnableMode.Both),
            (none.LobbyType, none.ExistingId, none.Respawnable)
        );
        Assert.Equal(1, none.MinTeamMembersForReady);

        // Destroyed outranks ready, so the status is Dead. The captain's name is the first word of
        // the ship's name.
        var player = new BattleLobbyPlayerModel(
            Json("""{"username": "anna", "ready": true, "destroyed": true, "name": "Mara Voss Corsair"}""")
        );
        Assert.Equal(("ANNA", "Mara", "Mara Voss Corsair"), (player.UserName, player.CaptainName, player.ShipName));
        Assert.Equal(BattleLobbyPlayerModel.StatusInBattle.Dead, player.Status);
        // The username alone is not enough for a player record, so reading it throws instead of
        // filling in defaults.
        Assert.ThrowsAny<Exception>(() => new BattleLobbyPlayerModel(Json("""{"username": "anna"}""")));

        ArenaModel.SetJoinedBattle(both);
        // A player marked as owner renames the owner of the joined battle, so SetJoinedBattle has
        // to come first.
        ArenaModel.UpdatePlayers([
            new BattleLobbyPlayerModel(Json("""{"username": "orso", "ready": false, "owner": true}""")),
        ]);
        Assert.Equal("ORSO", both.OwnerName);
    }

    /// <summary>The record of a team battle to create sends only the battle's rules, the enumerations as numbers.</summary>
    [Fact]
    public void ACreateRequestSendsTheBattlesRulesAndKeepsTheRestAtHome()
    {
        var command = new CreateBattleRequest
        {
            BattleName = "Hold the line",
            Password = "secret",
            BotCount = 3,
            Respawn = RespawnableMode.False,
            PeopleLimit = 6,
            CreaditBet = 500,
            Mode = GameMode.EQ,
            Type = BattleType.TeamDeathMatch2,
            LordId = 41,
            Alien = true,
        }.ToCommandData();
        Assert.Equal(ServerCommand.CreateTeam, command.GetServerCommand());
        // These numbers are what goes over the wire: RespawnableMode.False is 2, GameMode.EQ is 3
        // and TeamDeathMatch2 is 15. The property CreaditBet is sent under the key bet.
        Assert.Equal(
            (2, 6, 500, 3, 15, true),
            (
                command.GetInt("respawnable"),
                command.GetInt("peopleLimit"),
                command.GetInt("bet"),
                command.GetInt("mode"),
                command.GetInt("type"),
                command.GetBool("alien")
            )
        );
        Assert.DoesNotContain(
            command.GetKeys(),
            key => key is "battleName" or "password" or "botCount" or "lordId" or "isFromServer"
        );
    }

    /// <summary>
    /// The second number is the places in each team, and players with the same letter share a lobby
    /// and must not be split. A A A B has enough players for two teams of two, but its group of
    /// three fits in neither. A B C leaves one of four places empty. With no places needed, no
    /// players are enough.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "A A B B", true)]
    [InlineData(2, 2, "A A A B", false)]
    [InlineData(2, 2, "A B C D", true)]
    [InlineData(2, 2, "A B C", false)]
    [InlineData(1, 3, "A B C", true)]
    [InlineData(2, 0, "", true)]
    public void TeamsAreFilledWithTheirLobbyGroupsKeptTogether(int teams, int needed, string lobbyIds, bool possible)
    {
        var players = lobbyIds
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => new BattleLobbyPlayerModel(id));
        Assert.Equal(possible, ArenaController.EnoughPlayersToStartImmediately(teams, needed, [.. players]));
    }

    /// <summary>A status record that lacks a key stops the reading there, keeping what was read before it.</summary>
    [Fact]
    public void TheCountsOfABattleListKeepWhatWasReadBeforeABrokenRecord()
    {
        using var rig = new FeatureRig();
        var list = Json(
            """
            {"status": [
              {"isActive": true, "respawnable": 2, "bet": {"countables": {"CREDITS": 100}}, "alien": true, "quantity": 3, "type": 1},
              {"isActive": false, "respawnable": 2, "bet": {"countables": {"CREDITS": 100}}, "alien": true, "quantity": 5, "type": 1},
              {"isActive": false, "respawnable": 2, "alien": true, "quantity": 7, "type": 1},
              {"isActive": false, "respawnable": 2, "bet": {"countables": {"CREDITS": 0}}, "alien": true, "quantity": 9, "type": 4}
            ]}
            """
        );
        BattleStatisticManager.ParseStatistics(list.GetArray("status"));
        // The third record has no bet, so reading ends there and the fourth is not counted either:
        // 3 + 5 = 8.
        Assert.Equal(8, BattleStatisticManager.ReturnTotalQuantity());
        // Unknown and Both act as wildcards for the type and the respawn mode.
        Assert.Equal(8, BattleStatisticManager.ReturnQuantity(true, 100, BattleType.Unknown, RespawnableMode.Both));
        // The last argument keeps only active battles, which leaves the first record's 3.
        Assert.Equal(
            3,
            BattleStatisticManager.ReturnQuantity(true, 100, BattleType.TeamDeathMatch, RespawnableMode.False, true)
        );
        // The first argument selects battles with or without aliens, and both records read have
        // them.
        Assert.Equal(0, BattleStatisticManager.ReturnQuantity(false, 100, BattleType.Unknown, RespawnableMode.Both));
    }

    /// <summary>A bet that was taken from no base has nowhere to go back to; one from a base goes back there.</summary>
    [Fact]
    public void ABetComesBackOnlyToTheBaseItWasTakenFrom()
    {
        using var rig = new FeatureRig();
        var bet = new EntityContainer(new Dictionary<EntityType, int> { [EntityType.Credits] = 500 });
        var battle = new PresetBattleModel(
            "t",
            PresetBattleModel.LobbyTypeEnum.Team,
            BattleType.TeamDeathMatch,
            null,
            bet,
            PresetBattleModel.NeverExpires,
            false,
            -1,
            true,
            "",
            RespawnableMode.False
        );
        ArenaController.SetJoinedBattle(battle);
        ArenaModel.UpdatePlayers([new BattleLobbyPlayerModel(Json("""{"username": "anna", "ready": true}"""))]);
        // Counted after joining, so that only the return of the bet can change the number.
        int credits = rig.Player.EntitiesCount(EntityType.Credits);

        // The base id -1 stands for no base, so the return below must leave the credits alone.
        ArenaModel.OnBetTakenFromBase(-1);
        ArenaController.ReturnBetIfNeeded();
        Assert.Equal(credits, rig.Player.EntitiesCount(EntityType.Credits));
        ArenaModel.OnBetTakenFromBase(7);
        ArenaController.ReturnBetIfNeeded();
        Assert.Equal(credits + 500, rig.Player.EntitiesCount(EntityType.Credits));
        // The joined battle is held statically and would otherwise outlast this test.
        ArenaController.SetJoinedBattle(null);
    }

    /// <summary>A type whose wire name holds the separator reads back as itself; a short record is no battle.</summary>
    [Theory]
    [InlineData("TR_LEARNING_True_0_42", BattleType.TrainingTutorial, true, 0, 42)]
    [InlineData("DM_True_0_42", BattleType.DeathMatch, true, 0, 42)]
    [InlineData("TDM1_False_x_7", BattleType.TeamDeathMatch1, false, 0, 7)]
    [InlineData("DM_True_0", BattleType.None, false, -1, -1)]
    public void TheLastBattleIsReadBackFromItsRecord(string stored, BattleType type, bool aliens, int bet, long general)
    {
        using var rig = new FeatureRig();
        Preferences.SetString(LastBattleParamsManager.GetLastBattlePrefName(), stored);
        LastBattleParamsManager.LoadLastBattleParams(
            out var readType,
            out bool readAliens,
            out int readBet,
            out long readGeneral
        );
        Assert.Equal((type, aliens, bet, general), (readType, readAliens, readBet, readGeneral));
    }
}
