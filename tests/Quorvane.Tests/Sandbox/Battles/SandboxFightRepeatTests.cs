using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The same fight, played the same way in sandboxes made afresh side by side, tells the same events: nothing outside
/// the fight's own state (the fight clock's timers, the start's rehearsal, other sandboxes in the process) touches its
/// stepping. The asteroids drift on the server's clock, as the client draws them, from where the map places them as
/// the fight is made, so a fight made at another hour meets them where it would have at the first.
/// </summary>
public sealed class SandboxFightRepeatTests
{
    const int Sandboxes = 4;

    static readonly DateTimeOffset Start = new(2026, 12, 1, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_developed_fight_without_asteroids_tells_the_same_events_from_four_instants()
    {
        var streams = InEach(sandbox => DevelopedFight(Start.AddMilliseconds(sandbox * 1237)));

        Assert.All(streams, stream => Assert.Equal(Lines(streams[0]), Lines(stream)));
        Assert.True(streams[0].Count > 20, $"only {streams[0].Count} events");
    }

    [Fact]
    public void A_newcomer_s_training_watched_and_left_idle_tells_the_same_events_in_four_fresh_sandboxes()
    {
        var streams = InEach(_ => Training());

        Assert.All(streams, stream => Assert.Equal(Lines(streams[0]), Lines(stream)));
        Assert.True(streams[0].Count > 20, $"only {streams[0].Count} events");
    }

    [Fact]
    public void A_newcomer_s_training_made_at_four_instants_finds_its_asteroids_in_the_same_places_as_it_starts()
    {
        var places = InEach(sandbox => RocksAtStart(Start.AddMilliseconds(sandbox * 37_123)));

        Assert.NotEmpty(places[0]);
        Assert.All(places, found => Assert.Equal(places[0], found));
    }

    /// <summary>Where the asteroids of a newcomer's training stand as it starts, rounded to a unit.</summary>
    static List<(int X, int Y)> RocksAtStart(DateTimeOffset start)
    {
        using var rig = new SandboxRig(start: start);
        var (_, battleId, _) = EnterTraining(rig);
        return rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                var run = new FightRun(new FightRules(turn.Rules), fight, (_, _, _) => { });
                return fight
                    .Asteroids.Select(rock => run.Flight.RockAt(rock, fight.StartsAt))
                    .Select(at => ((int)MathF.Round(at.X), (int)MathF.Round(at.Y)))
                    .ToList();
            }
        );
    }

    /// <summary>What each of the sandboxes, numbered, gives, run side by side.</summary>
    static List<T> InEach<T>(Func<int, T> sandbox) =>
        Enumerable.Range(0, Sandboxes).AsParallel().Select(sandbox).ToList();

    /// <summary>
    /// A newcomer's first training called up and entered, his ready told: it starts once the countdown is over. With
    /// his link, the battle and the captain, and the countdown in milliseconds.
    /// </summary>
    static (WireClient Ada, string BattleId, long PreAwakeDelay) EnterTraining(SandboxRig rig)
    {
        var ada = rig.Play("ada");
        rig.Server.With("ada", turn => Generals.Recruit(turn, "WARRIOR", "Rook Ashby"));
        Assert.Null(ada.ErrorOf(Cmd.BattleDemo, new { }));
        var started = ada.Await(push => Code(push) == Cmd.StartBattle);
        string battleId = (string)started["battleId"]!;
        long lordId = (long)started["lordId"]!;
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        return (ada, battleId, (long)data["preAwakeDelay"]!);
    }

    /// <summary>One text, so that a failure shows where the streams part.</summary>
    static string Lines(List<string> stream) => string.Join("\n", stream);

    /// <summary>
    /// The developed account's waiting fight with its asteroids taken away, woken and left to the autopilot, as its
    /// replay tells it.
    /// </summary>
    static List<string> DevelopedFight(DateTimeOffset start)
    {
        using var rig = new SandboxRig(start: start);
        var ada = rig.Play("ada", developed: true);
        var lord = ada.Ask(Cmd.HangarGetLords)["lords"]!
            .AsArray()
            .First(lord => (int)lord!["position"]!["type"]! == 2)!;
        long lordId = (long)lord["lordId"]!;
        string battleId = (string)lord["position"]!["battleId"]!;
        rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Id == battleId).Asteroids.Clear());
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId });
        var data = ada.Ask(Cmd.GetBattleData, new { lordId, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId });
        rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));
        ada.Ask(Cmd.ExitFromBattle, new { battleId, lordId });
        for (int step = 0; step < 80; step++)
        {
            rig.Time.Advance(TimeSpan.FromMilliseconds(500));
            ada.Ask(Cmd.Heartbeat);
        }
        return Replay(rig, battleId, start);
    }

    /// <summary>A newcomer's first training, watched from its start and left idle, as the pushes and the replay tell it.</summary>
    static List<string> Training()
    {
        using var rig = new SandboxRig(start: Start);
        var (ada, battleId, preAwakeDelay) = EnterTraining(rig);
        rig.Time.Advance(TimeSpan.FromMilliseconds(preAwakeDelay));
        var told = new List<string>();
        // Past the minute for which a newcomer's first fights hold their fire while he has yet to act.
        for (int step = 0; step < 160; step++)
        {
            rig.Time.Advance(TimeSpan.FromMilliseconds(500));
            ada.Ask(Cmd.Heartbeat);
            told.AddRange(
                ada.Pushes.Where(push => Code(push) == Cmd.BattleEvent)
                    .Select(push => "pushed " + push["event"]!.ToJsonString())
            );
            ada.Pushes.Clear();
        }
        return [.. Named(rig, told, Start), .. Replay(rig, battleId, Start)];
    }

    /// <summary>The events of the fight's replay as written so far, a line an event, and the fight as it is saved.</summary>
    static List<string> Replay(SandboxRig rig, string battleId, DateTimeOffset start)
    {
        var events = File.ReadLines(Path.Combine(rig.Folder, "replays", battleId, "chunks.jsonl"))
            .SelectMany(line => JsonNode.Parse(line)!["commands"]!.AsArray())
            .Select(command => command!["event"]!.ToJsonString())
            .ToList();
        var fight = rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault(fight => fight.Id == battleId));
        if (fight is not null)
            events.Add("saved " + JsonSerializer.Serialize(fight, Json.Saves));
        return Named(rig, events, start);
    }

    /// <summary>
    /// The lines with each account's id, which every sandbox makes afresh, put as its name, and each instant as the
    /// time since the clock's start.
    /// </summary>
    static List<string> Named(SandboxRig rig, List<string> lines, DateTimeOffset start)
    {
        var ids = rig.Server.World.Accounts.All.Select(account => (Id: account.Id.ToString(), account.Name)).ToList();
        long began = start.ToUnixTimeMilliseconds();
        return
        [
            .. lines
                .Select(line => ids.Aggregate(line, (named, id) => named.Replace(id.Id, id.Name)))
                .Select(line =>
                    Instant()
                        .Replace(line, match => $"T+{long.Parse(match.Value, CultureInfo.InvariantCulture) - began}")
                ),
        ];
    }

    static Regex Instant() => new(@"\b1\d{12}\b", RegexOptions.CultureInvariant);

    static Cmd Code(JsonObject push) => (Cmd)(int)push["cmd"]!;
}
