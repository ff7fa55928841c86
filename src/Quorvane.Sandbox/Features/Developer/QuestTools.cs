namespace Quorvane.Sandbox;

/// <summary>The game masters' quest tools: start a quest by name, force its stage, change its data cells, list a player's quests.</summary>
public sealed class QuestTools : Feature
{
    const int LongestData = 4096;

    [Handles(Cmd.DebugStartQuest, Access.GameMaster)]
    static void StartQuest(Turn turn, Request request)
    {
        var name = request.Text("name");
        Refusal.Unless(turn.Rules["configQuests"]["quests"]?[name] is not null, "QUEST_NOT_FOUND");
        Refusal.Unless(!Quests.Of(turn).Any(quest => quest.Name == name && IsUnderWay(quest)), "QUEST_ALREADY_STARTED");
        Quests.Start(turn, name);
    }

    /// <summary>A quest that is neither claimed nor failed still stands in the player's list.</summary>
    static bool IsUnderWay(Quest quest) => quest.State is not (QuestStage.Claimed or QuestStage.Failed);

    /// <summary>
    /// Any stage but the claim: a claim goes through the player's own request, which pays it. A failure pays nothing,
    /// so a game master may end a quest that way.
    /// </summary>
    [Handles(Cmd.SetQuestState, Access.GameMaster)]
    static void SetState(Turn turn, Request request)
    {
        var state = (QuestStage)request.Int("state");
        Refusal.Unless(
            state is >= QuestStage.Waiting and <= QuestStage.Completed or QuestStage.Failed,
            Refusal.InvalidParameter
        );
        Refusal.Unless(Quests.SetStage(turn, request.Int("id"), state), "QUEST_NOT_FOUND");
    }

    /// <summary>Merges a record of cells into the quest's data and answers the cells as they now stand.</summary>
    [Handles(Cmd.DebugQuestAction, Access.GameMaster)]
    static object QuestAction(Turn turn, Request request)
    {
        int id = request.Int("id");
        var quest = Quests.Of(turn).FirstOrDefault(quest => quest.Id == id) ?? throw new Refusal("QUEST_NOT_FOUND");
        var data = request.Text("data");
        Refusal.Unless(data.Length <= LongestData, Refusal.InvalidParameter);
        if (data.Trim().Length > 0)
        {
            var cells = ParseCells(data);
            foreach (var (key, value) in cells)
                quest.Data[key] = value?.DeepClone();
            // The client shows the quest from its own copy of the cells, a new end time among them.
            Quests.Announce(turn, quest);
        }
        return new { result = quest.Data.ToJsonString() };
    }

    [Handles(Cmd.PrivilegedGetDetailedQuestsInfo, Access.GameMaster)]
    static object DetailedInfo(Transaction change, Request request)
    {
        var player = change.TurnOf(request.Text("username")) ?? throw new Refusal("USER_NOT_FOUND");
        return new { quests = Json.From(Quests.Of(player)) };
    }

    [Handles(Cmd.ForceQuestsPrestartCheck, Access.GameMaster)]
    static void PrestartCheck(Turn turn) { }

    static JsonObject ParseCells(string data)
    {
        try
        {
            return JsonNode.Parse(data) as JsonObject ?? throw new Refusal(Refusal.InvalidParameter);
        }
        catch (System.Text.Json.JsonException)
        {
            throw new Refusal(Refusal.InvalidParameter);
        }
    }
}
