using System.Text.RegularExpressions;

namespace Quorvane.Sandbox;

/// <summary>
/// Hands out the recording of a battle for its replay: the configuration as it was sent, the packed battle data, and
/// every chunk of events with the result, packed one by one; or the result alone.
/// </summary>
public sealed class Replays : Feature
{
    const string NotFound = "REPLAY_NOT_FOUND";

    static readonly Regex BattleId = new("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant);

    [Handles(Cmd.PlayBattleRepeat)]
    static object Play(Turn turn, Request request)
    {
        var folder = FolderOf(turn, request.Text("battleId"));
        var resultFile = Path.Combine(folder, "result.json");
        if (request.Bool("result", false))
        {
            Refusal.Unless(File.Exists(resultFile), NotFound);
            return new { result = FightRecording.Pack(File.ReadAllText(resultFile)) };
        }

        var configFile = Path.Combine(folder, "config.json");
        var dataFile = Path.Combine(folder, "data.txt");
        Refusal.Unless(File.Exists(configFile) && File.Exists(dataFile), NotFound);
        var chunksFile = Path.Combine(folder, "chunks.jsonl");
        List<string> commands =
        [
            .. File.Exists(chunksFile)
                ? File.ReadLines(chunksFile).Where(line => line.Length > 0).Select(FightRecording.Pack)
                : [],
        ];
        if (File.Exists(resultFile))
            commands.Add(FightRecording.Pack(File.ReadAllText(resultFile)));
        return new
        {
            battleLog = new
            {
                battleConfig = File.ReadAllText(configFile),
                battleData = File.ReadAllText(dataFile),
                commands,
            },
        };
    }

    /// <summary>
    /// A battle is watched by those who fought it, and by whoever sees it in a player's lists on his profile: the
    /// player's last battles and those he saved. Ids are handed out in order, so an id alone proves nothing.
    /// </summary>
    static bool MayWatch(Turn turn, string battleId)
    {
        if (Lists(turn.State<ReplayListState>()).Contains(battleId))
            return true;
        return turn.Transaction.World.Accounts.All.Any(saved =>
            saved.Id != turn.Account.Id
            && saved.Sections.TryGetValue(nameof(ReplayListState), out var section)
            && section.GetRawText().Contains(battleId, StringComparison.Ordinal)
            && section.Deserialize<ReplayListState>(Json.Saves) is { } lists
            && Lists(lists).Contains(battleId)
        );
    }

    static IEnumerable<string> Lists(ReplayListState lists) =>
        lists.Saved.Concat(lists.Recent.Take(ReplayLists.RecentCount)).Select(entry => entry.BattleId);

    // A battle id names a folder, so nothing but the characters of an id may reach the path.
    static string FolderOf(Turn turn, string battleId)
    {
        Refusal.Unless(BattleId.IsMatch(battleId), NotFound);
        Refusal.Unless(MayWatch(turn, battleId), NotFound);
        var folder = FightRecording.FolderOf(turn, battleId);
        Refusal.Unless(Directory.Exists(folder), NotFound);
        return folder;
    }
}
