/*
 * Describes one arena battle whose kind follows from which of its three ids is filled. One
 * constructor reads a server command and the other takes separate values, putting the id into the
 * property that fits the lobby kind. LobbyType, the stakes, the owner and the team minimum are
 * worked out on each read from the ids, the bet, the configuration and ArenaModel, so they follow
 * later changes to these.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Arena;

/// <summary>One arena battle: offered on the arena, joined, created by the player, or the battle of an invitation.</summary>
public class PresetBattleModel
{
    public const long NeverExpires = long.MaxValue;

    /// <summary>The three lobby kinds, told apart by which identifier a battle has.</summary>
    public enum LobbyTypeEnum
    {
        Single = 0,
        Team = 1,
        Battle = 2,
    }

    /// <summary>
    /// The name from the command, in upper case; OwnerName falls back to it while the lobby list
    /// marks no owner.
    /// </summary>
    string? _ownerName;

    public PresetBattleModel() { }

    public PresetBattleModel(CommandData data)
    {
        BattleId = data.TryGetString("battleId");
        BattleTeamId = data.TryGetString("battleTeamId");
        BattleSingleId = data.TryGetString("battleSingleId");
        Type = (BattleType)data.GetInt("type", 0);
        if (data.GetCommandDataOrNull("reward") is { } reward)
            Reward = new EntityContainer(reward);
        // An absent field leaves the property at Both, so the optional flag gives three outcomes.
        if (data.ContainsKey("respawnable"))
            Respawnable = data.GetBool("respawnable") ? RespawnableMode.True : RespawnableMode.False;
        if (data.GetCommandDataOrNull("bet") is { } bet)
            Bet = new EntityContainer(bet);
        EndTime = data.GetLong("time", NeverExpires);
        Started = data.GetBool("isStarted", false);
        LevelEnemy = data.GetInt("level", 0);
        BattlePresetType = data.TryGetString("preset");
        // A named preset decides alone, and "alien" is read only without one. Teams with 4 and 0
        // players leave one player team, so the battle is against aliens; 2 and 2 make it player
        // against player. A preset without a configuration counts as 0 teams and so as against
        // aliens.
        VsAlien = string.IsNullOrEmpty(BattlePresetType)
            ? data.GetBool("alien", false)
            : PresetIsVersusAliens(BattlePresetType);
        InviterName = data.TryGetString("name");
        _ownerName = data.TryGetString("owner")?.ToUpperInvariant();
        OwnerAvatarId = data.TryGetString("avatar");
    }

    public PresetBattleModel(
        string id,
        LobbyTypeEnum lobbyType,
        BattleType type,
        EntityContainer? reward,
        EntityContainer? bet,
        long endTime,
        bool started,
        int levelEnemy,
        bool vsAlien,
        string? presetName,
        RespawnableMode respawnable
    )
    {
        // Just one id is filled, so that LobbyType reads back the kind given here, provided the id
        // is not empty.
        switch (lobbyType)
        {
            case LobbyTypeEnum.Battle:
                BattleId = id;
                break;
            case LobbyTypeEnum.Team:
                BattleTeamId = id;
                break;
            default:
                BattleSingleId = id;
                break;
        }
        (Type, Reward, Bet, EndTime, Started, LevelEnemy, VsAlien, BattlePresetType, Respawnable) = (
            type,
            reward,
            bet,
            endTime,
            started,
            levelEnemy,
            vsAlien,
            presetName,
            respawnable
        );
    }

    public string? BattleId { get; set; }
    public string? BattleTeamId { get; set; }
    public string? BattleSingleId { get; set; }
    public BattleType Type { get; set; }
    public RespawnableMode Respawnable { get; set; } = RespawnableMode.Both;
    public int LevelEnemy { get; set; }
    public long EndTime { get; set; } = NeverExpires;
    public bool Started { get; set; }
    public bool VsAlien { get; set; }
    public EntityContainer? Reward { get; set; }
    public EntityContainer? Bet { get; set; }
    public string? BattlePresetType { get; set; }
    public string? InviterName { get; set; }
    public string? OwnerAvatarId { get; set; }
    public bool StartImmediatelySent { get; private set; }

    /// <summary>
    /// The battle id outranks the team id: with both set, the kind is Battle. An empty string
    /// counts as no id, and a battle with no id at all is Single.
    /// </summary>
    public LobbyTypeEnum LobbyType =>
        !string.IsNullOrEmpty(BattleId) ? LobbyTypeEnum.Battle
        : !string.IsNullOrEmpty(BattleTeamId) ? LobbyTypeEnum.Team
        : LobbyTypeEnum.Single;

    /// <summary>
    /// Tests the ids in the same order as LobbyType, so the id returned belongs to the kind
    /// reported. It is null or empty when no id is filled.
    /// </summary>
    public string? ExistingId =>
        !string.IsNullOrEmpty(BattleId) ? BattleId
        : !string.IsNullOrEmpty(BattleTeamId) ? BattleTeamId
        : BattleSingleId;

    /// <summary>
    /// True for single and team lobbies, and so also for a battle that has no id yet.
    /// </summary>
    public bool IsAutoJoin => LobbyType != LobbyTypeEnum.Battle;

    public BattleTypeConfig? AutoJoinConfig => ConfigAutoJoinBattle.GetBattleCreationConfig(VsAlien, Type);

    public int MinTeamMembersForReady
    {
        get
        {
            // A team lobby starts from the minimum of its battle type, and other lobbies start
            // from 1. A configured preset then replaces that number whatever the lobby kind: with
            // 2 from the type and 3 from the preset, the result is 3.
            int count =
                AutoJoinConfig is { } config && LobbyType == LobbyTypeEnum.Team ? config.MinTeamMembersForReady : 1;
            if (
                !string.IsNullOrEmpty(BattlePresetType) && BattlePresetsConfig.GetConfig(BattlePresetType) is { } preset
            )
                count = preset.MinTeamMembersForReady;
            return count;
        }
    }

    /// <summary>The joined battle's owner is the one its lobby list marks, as soon as it marks one.</summary>
    public string OwnerName =>
        ReferenceEquals(ArenaModel.JoinedBattle, this) && ArenaModel.GetJoinedBattleOwner() is { Length: > 0 } owner
            ? owner
            : _ownerName ?? "";

    public string LocalizedPresetTitle => Localization.Localize(ArenaModel.JoinedBattle?.BattlePresetType + "_TITLE");

    public void OnStartImmediatelySent() => StartImmediatelySent = true;

    /// <summary>
    /// The saved last battle and GetInvite both match bets by this amount; a battle without a bet
    /// counts as 0.
    /// </summary>
    public int Credits => Bet?.GetQuantityInEntityType(EntityType.Credits) ?? 0;

    public int BetTritium => Bet?.GetQuantityInEntityType(EntityType.Tritium) ?? 0;

    /// <summary>Whether the battle stakes or pays tritium.</summary>
    public bool IsTritium =>
        Bet?.ContainsEntityType(EntityType.Tritium) == true || Reward?.ContainsEntityType(EntityType.Tritium) == true;

    /// <summary>
    /// Goes by the presence of the key alone, while LobbyType also needs a value that is not empty.
    /// </summary>
    public static LobbyTypeEnum DeserializeLobbyType(CommandData data) =>
        data.ContainsKey("battleId") ? LobbyTypeEnum.Battle
        : data.ContainsKey("battleTeamId") ? LobbyTypeEnum.Team
        : LobbyTypeEnum.Single;

    /// <summary>
    /// Gives the same field names that the command constructor reads the ids from, so the two have
    /// to change together.
    /// </summary>
    public static string GetBattleIdMessageField(LobbyTypeEnum kind) =>
        kind switch
        {
            LobbyTypeEnum.Single => "battleSingleId",
            LobbyTypeEnum.Team => "battleTeamId",
            _ => "battleId",
        };

    /// <summary>A preset fights aliens unless at least two of its teams take players.</summary>
    static bool PresetIsVersusAliens(string preset) =>
        (BattlePresetsConfig.GetConfig(preset)?.TeamForming.TeamCoundDictionary.Values.Count(count => count > 0) ?? 0)
        < 2;
}
