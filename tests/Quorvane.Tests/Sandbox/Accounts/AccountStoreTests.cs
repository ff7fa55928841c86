using Microsoft.Data.Sqlite;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// How the store keeps the accounts that a long catch-up passed in memory: seen by every later copy, written only with
/// the next save and then with it, so that a sandbox killed before finds the accounts as they were last written; and
/// what tells of them, their pushes and replay files, waits for that save.
/// </summary>
public sealed class AccountStoreTests
{
    [Fact]
    public void Accounts_kept_unwritten_are_lost_whole_by_a_kill_and_written_and_told_with_the_next_save()
    {
        string folder = Directory.CreateTempSubdirectory("quorvane-store-").FullName;
        var format = new SaveFormat([]);
        AccountStore Open() => new(folder, _ => { }, format);
        static Account Made(string name) =>
            new()
            {
                Id = Guid.NewGuid(),
                Name = name,
                CreatedAt = 1,
                Version = SaveFormat.CurrentVersion,
                // An account is played from its estate, and one saved without it is refused at the start.
                Sections = { [nameof(EstateState)] = System.Text.Json.JsonDocument.Parse("{}").RootElement.Clone() },
            };
        var (ada, bob) = (Made("ADA"), Made("BOB"));
        var told = new List<string>();
        try
        {
            using (var store = Open())
                store.SaveIfChanged([ada, bob]);

            // Disposed without a save, as a killed sandbox never writes what it held.
            using (var store = Open())
            {
                var passed = store.CopyOf(ada.Id);
                passed.CaughtUpTo = 500;
                store.KeepUnwritten([passed]);
                store.WhenWritten(() => told.Add("lost"));
                Assert.Equal(500, store.CopyOf(ada.Id).CaughtUpTo);
                Assert.True(store.HasUnwritten);
            }
            Assert.Empty(told);

            using (var store = Open())
            {
                Assert.Equal(0, store.ById(ada.Id)!.CaughtUpTo);
                var passed = store.CopyOf(ada.Id);
                passed.CaughtUpTo = 700;
                store.KeepUnwritten([passed]);
                store.WhenWritten(() => told.Add("written"));
                Assert.Empty(told);
                var changed = store.CopyOf(bob.Id);
                changed.CaughtUpTo = 900;
                store.SaveIfChanged([changed]);
                Assert.False(store.HasUnwritten);
                Assert.Equal(["written"], told);
                // With nothing waiting to be written, nothing waits to be told.
                store.WhenWritten(() => told.Add("at once"));
                Assert.Equal(["written", "at once"], told);
            }

            using (var store = Open())
                Assert.Equal((700L, 900L), (store.ById(ada.Id)!.CaughtUpTo, store.ById(bob.Id)!.CaughtUpTo));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A command's copy of an account is made from the saved one without reading its text again; it must pack to that
    /// very text, states opened or not, or every command would save its accounts anew.
    /// </summary>
    [Fact]
    public void A_copy_of_a_saved_account_packs_to_its_saved_form_with_its_states_opened()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        rig.Play("ada", developed: true).Dispose();
        rig.Time.Advance(TimeSpan.FromHours(7));
        rig.Play("ada").Dispose();
        var store = rig.Server.World.Accounts;

        foreach (var (saved, json) in store.Snapshot())
        {
            Assert.Equal(json, AccountStore.Pack(store.CopyOf(saved.Id)));
            var opened = store.CopyOf(saved.Id);
            if (saved.Sections.ContainsKey(nameof(MissionState)))
            {
                _ = opened.State<EstateState>();
                _ = opened.State<MissionState>();
                _ = opened.State<FightState>();
            }
            Assert.Equal(json, AccountStore.Pack(opened));
        }
        var ada = store.ByLogin("ada")!;
        var changed = store.CopyOf(ada.Id);
        changed.State<MissionState>().IncomingAttacks.Clear();
        store.SaveIfChanged(changed);
        Assert.Empty(store.CopyOf(ada.Id).State<MissionState>().IncomingAttacks);
        Assert.Equal(
            AccountStore.Pack(store.CopyOf(ada.Id)),
            store.Snapshot().Single(entry => entry.Account.Id == ada.Id).Json
        );
    }

    /// <summary>
    /// A login compares its password with the hash that the store gives it without the world's lock; that hash must be
    /// the one the lookup by login finds, after a save, a change of login, a second account refused under the same login and a
    /// removal.
    /// </summary>
    [Fact]
    public void The_hash_given_for_a_login_is_that_of_the_account_its_lookup_finds()
    {
        string folder = Directory.CreateTempSubdirectory("quorvane-store-").FullName;
        Account Made(string login, string hash) =>
            new()
            {
                Id = Guid.NewGuid(),
                Name = login.ToUpperInvariant(),
                Login = login,
                PasswordHash = hash,
                CreatedAt = 1,
                Version = SaveFormat.CurrentVersion,
            };
        try
        {
            using var store = new AccountStore(folder, _ => { }, new SaveFormat([]));
            var ada = Made("ada", "first");
            store.SaveIfChanged(ada);
            Assert.Equal("first", store.SavedHashOf("ADA"));

            var changed = store.CopyOf(ada.Id);
            changed.PasswordHash = "second";
            store.SaveIfChanged(changed);
            Assert.Equal("second", store.SavedHashOf("ada"));

            // The database refuses a second account under a login, and the first keeps it.
            var twin = Made("ada", "twin");
            Assert.Throws<SqliteException>(() => store.SaveIfChanged(twin));
            Assert.Equal("second", store.SavedHashOf("ada"));
            Assert.Equal(ada.Id, store.ByLogin("ada")?.Id);

            var renamed = store.CopyOf(ada.Id);
            renamed.Login = "countess";
            store.SaveIfChanged(renamed);
            Assert.Equal("second", store.SavedHashOf("countess"));
            Assert.Equal(store.ByLogin("ada")?.PasswordHash, store.SavedHashOf("ada"));

            store.Remove([ada.Id], []);
            Assert.Null(store.SavedHashOf("countess"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
