namespace Quorvane.Sandbox;

/// <summary>The keys that every record to a client carries around its own.</summary>
internal static class Envelope
{
    public static JsonObject Success(Request request, long now, JsonObject body) =>
        Wrap(request.Code, request.MessageId, now, true, body);

    public static JsonObject Failure(Request request, long now, string error, object? details = null)
    {
        var body = Json.Record(details);
        body["error"] = error;
        return Wrap(request.Code, request.MessageId, now, false, body);
    }

    /// <summary>A push has an id too, a fresh one, or the client would drop it.</summary>
    public static JsonObject Push(Cmd code, long now, JsonObject body) =>
        Wrap(code, Guid.NewGuid().ToString(), now, true, body);

    static JsonObject Wrap(Cmd code, string messageId, long now, bool success, JsonObject body)
    {
        var record = new JsonObject
        {
            ["cmd"] = (int)code,
            ["messageId"] = messageId,
            ["servt"] = now,
            ["success"] = success,
        };
        foreach (var (key, value) in body.Where(member => member.Value is not null))
            record[key] = value!.DeepClone();
        return record;
    }
}
