namespace Quorvane.Sandbox;

/// <summary>
/// The battles that quests name. A quest under way with a battle preset calls its battle up once, as a lobby of the
/// player's own against the sandbox's bots, fought by the preset's aims; winning it fulfils the quest, and a battle
/// lost, left or never started may be called up again.
/// </summary>
public sealed class QuestBattles : Feature
{
    /// <summary>The quest of the developed account whose battle is a convoy to be brought through.</summary>
    public const string ConvoyEscort = "Q_CONVOY_ESCORT";

    /// <summary>The battle kind of <c>configBattleField</c> that quest battles are fought as.</summary>
    const string Kind = "QUEST";
    const string BattleCell = "battleId";
    const string PresetCell = "battlePreset";

    public override int Order => 15;

    public override void Develop(Turn turn) => QuestGoals.Begin(turn, ConvoyEscort);

    [Handles(Cmd.BattleCreateFromQuest)]
    static object Create(Turn turn, Request request)
    {
        long id = request.Long("id");
        var quest = Quests.Of(turn).FirstOrDefault(quest => quest.Id == id && quest.State == QuestStage.Started);
        var rules = new FightRules(turn.Rules);
        string? preset = (string?)quest?.Data[PresetCell];
        var presetRule = rules.Preset(preset);
        Refusal.Unless(quest is not null && presetRule is not null, Refusal.InvalidParameter);
        Refusal.Unless(
            Arena.JoinedLobby(turn) is null && (string?)quest.Data[BattleCell] is null or "",
            "ALREADY_IN_BATTLE"
        );
        var lobby = new ArenaLobby
        {
            Id = $"quest-{turn.NextId()}",
            Kind = LobbyKind.Battle,
            Type = ArenaRecords.Quest,
            Alien = true,
            Respawnable = (bool?)presetRule["respawn"] == true ? 1 : 2,
            Reward = rules.Battle(Kind)["reward"]!.AsObject().ToDictionary(pair => pair.Key, pair => (long)pair.Value!),
            Level = -1,
            Preset = preset,
            QuestId = quest.Id,
            Owner = turn.Account.Name.ToUpperInvariant(),
        };
        lobby.Members.Add(Arena.Player(turn, lobby.Id));
        Arena.Of(turn).Lobbies.Add(lobby);
        quest.Data[BattleCell] = lobby.Id;
        Quests.Announce(turn, quest);
        return ArenaRecords.Battle(lobby);
    }

    /// <summary>A won battle fulfils its quest; any other end lets the quest call its battle up again.</summary>
    public static void Conclude(Turn turn, Fight fight)
    {
        if (fight.QuestId is not { } id)
            return;
        var player = fight.Ships.FirstOrDefault(ship => ship.Owner == turn.Account.Id);
        if (player is not null && fight.Winner == player.Team)
        {
            if (Quests.Of(turn).FirstOrDefault(quest => quest.Id == id) is { } quest)
                Quests.Complete(turn, quest.Name);
        }
        else
            Forget(turn, id);
    }

    /// <summary>The quest no longer has a battle: the one it called up was given up or lost.</summary>
    public static void Forget(Turn turn, int? questId)
    {
        if (
            questId is not { } id
            || Quests.Of(turn).FirstOrDefault(quest => quest.Id == id && quest.State == QuestStage.Started)
                is not { } quest
            || !quest.Data.Remove(BattleCell)
        )
            return;
        Quests.Announce(turn, quest);
    }
}
