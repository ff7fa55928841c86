using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Guests asked for from one address, hour after hour: how many the sandbox makes and keeps.</summary>
/// <remarks>
/// They count accounts on the sandbox's own clock and time nothing, so they run beside the other tests, not alone with
/// the timed ones; ten thousand logins are the longest wait of the run when they stand in that line.
/// </remarks>
public sealed class SandboxGuestFloodTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Guest_attempts_from_one_address_make_at_most_20_guests_an_hour()
    {
        int made = 0;
        for (int link = 0; link < 12; link++)
        {
            var client = _rig.Connect();
            for (int guest = 0; guest < 3; guest++)
            {
                var answer = client.Ask(Cmd.Login, new { type = 6, id = $"device-{link}-{guest}" });
                made += answer["created"] is JsonValue created && (bool)created ? 1 : 0;
            }
        }
        Assert.Equal(20, made);
        // A device that has its guest still finds it.
        Assert.False((bool)_rig.Connect().Ask(Cmd.Login, new { type = 6, id = "device-0-0" })["created"]!);

        _rig.Time.Advance(TimeSpan.FromHours(1.1));
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, new { type = 6, id = "device-late" })["created"]!);
    }

    [Fact]
    public void Ten_thousand_guest_attempts_from_one_address_in_100_hours_leave_at_most_two_days_of_20_an_hour_and_keep_who_played()
    {
        _rig.Play("ada");
        string Guest(string device)
        {
            using (var link = _rig.Connect())
                link.Ask(Cmd.Login, new { type = 6, id = device });
            string hash = SecretHash.OfDevice(device);
            return _rig.Server.World.Accounts.All.Single(account => account.DeviceHash == hash).Name;
        }
        bool OnAdasRadar(string name) =>
            _rig.Server.With("ada", turn => Cloud.Seen(turn).Any(found => found.Owner == name));

        // One guest plays a quest to its end, one is named by another player's state, and one only looks around:
        // all three are placed among the neighbours, on each other's radars.
        string played = Guest("played");
        string named = Guest("named");
        string idle = Guest("idle");
        _rig.Server.With(played, turn => turn.State<QuestState>().Quests[0].State = QuestStage.Completed);
        _rig.Server.With(named, _ => { });
        _rig.Server.With(idle, _ => { });
        _rig.Server.With("ada", turn => turn.State<QuestState>().Quests[0].Data["with"] = named);
        Assert.True(OnAdasRadar(idle));

        int made = 3;
        WireClient? link = null;
        for (int attempt = 0; attempt < 10_000; attempt++)
        {
            if (attempt % 3 == 0)
            {
                link?.Dispose();
                link = _rig.Connect();
            }
            var answer = link!.Ask(Cmd.Login, new { type = 6, id = $"device-{attempt}" });
            made += answer["created"] is JsonValue created && (bool)created ? 1 : 0;
            if (attempt % 100 == 99)
                _rig.Time.Advance(TimeSpan.FromHours(1));
        }
        link?.Dispose();

        Assert.Equal(2000, made);
        int guests = _rig.Server.World.Accounts.All.Count(account => account.DeviceHash is not null);
        Assert.True(guests <= 2 * 24 * 20 + 2, $"{guests} guests are kept of {made}");
        Assert.Equal(_rig.Server.World.Accounts.Count, _rig.SavedAccounts().Count);
        Assert.NotNull(_rig.Server.World.Accounts.ByName(played));
        Assert.NotNull(_rig.Server.World.Accounts.ByName(named));
        Assert.Null(_rig.Server.World.Accounts.ByName(idle));
        Assert.Null(_rig.Server.World.Accounts.ByDevice(SecretHash.OfDevice("idle")));
        Assert.False(OnAdasRadar(idle));
        Assert.True(OnAdasRadar(played));
        // The device of a forgotten guest starts afresh.
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, new { type = 6, id = "idle" })["created"]!);
    }
}
