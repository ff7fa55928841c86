using System.IO.Compression;

namespace Quorvane.Sandbox;

/// <summary>The answers that carry a player's state, whole or in parts, gathered from every feature.</summary>
public sealed class StateSync : Feature
{
    public override void DescribeSync(Turn turn, JsonObject answer)
    {
        answer["personalData"] = Json.From(new { name = turn.Account.Name, email = turn.Account.Email });
        answer["buffsCompressed"] = CompressedBuffs(turn);
    }

    public override object? DescribePart(Turn turn, SyncPart part) =>
        part is { Category: "USER", Config: "buffs" } ? new { buffsCompressed = CompressedBuffs(turn) } : null;

    /// <summary>Every buff of the player, as a full sync carries them.</summary>
    [Handles(Cmd.LoadAllBufs)]
    static object AllBuffs(Turn turn) => new { buffsCompressed = CompressedBuffs(turn) };

    /// <summary>A record in the form of the protocol's compressed payloads: Base64 of gzip of its JSON.</summary>
    public static string Compress(object record)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            JsonSerializer.Serialize(gzip, record, Json.Wire);
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>The player's record as a full sync carries it.</summary>
    public static JsonObject Describe(Turn turn)
    {
        var answer = new JsonObject();
        foreach (var feature in turn.Transaction.World.Features)
            feature.DescribeSync(turn, answer);
        return answer;
    }

    /// <summary>The quick form follows a change of balancer; its key is echoed, so that the client doesn't enter the base anew.</summary>
    [Handles(Cmd.ServerReady)]
    static object GetReady(Turn turn, Request request)
    {
        var change = turn.Transaction;
        change.AfterCommit(() => change.Client!.IsPlaying = true);
        if (request.Bool("quick", false))
            return new { quick = true };

        var answer = DescribeReady(turn);
        AccountTools.Fetched(turn);
        change.AfterCommit(() => change.Client!.Ticket!.Begun = true);
        return answer;
    }

    /// <summary>The whole state that a login begins with.</summary>
    internal static JsonObject DescribeReady(Turn turn)
    {
        var answer = Describe(turn);
        foreach (var feature in turn.Transaction.World.Features)
            feature.DescribeLogin(turn, answer);
        return answer;
    }

    [Handles(Cmd.LoadBasesData)]
    static object Sync(Turn turn, Request request)
    {
        var entities = request.Has("requestedEntities") ? request.Records("requestedEntities") : [];
        if (entities.Count > 0)
            return new { isPartial = true, data = entities.ConvertAll(entity => FindPart(turn, entity)) };
        AccountTools.Fetched(turn);
        return Describe(turn);
    }

    static object FindPart(Turn turn, Request entity)
    {
        var part = new SyncPart(
            entity.Text("category"),
            entity.Has("id") ? entity.Long("id") : null,
            entity.Text("config", "")
        );
        var record = turn
            .Transaction.World.Features.Select(feature => feature.DescribePart(turn, part))
            .FirstOrDefault(found => found is not null);

        // Positions and due notifications travel as pushes, which the catching up has already sent.
        return record
            ?? (
                part is { Category: "USER", Config: "basesPosition" }
                    ? new JsonObject()
                    : throw new Refusal(Refusal.InvalidParameter)
            );
    }

    static string CompressedBuffs(Turn turn) =>
        Compress(
            new { buffs = turn.Transaction.World.Features.SelectMany(feature => feature.DescribeBuffs(turn)).ToList() }
        );
}
