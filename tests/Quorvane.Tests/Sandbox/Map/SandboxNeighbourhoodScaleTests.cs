using System.Diagnostics;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Newcomers placed one after another in a sandbox that fills up: each lands among a bounded neighbourhood, and placing
/// him opens, catches up and rewrites nobody else, however many came before.
/// </summary>
public sealed class SandboxNeighbourhoodScaleTests : IDisposable
{
    /// <summary>Every account that is opened, and so caught up, while it counts.</summary>
    sealed class Openings : Feature
    {
        readonly HashSet<Guid> _opened = [];

        public override void CatchUp(Turn turn)
        {
            lock (_opened)
                _opened.Add(turn.Account.Id);
        }

        public List<Guid> Take()
        {
            lock (_opened)
            {
                List<Guid> taken = [.. _opened];
                _opened.Clear();
                return taken;
            }
        }
    }

    const int Newcomers = 120;
    const int Capacity = 25;

    readonly Openings _openings = new();
    readonly SandboxRig _rig;

    public SandboxNeighbourhoodScaleTests() =>
        _rig = new(options => options with { ExtraFeatures = [.. options.ExtraFeatures, _openings] });

    public void Dispose() => _rig.Dispose();

    /// <summary>A guest or a registered player, each at his first login with his first state.</summary>
    string Arrive(int index)
    {
        if (index % 4 != 3)
        {
            string login = $"settler{index}";
            _rig.Play(login).Dispose();
            return login.ToUpperInvariant();
        }
        using var link = _rig.Connect();
        string device = $"device-{index}";
        Assert.Null(link.ErrorOf(Cmd.Login, new { type = 6, id = device }));
        link.Ask(Cmd.ServerReady);
        string hash = SecretHash.OfDevice(device);
        return _rig.Server.World.Accounts.All.Single(account => account.DeviceHash == hash).Name;
    }

    List<string> PlayersSeenBy(string name) =>
        _rig.Server.With(
            name,
            turn =>
                Cloud
                    .Seen(turn)
                    .Where(item => item.Type == Cloud.UserAsteroid && !Neighbourhood.IsResident(item.Owner))
                    .Select(item => item.Owner)
                    .Distinct()
                    .ToList()
        );

    [Fact]
    public void Newcomer_120_opens_and_rewrites_nobody_else_grows_the_store_as_the_first_did_and_sees_only_his_neighbourhood()
    {
        List<string> names = [];
        List<int> othersOpened = [];
        List<double> took = [];
        Dictionary<string, string> halfway = [];
        for (int index = 0; index < Newcomers; index++)
        {
            if (index == Newcomers / 2)
            {
                halfway = _rig.SavedAccounts();
                // A quiet hour, after which the placed players would have an hour to catch up, were they opened.
                _rig.Time.Advance(TimeSpan.FromHours(1));
            }
            _openings.Take();
            var watch = Stopwatch.StartNew();
            string name = Arrive(index);
            took.Add(watch.Elapsed.TotalMilliseconds);
            names.Add(name);
            var own = _rig.Server.World.Accounts.ByName(name)!.Id;
            othersOpened.Add(_openings.Take().Count(id => id != own && !IsSandboxPlayer(id)));
        }
        var saved = _rig.SavedAccounts();

        Console.WriteLine(
            $"the first fifteen took {Median(took[..15]):F0} ms, the last fifteen {Median(took[^15..]):F0} ms (medians)"
        );
        Assert.All(othersOpened, count => Assert.Equal(0, count));
        // The players placed in the first half are saved just as they were: nobody wrote to them since.
        var before = halfway.Where(entry => !IsSandboxPlayer(Guid.ParseExact(entry.Key, "N"))).ToList();
        Assert.All(before, entry => Assert.Equal(entry.Value, saved[entry.Key]));
        double first = RealPlayersBytes(halfway) / (Newcomers / 2.0);
        double second = (RealPlayersBytes(saved) - RealPlayersBytes(halfway)) / (Newcomers / 2.0);
        Console.WriteLine($"a newcomer's account: {first / 1024:F1} kB in the first half, {second / 1024:F1} kB after");
        Assert.InRange(second, 0.8 * first, 1.2 * first);

        // The first two land side by side; each sees the other real players of his neighbourhood and nobody else.
        var homes = names.ConvertAll(name => _rig.Server.With(name, turn => turn.MainBase));
        Assert.Equal(
            1,
            Cloud.SectorOf(new(homes[0].Longitude, homes[0].Latitude), homes[1].Longitude, homes[1].Latitude)
        );
        foreach (int index in (int[])[0, 1, Capacity, 2 * Capacity + 3, Newcomers - 1])
        {
            int neighbourhood = index / Capacity;
            var expected = names
                .Where((_, other) => other / Capacity == neighbourhood && other != index)
                .Order()
                .ToList();
            Assert.Equal(expected, PlayersSeenBy(names[index]).Order().ToList());
        }
        // Far from the sandbox's own players, pirates still fall on one of them, whom the map knows.
        string? pirated = _rig.Server.With(names[^1], turn => Neighbourhood.PirateTarget(turn)?.Account.Name);
        Assert.True(pirated is not null && Neighbourhood.IsResident(pirated), pirated);
        // A later neighbourhood's radar finds its neighbour in a sector.
        var radar = _rig.Play("settler100");
        var items = radar.Ask(Cmd.RadarGetDynamicContent, new { baseId = homes[100].Id })["data"]!
            .AsArray()
            .SelectMany(sector => sector!["items"]!.AsArray())
            .Select(item => (string?)item!["username"]);
        Assert.Contains(names[101], items);
    }

    [Fact]
    public void A_newcomer_s_new_rival_after_40_others_opens_none_of_their_rivals()
    {
        for (int index = 0; index < 40; index++)
        {
            _rig.Server.CreateAccount($"settler{index}", _rig.Password, $"settler{index}", developed: false);
            _rig.Server.With($"settler{index}", turn => Diplomacy.Rival(turn));
        }
        _rig.Server.CreateAccount("last", _rig.Password, "last", developed: false);
        _rig.Server.With("last", _ => { });
        _openings.Take();

        string rival = _rig.Server.With("last", turn => Diplomacy.Rival(turn).Account.Name);

        // The rivals' own names go first; the first of them is then numbered on from 2.
        Assert.Equal(Diplomacy.RivalName.ToUpperInvariant() + (41 - Diplomacy.RivalNames.Length + 1), rival);
        var opened = _openings.Take().ConvertAll(id => _rig.Server.World.Accounts.ById(id)?.Name);
        Assert.DoesNotContain(opened, name => name is not null && name.StartsWith("KORVUS") && name != rival);
    }

    bool IsSandboxPlayer(Guid id) => _rig.Server.World.Accounts.ById(id) is { } account && Chat.IsSimulated(account);

    long RealPlayersBytes(Dictionary<string, string> saved) =>
        saved.Where(entry => !IsSandboxPlayer(Guid.ParseExact(entry.Key, "N"))).Sum(entry => (long)entry.Value.Length);

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
