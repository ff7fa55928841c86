/*
 * Starts a sandbox in a process of its own, kills it at a random moment while three players send
 * commands, and reads the saves it leaves behind. The child runs OfferOnAndOn and prints a line
 * once its players are in, which tells the test that the kill may come. After each kill HalfOffers
 * and HalfInvitations compare the accounts in pairs, and whatever one side holds without the other
 * is collected. The folder is shared by all the runs, so each sandbox starts from what the killed
 * one left.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox killed in the middle of commands that change two players at once: union offers and clan invitations.</summary>
public sealed class KilledSandboxTests
{
    const string Ready = "ready";
    const int Kills = 40;
    /// <summary>
    /// This and ClanInvited are matched against the type of the saved events. If either no longer
    /// fitted, its count would be 0 and the closing assertions would fail.
    /// </summary>
    const int UnionOffered = 20;
    const int ClanInvited = 140;
    /// <summary>
    /// The order matters: the first is created developed and sends the clan invitations, and the
    /// loop's indices count on exactly three names.
    /// </summary>
    static readonly string[] Players = ["ada", "bob", "cyd"];

    [Fact]
    public async Task Of_40_kills_amid_union_offers_and_clan_invitations_none_leaves_half_of_one()
    {
        var mischief = new Mischief(7);
        using var folder = new TempFolder();
        // Gathered over all the kills and judged at the end, so a failure lists them all. A half
        // that stays in the saves is listed again after later kills.
        var halves = new List<string>();

        for (int kill = 0; kill < Kills; kill++)
        {
            using var sandbox = Isolation.Start(OfferOnAndOn, folder.Path);
            // Reading begins at once, so a full error pipe can't block the child, and its text is
            // at hand if it dies before it is ready.
            var errors = sandbox.StandardError.ReadToEndAsync();
            try
            {
                if (await sandbox.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2)) != Ready)
                    Assert.Fail(await errors);
                await Task.Delay(mischief.Next(400));
            }
            finally
            {
                // The child loops for ever, so it has to be killed even when the wait for its
                // first line fails.
                sandbox.Kill();
            }
            // The saves may be read only once the process is gone and can't write to them any
            // more.
            await sandbox.WaitForExitAsync();
            var saves = SandboxRig.SavedAccounts(folder.Path).Values;
            halves.AddRange(HalfOffers(saves).Concat(HalfInvitations(saves)));
        }

        Assert.True(halves.Count == 0, $"{halves.Count} half-applied in {Kills} kills: {string.Join("; ", halves)}");
        // No halves would also be found if no offer had ever succeeded, so this and the next line
        // prove that the commands took effect.
        Assert.True(OffersMade(SandboxRig.SavedAccounts(folder.Path).Values) > 0, "No offer was made.");
        Assert.True(InvitationsMade(SandboxRig.SavedAccounts(folder.Path).Values) > 0, "No clan invitation was made.");
    }

    /// <summary>
    /// Offers every other player a union and takes it back, and the first, who leads a clan, invites the others and
    /// withdraws the invitation, over and over, until it is killed.
    /// </summary>
    static void OfferOnAndOn(string folder)
    {
        const string password = "offering";
        var rig = new SandboxRig(folder: folder);
        // Only the first run finds the accounts missing; later ones go on with those in the
        // folder.
        foreach (string name in Players.Where(name => rig.Server.World.Accounts.ByLogin(name) is null))
            rig.Server.CreateAccount(name, password, name, developed: name == Players[0]);
        // ToList connects each player once. Left lazy, the query would open new connections
        // whenever it was enumerated.
        var clients = Players.Select(name => rig.Connect()).ToList();
        foreach (var (client, name) in clients.Zip(Players))
            client.Enter(name, password);
        Console.WriteLine(Ready);
        for (int round = 0; ; round++)
        {
            // Round 0 has ada offer to bob, round 1 bob to cyd and round 2 cyd to ada, then it
            // starts over.
            var (client, other) = (clients[round % 3], Players[(round + 1) % 3]);
            var offered = client.Ask(Cmd.DiplomacyCreateUnionOffer, new { interactingUserName = other });
            if ((bool)offered["success"]!)
                client.Ask(Cmd.DiplomacyCancelUnionOffer, new { interactingUserName = other });
            // Even rounds invite bob and odd rounds cyd, since 1 + round % 2 gives 1 or 2 and
            // never the leader's own 0.
            var invited = clients[0].Ask(Cmd.ClanInvite, new { invitedUserName = Players[1 + round % 2] });
            if ((bool)invited["success"]!)
                clients[0].Ask(Cmd.ClanInviteWithdraw, new { username = Players[1 + round % 2] });
        }
    }

    /// <summary>The offers that only one side of them knows of.</summary>
    static IEnumerable<string> HalfOffers(IEnumerable<string> saves)
    {
        // An account without the section counts as one with no offers, so an offer to it still
        // shows up as a half.
        var relations = saves
            .Select(save => JsonNode.Parse(save)!)
            .ToDictionary(
                account => (string)account["id"]!,
                account => account["sections"]?["DiplomacyState"] ?? new JsonObject()
            );
        foreach (var (id, state) in relations)
        {
            foreach (var to in Ids(state["offersTo"]))
            {
                // Ids without a saved account are passed over. If A lists B in offersTo and B's
                // offersFrom lacks A, that is a half; an offer that both or neither know of is
                // whole.
                if (relations.TryGetValue(to, out var theirs) && !Ids(theirs["offersFrom"]).Contains(id))
                    yield return $"{id} offers to {to}, who doesn't know";
            }
            foreach (var from in Ids(state["offersFrom"]))
            {
                if (relations.TryGetValue(from, out var theirs) && !Ids(theirs["offersTo"]).Contains(id))
                    yield return $"{id} has an offer from {from}, who never made it";
            }
        }
    }

    /// <summary>The clan invitations that only one side of them knows of.</summary>
    static IEnumerable<string> HalfInvitations(IEnumerable<string> saves)
    {
        // The two sides lie in different places: the inviter's under founded, the invited player's
        // in invitedBy. A missing section stays null here and reads as empty lists below.
        var clans = saves
            .Select(save => JsonNode.Parse(save)!)
            .ToDictionary(account => (string)account["id"]!, account => account["sections"]?["ClanState"]);
        foreach (var (id, clan) in clans)
        {
            foreach (var to in Ids(clan?["founded"]?["invited"]))
            {
                if (clans.TryGetValue(to, out var theirs) && !Ids(theirs?["invitedBy"]).Contains(id))
                    yield return $"{id} invited {to}, who doesn't know";
            }
            foreach (var from in Ids(clan?["invitedBy"]))
            {
                if (clans.TryGetValue(from, out var theirs) && !Ids(theirs?["founded"]?["invited"]).Contains(id))
                    yield return $"{id} has an invitation from {from}, who never sent it";
            }
        }
    }

    /// <summary>Each invitation leaves an event in the log of the invited player.</summary>
    static int InvitationsMade(IEnumerable<string> saves) =>
        saves
            .Select(save => JsonNode.Parse(save)!["sections"]?["EventState"]?["events"] as JsonArray ?? [])
            .Sum(events => events.Count(record => (int?)record?["type"] == ClanInvited));

    /// <summary>Each offer leaves an event in the log of the player who was offered the union.</summary>
    static int OffersMade(IEnumerable<string> saves) =>
        saves
            .Select(save => JsonNode.Parse(save)!["sections"]?["EventState"]?["events"] as JsonArray ?? [])
            .Sum(events => events.Count(record => (int?)record?["type"] == UnionOffered));

    /// <summary>
    /// A list that is missing or isn't an array reads as empty. The entries must be JSON strings,
    /// like the account ids they are compared with.
    /// </summary>
    static List<string> Ids(JsonNode? list) => list is JsonArray ids ? [.. ids.Select(id => (string)id!)] : [];
}
