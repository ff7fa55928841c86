using System.IO.Compression;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>
/// Keeps each fight for its replay in the data folder: the configuration as JSON text whose "serverBattleTime" is the
/// awakening, the battle data packed as Base64 of gzip of JSON, the events in chunks, and the result. Files are
/// written once the change that made them is written to the database, so that a fight stepped again after a kill
/// records its events once.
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
        turn.Transaction.AfterWrite(() =>
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "config.json"), configText);
            File.WriteAllText(Path.Combine(folder, "data.txt"), packed);
        });
    }

    public static void Chunk(Turn turn, string battleId, JsonArray events)
    {
        if (events.Count > 0)
            Chunk(turn, battleId, Line(events));
    }

    /// <summary>Adds a chunk of events in its written form, as <see cref="Line"/> makes it.</summary>
    public static void Chunk(Turn turn, string battleId, string line)
    {
        string folder = FolderOf(turn, battleId);
        turn.Transaction.AfterWrite(() => AppendLine(folder, line));
    }

    /// <summary>A chunk of events as its file holds it.</summary>
    public static string Line(JsonArray events) => new JsonObject { ["commands"] = events }.ToJsonString();

    static void AppendLine(string folder, string line)
    {
        Directory.CreateDirectory(folder);
        File.AppendAllText(Path.Combine(folder, "chunks.jsonl"), line + "\n");
    }

    public static void Finish(Turn turn, string battleId, JsonObject result)
    {
        string text = new JsonObject { ["commands"] = result.DeepClone() }.ToJsonString();
        string folder = FolderOf(turn, battleId);
        turn.Transaction.AfterWrite(() =>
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
