namespace Quorvane.Sandbox;

/// <summary>Takes each command through the fault switches, the passing of time, its handler and the save to its one answer.</summary>
internal sealed class Dispatcher(World world, Faults faults)
{
    const int RememberedCommands = 2000;

    readonly Queue<ReceivedCommand> _received = [];

    public IReadOnlyList<ReceivedCommand> Received
    {
        get
        {
            lock (world.Gate)
                return [.. _received];
        }
    }

    public void Join(ClientLink client)
    {
        lock (world.Gate)
            world.Clients.Add(client);
    }

    public void Leave(ClientLink client)
    {
        lock (world.Gate)
            world.Clients.Remove(client);
    }

    public void Handle(ClientLink client, Request request)
    {
        lock (world.Gate)
        {
            Remember(client, request);
            var mishap = faults.Take(request.Code);
            if (mishap?.Error is { } error)
                client.Send(Envelope.Failure(request, world.Now, error));
            else if (mishap is null || mishap.IsApplied)
                Apply(client, request, answer: mishap is null ? client.Send : _ => { });
        }
    }

    void Apply(ClientLink client, Request request, Action<JsonObject> answer)
    {
        long now = world.Now;
        try
        {
            client.Ticket?.Touch(now);
            var player = world.Features.AccessOf(request.Code) is Access.Player or Access.Staff
                ? client.Ticket?.AccountId
                : null;
            if (player is not null)
                CatchUp(client, request, player.Value, now);

            var change = new Transaction(world, client, now);
            var body = world.Features.Handle(change, request);
            if (player is not null)
                AddNextUpdate(change.Open(player.Value), body);
            change.Commit();
            answer(Envelope.Success(request, now, body));
            change.DeliverPushes();
        }
        catch (Refusal refusal)
        {
            answer(Envelope.Failure(request, now, refusal.ErrorKey, refusal.Details));
        }
        catch (Exception error)
        {
            world.Log($"{request.Code} failed: {error}");
            answer(Envelope.Failure(request, now, "INTERNAL_SERVER_ERROR"));
        }
    }

    /// <summary>What time has done is a change of its own, which stands even when the command is then refused.</summary>
    void CatchUp(ClientLink client, Request request, Guid player, long now)
    {
        // A client that asks for its whole state is not yet listening, and will find the news in the answer.
        if (request.Code == Cmd.ServerReady && !request.Bool("quick", false))
            client.IsPlaying = false;

        var passing = new Transaction(world, client, now);
        passing.Open(player);
        passing.Commit();
        passing.DeliverPushes();
    }

    void AddNextUpdate(Turn turn, JsonObject body)
    {
        if (world.Features.Select(feature => feature.WhenToUpdate(turn)).MinBy(update => update?.Time) is not { } next)
            return;
        body["nextUpdateTime"] = next.Time;
        body["nextUpdateTimeControllerName"] = next.Controller;
    }

    void Remember(ClientLink client, Request request)
    {
        var body = request.ToRecord();
        body.Remove("password");
        body.Remove("newPassword");
        _received.Enqueue(new ReceivedCommand(request.Code, client.Balancer, body));
        if (_received.Count > RememberedCommands)
            _received.Dequeue();
    }
}
