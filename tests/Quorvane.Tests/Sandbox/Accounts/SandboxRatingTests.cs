/*
 * Asks the sandbox's rating for pages of rows and checks their order, the asked player's index,
 * the filters, and how the sandbox's own players gain points over time. Indexes and start
 * positions count from zero over the whole sorted table, while a row's position in an answer
 * counts from the start of its page, so the tests convert between the two. Order builds the plain
 * request and Rows unwraps the answer.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's rating as a link pages through it: the own page, a named player's, positions and filters.</summary>
public sealed class SandboxRatingTests : IDisposable
{
    /// <summary>
    /// Overall and ArenaWins go out as sortingFieldId, but Allies goes out as ratingFilter, so the
    /// two constants of value 1 don't mean the same thing.
    /// </summary>
    const int Overall = 9,
        ArenaWins = 1,
        Allies = 1;

    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Pages_of_the_seeded_table_are_ordered_and_place_the_asked_player()
    {
        var ada = _rig.Play("ada", developed: true);
        var own = ada.Ask(Cmd.GetCurrentUserInRating, Order(Overall, count: 14));
        int total = (int)own["count"]!;
        // More than one page is needed, or the page from position 14 asked for below would not
        // exist.
        Assert.True(total > 14, own.ToJsonString());
        int index = (int)own["index"]!;
        // Integer division finds the start of the page: index 31 gives 31 / 14 = 2 and a start of
        // 28, so the player's row is the one at 31 - 28 = 3.
        Assert.Equal(index / 14 * 14, (int)own["startPosition"]!);
        Assert.Equal("ADA", (string)Rows(own)[index - (int)own["startPosition"]!]!["name"]!);
        // The rating and the profile must agree on the place, as both show it to the player.
        Assert.Equal(_rig.Server.With("ada", Profiles.PlaceOf), index);

        // Turning to a page keeps the own place, so only his row is lit, on whichever page it stands.
        foreach (int start in (int[])[0, 14])
        {
            var turned = ada.Ask(
                Cmd.GetRatingRange,
                new
                {
                    ratingFilter = 0,
                    sortingFieldId = Overall,
                    sortingAscending = false,
                    count = 14,
                    startPosition = start,
                }
            );
            Assert.Equal((start, index), ((int)turned["startPosition"]!, (int)turned["index"]!));
        }

        var range = ada.Ask(
            Cmd.GetRatingRange,
            new
            {
                ratingFilter = 0,
                sortingFieldId = ArenaWins,
                sortingAscending = false,
                count = 14,
                startPosition = 0,
            }
        );
        var wins = Rows(range).Select(row => (int)row!["arenaWins"]!).ToList();
        // A full page is required first, since a short or empty one would pass the check of order
        // too easily.
        Assert.Equal(14, wins.Count);
        Assert.Equal(wins.OrderDescending(), wins);

        var pointed = ada.Ask(
            Cmd.GetPointedUserInRating,
            new
            {
                name = "CASSIA2",
                ratingFilter = 0,
                sortingFieldId = Overall,
                sortingAscending = true,
                count = 14,
            }
        );
        // The index counts in the ascending order asked for, and its remainder by 14 is the row on
        // the page: index 20 stands in row 6.
        Assert.Equal("CASSIA2", (string)Rows(pointed)[(int)pointed["index"]! % 14]!["name"]!);
        Assert.Equal(
            "USER_NOT_FOUND",
            ada.ErrorOf(
                Cmd.GetPointedUserInRating,
                new
                {
                    name = "NOBODY",
                    ratingFilter = 0,
                    sortingFieldId = Overall,
                    sortingAscending = false,
                    count = 14,
                }
            )
        );
    }

    [Fact]
    public void The_allies_filter_holds_the_unions_only_and_a_clan_group_needs_no_sort_column()
    {
        var ada = _rig.Play("ada", developed: true);
        var allies = ada.Ask(
            Cmd.GetRatingRange,
            new
            {
                ratingFilter = Allies,
                sortingFieldId = Overall,
                sortingAscending = false,
                count = 14,
            }
        );
        var allyNames = _rig.Server.With(
            "ada",
            turn => Sandbox.Diplomacy.AlliesOf(turn).ConvertAll(ally => ally.Account.Name)
        );
        // Both sides are sorted because only the set of names matters here. The allies have to fit
        // on the one page of 14.
        Assert.Equal(allyNames.Order(), Rows(allies).Select(row => (string)row!["name"]!).Order());

        // Neither a sort column nor a start position is sent, and Rows throws if the request is
        // refused for that.
        var clans = ada.Ask(
            Cmd.GetRatingRange,
            new
            {
                ratingFilter = 4,
                sortingAscending = true,
                count = 14,
            }
        );
        Assert.All(Rows(clans), row => Assert.NotEqual("", (string)row!["clanName"]!));
    }

    [Fact]
    public void The_sandbox_s_own_players_come_with_a_record_and_earn_points_as_a_newcomer_s_time_passes()
    {
        var ada = _rig.Play("ada");
        string[] own = [.. Chat.Chatters, .. ArenaRivals.Names];
        Dictionary<string, int> Points()
        {
            // Sends no sort column or direction and still expects the highest overall first. Names
            // beyond the first 50 rows are dropped, and a name that comes twice makes ToDictionary
            // throw.
            var rows = Rows(
                ada.Ask(
                    Cmd.GetRatingRange,
                    new
                    {
                        ratingFilter = 0,
                        startPosition = 0,
                        count = 50,
                    }
                )
            );
            var overall = rows.Select(row => (int)row!["overall"]!).ToList();
            Assert.Equal(overall.OrderDescending(), overall);
            return rows.Where(row => own.Contains((string)row!["name"]!))
                .ToDictionary(row => (string)row!["name"]!, row => (int)row!["overall"]!);
        }
        // Looked at every few minutes, as the rating window is; nothing else of his opens them.
        void Pass(TimeSpan span)
        {
            // Three hours in steps of five minutes make 36 looks, and Points checks the order at
            // each.
            for (var passed = TimeSpan.Zero; passed < span; passed += TimeSpan.FromMinutes(5))
            {
                _rig.Time.Advance(TimeSpan.FromMinutes(5));
                Points();
            }
        }

        // From his first look, before any time has passed.
        var first = Points();
        // Points drops whoever is not on the page, so equal counts prove that all of them are
        // listed.
        Assert.Equal(own.Length, first.Count);
        Assert.All(first, player => Assert.True(player.Value > 0, player.Key));
        Pass(TimeSpan.FromHours(3));
        var later = Points();
        Assert.All(own, name => Assert.True(later[name] >= first[name], name));
        // Half is rounded down, so of 7 players 3 must have gained; the others may stand still but
        // not lose points.
        Assert.True(own.Count(name => later[name] > first[name]) >= own.Length / 2, string.Join(", ", later));
    }

    static object Order(int field, int count) =>
        new
        {
            ratingFilter = 0,
            sortingFieldId = field,
            sortingAscending = false,
            count,
        };

    /// <summary>
    /// A refusal carries no rows, so the exception shows the whole answer instead of a bare null
    /// error.
    /// </summary>
    static JsonArray Rows(JsonObject answer) =>
        answer["ratingRows"]?.AsArray() ?? throw new InvalidOperationException($"{answer}");
}
