/*
 * Plays accounts on a sandbox server through wire clients and checks what the profile commands
 * answer: the owner's view against a stranger's, the place in the ranking, gifts that run out, and
 * a picture file for each named award. xunit makes a new instance of the class for each test, so
 * each starts with a rig of its own. Where a test needs special state, it writes it straight into
 * an account through the server and then reads it back by a command.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's profiles as a link asks for them: own and others' records, places, shelves and refusals.</summary>
public sealed class SandboxProfileTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_owner_learns_his_pictures_and_rank_others_see_generals_and_union_instead()
    {
        var (ada, _) = (_rig.Play("ada"), _rig.Play("bob"));
        Assert.Equal("ADA", (string)Data(ada.Ask(Cmd.ProfileGetPersonalData))["name"]!);

        var own = Data(ada.Ask(Cmd.ProfileGetProfileData));
        Assert.NotNull(own["customAvatars"]);
        Assert.NotNull(own["statistics"]!["rank"]);
        Assert.Null(own["lords"]);

        var other = Data(ada.Ask(Cmd.ProfileGetOtherProfile, new { interactingUserName = "bob" }));
        Assert.Null(other["customAvatars"]);
        Assert.Null(other["statistics"]!["rank"]);
        Assert.Equal(0, (int)other["union"]!["status"]!);
        Assert.NotNull(other["lords"]);

        foreach (string name in (string[])["nobody", "ADMINISTRATION", "12345"])
            Assert.Equal("USER_NOT_FOUND", ada.ErrorOf(Cmd.ProfileGetOtherProfile, new { interactingUserName = name }));
    }

    [Fact]
    public void Places_follow_the_record_of_play_and_ties_go_by_name()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        // Neither has a win yet, so the two are tied and ADA comes before BOB.
        Assert.True(Place(ada) < Place(bob));

        // One arena win is worth 10 points and lifts Bob over Ada. Had they stood at 20 and 21,
        // Bob would now be at 20 and Ada at 21, so his place is hers less one.
        _rig.Server.With("bob", turn => turn.State<ProfileState>().Record.ArenaWins = 1);
        Assert.Equal(Place(ada) - 1, Place(bob));
        Assert.Equal(10, (double)Statistics(bob)["overall"]!);
    }

    [Fact]
    public void A_gift_leaves_the_shelf_when_its_time_is_up()
    {
        var ada = _rig.Play("ada");
        _rig.Server.With(
            "ada",
            turn =>
                turn.State<ProfileState>()
                    .Gifts.Add(new(turn.Now, "hi", "BOB", "FOR_FRIEND", "MEDAL", turn.Now + Spans.Minute))
        );
        // Single also fails if a new account came with gifts of its own.
        var gift = Data(ada.Ask(Cmd.ProfileGetProfileData))["gifts"]!.AsArray().Single()!;
        Assert.Equal(("BOB", "MEDAL"), ((string)gift["username"]!, (string)gift["info"]!["type"]!));

        // The gift ends a minute after it is given, so two minutes take the clock past its end.
        _rig.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Empty(Data(ada.Ask(Cmd.ProfileGetProfileData))["gifts"]!.AsArray());
    }

    // An award without a picture of its own would show the picture of a player without one.
    [Fact]
    public void Every_award_that_has_a_name_has_a_picture_that_the_sandbox_serves()
    {
        string data = Path.Combine(AppContext.BaseDirectory, "Data");
        // Keys are raised to upper case so that the lookups below match however a file spells
        // them; a key found twice makes ToDictionary throw.
        var texts = Directory
            .GetFiles(Path.Combine(data, "Texts", "EN"), "*.json")
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file))!.AsObject())
            .ToDictionary(text => text.Key.ToUpperInvariant(), text => (string)text.Value!);
        var awards = texts
            .Keys.Where(key => key.StartsWith("PROFILE_AWARD_", StringComparison.Ordinal) && key.EndsWith("_NAME"))
            .Select(key => key["PROFILE_AWARD_".Length..^"_NAME".Length])
            .ToList();

        // Assert.All passes on an empty list, so one known award proves that the search found
        // something.
        Assert.Contains("DEEP_SURVEYOR", awards);
        Assert.All(
            awards,
            award =>
                Assert.True(
                    texts.TryGetValue($"PROFILE_AWARD_{award}_PICURL", out string? picture)
                        && File.Exists(Path.Combine(data, "Pictures", picture)),
                    award
                )
        );
    }

    /// <summary>
    /// A refused command has no data, so the exception carries the whole answer with its error.
    /// </summary>
    static JsonNode Data(JsonObject answer) => answer["data"] ?? throw new InvalidOperationException($"{answer}");

    static JsonNode Statistics(WireClient client) => Data(client.Ask(Cmd.ProfileGetProfileData))["statistics"]!;

    static int Place(WireClient client) => (int)Statistics(client)["index"]!;
}
