/*
 * Drives saved accounts through a server restart and checks the migration helpers on objects built
 * in memory. In the refusal tests an account is played and saved, the whileDown callback alters
 * the stored row or the database while the server is down, and Restart has to throw
 * SavedStateException. Where the test overwrote a row, it also checks that the row still holds the
 * altered text afterwards. The other tests hand SaveFormat and SaveMigration their own accounts,
 * sections and steps, so they don't depend on the migrations in use.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Saves are read whole, brought up to date by a migration, or refused with a message that says why.</summary>
public sealed class SaveFormatTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// LetterState and LinkLimits get a message that the save "holds the state", while
    /// SurpriseState gets another, so the loader has to tell those two names from one it doesn't
    /// know at all.
    /// </summary>
    [Theory]
    [InlineData("\"MailState\"", "\"LetterState\"", "holds the state \"LetterState\"")]
    [InlineData("\"version\": 1", "\"version\": 7", "written in save version 7")]
    [InlineData("\"MailState\"", "\"LinkLimits\"", "holds the state \"LinkLimits\"")]
    [InlineData("\"MailState\"", "\"SurpriseState\"", "state \"SurpriseState\" of account")]
    [InlineData("\"letters\"", "\"oldLetters\"", "state \"MailState\" of account")]
    public void ASaveThisVersionCanNotReadWholeStopsTheStartAndIsKept(string saved, string changed, string message)
    {
        string id = SavedAda(saved);
        string damaged = _rig.SavedAccounts()[id].Replace(saved, changed);
        // Splitting on the new text gives one piece more than its occurrences, so a single piece
        // after the first means it stands in the save exactly once. Without this check a
        // replacement that matched nothing would restart on an undamaged save.
        Assert.Single(damaged.Split(changed).Skip(1));

        var error = Assert.Throws<SavedStateException>(() =>
            _rig.Restart(whileDown: () => _rig.Overwrite(id, damaged))
        );

        Assert.Contains(message, error.Message);
        Assert.Contains(id, error.Message);
        Assert.Equal(damaged, _rig.SavedAccounts()[id]);
    }

    /// <summary>
    /// The null row clears every section yet expects the same message as removing EstateState
    /// alone: the estate is what gets reported when nothing is left.
    /// </summary>
    [Theory]
    [InlineData("GeneralState", "is null")]
    [InlineData("EstateState", "holds no state \"EstateState\"")]
    [InlineData(null, "holds no state \"EstateState\"")]
    public void A_null_state_or_a_save_without_its_estate_stops_the_start_and_is_kept(string? section, string message)
    {
        _rig.Play("ada", developed: true);
        var (id, json) = _rig.SavedAccounts().Single(save => save.Value.Contains("ada@example.com"));
        var save = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();
        var sections = save["sections"]!.AsObject();
        // Removing an absent key does nothing and raises no error, so the key is checked before
        // the damage is done.
        Assert.True(section is null || sections.ContainsKey(section), json);
        if (section == "GeneralState")
            sections[section] = null;
        else if (section is not null)
            sections.Remove(section);
        else
            sections.Clear();
        string damaged = save.ToJsonString();

        var error = Assert.Throws<SavedStateException>(() =>
            _rig.Restart(whileDown: () => _rig.Overwrite(id, damaged))
        );

        Assert.Contains(message, error.Message);
        Assert.Contains(id, error.Message);
        Assert.Equal(damaged, _rig.SavedAccounts()[id]);
    }

    [Fact]
    public void AnUnversionedSaveIsReadAsTheFirstVersion()
    {
        string id = SavedAda("\"version\": 1");

        // The comma goes out with the member, since one left behind would make the JSON invalid.
        _rig.Restart(whileDown: () => _rig.Overwrite(id, _rig.SavedAccounts()[id].Replace("\"version\": 1,", "")));

        Assert.Equal("ADA", (string?)_rig.Connect().Enter("ada", _rig.Password)["personalData"]!["name"]);
        Assert.Equal(1, _rig.Server.World.Accounts.All.Single(account => account.Login == "ada").Version);
    }

    [Fact]
    public void AMigrationMovesARenamedStateToItsNewName()
    {
        var account = new Account
        {
            Id = Guid.NewGuid(),
            Name = "ADA",
            Version = 1,
            Sections = { ["LetterState"] = JsonSerializer.SerializeToElement(new { letters = Array.Empty<int>() }) },
        };
        var format = new SaveFormat(
            [],
            2,
            [
                new(
                    1,
                    "Letters are kept by the mail",
                    sections =>
                    {
                        // The value has to be copied before the old key is removed, as reading a
                        // removed key would throw.
                        sections["MailState"] = sections["LetterState"];
                        sections.Remove("LetterState");
                    }
                ),
            ]
        );

        // Upgrade tells whether it changed anything: the step from 1 runs and gives version 2, and
        // a second call finds nothing left to do.
        Assert.True(format.Upgrade(account));
        Assert.Equal(2, account.Version);
        Assert.Equal(["MailState"], account.Sections.Keys);
        Assert.False(format.Upgrade(account));
    }

    [Fact]
    public void A_second_account_of_a_login_is_refused_by_the_database_and_one_left_so_stops_the_start()
    {
        string id = SavedAda("\"letters\"");
        // The copy has its own id and name, and its login differs from Ada's in case only, so the
        // login is what the two rows share.
        string copy =
            $"INSERT INTO accounts (id, json, login, name) SELECT 'other', json, 'ADA', 'ADA2' FROM accounts WHERE id = '{id}'";

        var error = Assert.Throws<SavedStateException>(() =>
            _rig.Restart(whileDown: () =>
            {
                Assert.Throws<SqliteException>(() => _rig.Execute(copy));
                // The same insert fails while the index stands and succeeds once it is dropped,
                // which leaves two rows for the start itself to notice.
                _rig.Execute("DROP INDEX accounts_by_unique_login");
                _rig.Execute(copy);
            })
        );

        Assert.Contains("\"ada\"", error.Message);
    }

    [Fact]
    public void The_database_keeps_the_save_version_and_one_opened_by_a_newer_sandbox_stops_the_start()
    {
        SavedAda("\"letters\"");
        int newer = SaveFormat.CurrentVersion + 1;
        long kept = 0;

        var error = Assert.Throws<SavedStateException>(() =>
            _rig.Restart(whileDown: () =>
            {
                // The value is read before it is overwritten, and into an outer variable, because
                // Restart throws and returns nothing.
                kept = (long)_rig.Execute("PRAGMA user_version")!;
                _rig.Execute($"PRAGMA user_version = {newer}");
            })
        );

        Assert.Equal(SaveFormat.CurrentVersion, kept);
        Assert.Contains($"save version {newer}", error.Message);
    }

    [Fact]
    public void The_version_is_the_one_the_migrations_lead_to_and_a_list_with_a_gap_is_refused()
    {
        SaveMigration Step(int from) => new(from, $"step {from}", _ => { });

        Assert.Equal(1, SaveFormat.CurrentVersion);
        // The version is one past the last step: 0, 1, 2 lead to 3. A missing step (0, 2) and a
        // repeated one (0, 0) are both refused.
        Assert.Equal(3, SaveFormat.VersionAfter([Step(0), Step(1), Step(2)]));
        Assert.Throws<InvalidOperationException>(() => SaveFormat.VersionAfter([Step(0), Step(2)]));
        Assert.Throws<InvalidOperationException>(() => SaveFormat.VersionAfter([Step(0), Step(0)]));
    }

    [Fact]
    public void A_migration_renames_a_member_and_leaves_a_save_without_it_alone()
    {
        var sections = new Dictionary<string, JsonElement>
        {
            ["MailState"] = JsonSerializer.SerializeToElement(new { oldLetters = new[] { 1, 2 }, read = 3 }),
            ["ChatState"] = JsonSerializer.SerializeToElement(new { lines = 4 }),
            ["ClanState"] = JsonSerializer.SerializeToElement(new { oldLetters = new[] { 9 }, letters = new[] { 5 } }),
        };

        SaveMigration.RenameMember(sections, "MailState", "oldLetters", "letters");
        SaveMigration.RenameMember(sections, "ChatState", "oldLetters", "letters");
        // ArenaState isn't among the sections; the key check at the end shows that it isn't added
        // either.
        SaveMigration.RenameMember(sections, "ArenaState", "oldLetters", "letters");
        SaveMigration.RenameMember(sections, "ClanState", "oldLetters", "letters");

        // The renamed member moves to the end of its object, so read now comes before letters.
        Assert.Equal("""{"read":3,"letters":[1,2]}""", sections["MailState"].GetRawText());
        Assert.Equal("""{"lines":4}""", sections["ChatState"].GetRawText());
        // Where both names are present the new one keeps its value, 5, and the old one is dropped
        // with its 9.
        Assert.Equal("""{"letters":[5]}""", sections["ClanState"].GetRawText());
        Assert.Equal(["MailState", "ChatState", "ClanState"], sections.Keys);
    }

    /// <summary>Ada's saved record, once it holds the given text.</summary>
    string SavedAda(string holding)
    {
        var ada = _rig.Play("ada");
        ada.Ask(Cmd.InternalMailGetStorage);
        var (id, json) = _rig.SavedAccounts().Single(save => save.Value.Contains("ada@example.com"));
        // Callers go on to replace this text, so its absence has to fail here rather than let them
        // damage nothing.
        Assert.Contains(holding, json);
        return id;
    }
}
