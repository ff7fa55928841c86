using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>
/// What the player last fought, per player name and across restarts: the battle's kind, opponents, bet and general, and
/// the other players of his team; from it the player plays the same battle again with the same team.
/// </summary>
public static class LastBattleParamsManager
{
    public const string LastBattleTeamName = "BattleTeam";
    public const string LastNonEmptyTeamName = "BattleTeamNonEmpty";

    /// <summary>How many pieces a record has after its type; the type's own name may hold the separator.</summary>
    const int PiecesAfterType = 3;

    public static string GetTeamPrefName(string teamName) => PlayerModel.CurrPlayerName + "_" + teamName;

    public static string GetLastBattlePrefName() => PlayerModel.CurrPlayerName + "_LastBattle";

    public static void SaveTeam(string name, List<string> players) =>
        Preferences.SetString(GetTeamPrefName(name), string.Join(",", players));

    public static List<string>? LoadTeam(string name)
    {
        string value = Preferences.GetString(GetTeamPrefName(name));
        return value.Length == 0 ? null : [.. value.Split(',')];
    }

    public static List<string>? LoadLastBattleTeam() => LoadTeam(LastBattleTeamName);

    public static List<string>? LoadLastNonEmptyTeam() => LoadTeam(LastNonEmptyTeamName);

    public static void SaveLastAutojoinBattleParams(PresetBattleModel? battle, long capId)
    {
        var (type, withAliens, betInd) = (BattleType.None, false, -1);
        if (battle is { IsAutoJoin: true })
        {
            (type, withAliens) = (battle.Type, battle.VsAlien);
            betInd = battle.AutoJoinConfig?.Bets.FindIndex(bet => bet.Amount == battle.Credits) ?? -1;
        }
        Preferences.SetString(
            GetLastBattlePrefName(),
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}_{1}_{2}_{3}",
                Entity.BattleTypeToString(type),
                withAliens ? "True" : "False",
                betInd,
                capId
            )
        );
    }

    /// <summary>
    /// The last three pieces are read from the right and the rest joined again as the type, so that a type whose wire
    /// name holds the separator, as the first training's does, reads back as itself.
    /// </summary>
    public static void LoadLastBattleParams(out BattleType type, out bool withAliens, out int betInd, out long capId)
    {
        var pieces = Preferences.GetString(GetLastBattlePrefName()).Split('_');
        if (pieces.Length < PiecesAfterType + 1)
        {
            (type, withAliens, betInd, capId) = (BattleType.None, false, -1, -1);
            return;
        }
        int first = pieces.Length - PiecesAfterType;
        type = Entity.StringToBattleType(string.Join("_", pieces[..first]));
        withAliens = pieces[first] == "True";
        betInd = int.TryParse(pieces[first + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int bet)
            ? bet
            : 0;
        capId = long.TryParse(pieces[first + 2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long id)
            ? id
            : 0;
    }

    public static void OnStartBattle(PresetBattleModel? joinedBattleThatStarts)
    {
        if (!BattleRepeatController.ReplayIsPlaying)
            SaveLastAutojoinBattleParams(joinedBattleThatStarts, BattleClient.CurrentGeneralIdForBattle);
    }

    /// <summary>The other players on the player's side, one entry for each of their living ships.</summary>
    public static void OnPlayersReceivedOnStartBattle()
    {
        if (BattleRepeatController.ReplayIsPlaying || BattleInstance.Instance is not { } battle)
            return;
        var names = battle
            .shipManager.ShipsAlive.Where(ship =>
                !ship.IsBot && ship.OnOurTeam && ship.PlayerName != PlayerModel.CurrPlayerName
            )
            .Select(ship => ship.PlayerName)
            .ToList();
        SaveTeam(LastBattleTeamName, names);
        if (names.Count > 0)
            SaveTeam(LastNonEmptyTeamName, names);
    }

    public static PresetBattleModel? GetInvite(BattleType type, bool withAliens, int betInd)
    {
        if (betInd < 0 || ConfigAutoJoinBattle.GetBattleCreationConfig(withAliens, type) is not { } config)
            return null;
        if (betInd >= config.Bets.Count)
            return null;
        int amount = config.Bets[betInd].Amount;
        return ArenaModel.Invitations.FirstOrDefault(invitation =>
            invitation.Type == type && invitation.VsAlien == withAliens && invitation.Credits == amount
        );
    }

    /// <summary>Joins a waiting invitation to the same battle, or makes a team lobby and invites the last team again.</summary>
    public static void PlayAgain(Action<bool>? onResponse)
    {
        var team = LoadLastBattleTeam();
        LoadLastBattleParams(out var type, out bool withAliens, out int betInd, out _);
        if (type == BattleType.None || ConfigAutoJoinBattle.GetBattleCreationConfig(withAliens, type) is not { } config)
            return;
        if (betInd < 0 || betInd >= config.Bets.Count)
            return;
        var bet = new EntityContainer(
            new Dictionary<EntityType, int> { [EntityType.Credits] = config.Bets[betInd].Amount }
        );
        if (GetInvite(type, withAliens, betInd) is { } invitation)
        {
            ArenaController.JoinBattle(invitation.ExistingId!, success => onResponse?.Invoke(success));
            return;
        }
        ArenaController.CreateBattle(
            type,
            bet,
            withAliens,
            true,
            created =>
            {
                onResponse?.Invoke(created);
                if (created)
                    foreach (var name in team ?? [])
                        ArenaController.Invite(name, null);
            }
        );
    }
}
