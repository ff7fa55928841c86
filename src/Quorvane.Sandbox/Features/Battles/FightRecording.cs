using System.IO.Compression;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>
/// Keeps each fight for its replay in the data folder: the configuration as JSON text whose "serverBattleTime" is the
/// awakening, the battle data packed as Base64 of gzip of JSON, the events in chunks, and the result. Files are
/// written once the command that made them is saved.
/// </summary>
public static class FightRecording
{
    public static string FolderOf(Turn turn, string battleId) =>
        Path.Combine(turn.Transaction.World.DataFolder, "replays", battleId);

    public static void Begin(Turn turn, Fight fight, JsonObject config, JsonObject data)
    {
        string folder = FolderOf(turn, fight.Id);
        string configText = config.ToJsonString();
        string packed = Pack(data.ToJsonString());
        turn.Transaction.AfterCommit(() =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "config.json"), configText);
            File.WriteAllText(Path.Combine(folder, "data.txt"), packed);
        });
    }

    public static void Chunk(Turn turn, string battleId, JsonArray events)
    {
        if (events.Count == 0)
            return;
        string line = Line(events);
        string folder = FolderOf(turn, battleId);
        turn.Transaction.AfterCommit(() => AppendLine(folder, line));
    }

    /// <summary>Adds a chunk of events at once, for a fight stepped outside a command.</summary>
    public static void Append(string dataFolder, string battleId, JsonArray events)
    {
        if (events.Count > 0)
            AppendLine(Path.Combine(dataFolder, "replays", battleId), Line(events));
    }

    static string Line(JsonArray events) => new JsonObject { ["commands"] = events }.ToJsonString();

    static void AppendLine(string folder, string line)
    {
        Directory.CreateDirectory(folder);
        File.AppendAllText(Path.Combine(folder, "chunks.jsonl"), line + "\n");
    }

    public static void Finish(Turn turn, string battleId, JsonObject result)
    {
        string text = new JsonObject { ["commands"] = result.DeepClone() }.ToJsonString();
        string folder = FolderOf(turn, battleId);
        turn.Transaction.AfterCommit(() =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "result.json"), text);
        });
    }

    public static string Pack(string json)
    {
        using var buffer = new MemoryStream();
        using (var zip = new GZipStream(buffer, CompressionLevel.Fastest))
            zip.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(buffer.ToArray());
    }
}
