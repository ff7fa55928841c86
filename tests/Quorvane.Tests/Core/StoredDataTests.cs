/*
 * Checks what saved data looks like after a round trip, reading it back through the API and also
 * from the rig's folder, log and host. xUnit builds a new instance of the class for each test, so
 * each starts with its own EngineRig and disposes it afterwards.
 */
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public sealed class StoredDataTests : IDisposable
{
    readonly EngineRig _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_protected_text_kept_by_the_system_never_lands_in_the_data_folder()
    {
        Device.Secrets = SecretBlob.InMemory();
        // Leaves a plain value under the same key, which storing the protected text has to remove.
        Preferences.SetString("password", "an earlier version's text");

        PreferenceStoreX.SetEncryptedString("password", "sésame", "../../device");
        Preferences.Save();

        Assert.Equal("sésame", PreferenceStoreX.GetEncryptedString("password", "../../device"));
        // A text is tied to the device value it was stored with: a different value reads as an
        // empty string, not as an exception.
        Assert.Equal("", PreferenceStoreX.GetEncryptedString("password", "another device"));
        Assert.All(
            Directory.GetFiles(_engine.Folder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("sésame", File.ReadAllText(file))
        );
        Assert.False(Preferences.Has("password"));
    }

    [Fact]
    public void Without_a_system_store_a_protected_text_is_kept_in_a_file_only_its_owner_reads()
    {
        PreferenceStoreX.SetEncryptedString("password", "sésame", "device");

        Assert.False(Device.Secrets.IsSystemStore);
        Assert.Equal("sésame", PreferenceStoreX.GetEncryptedString("password", "device"));
        // Unix file modes are not supported on Windows. Elsewhere the match is exact, so a single
        // group or other bit fails it.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(_engine.Folder, "secrets.json"))
            );
    }

    [Fact]
    public void Saving_an_empty_list_forgets_the_one_before()
    {
        // 4294967296 is 2^32, too large for an int, so the values have to survive at full 64-bit
        // width.
        PreferenceStoreX.SetLongArray("closed", [7, -1, 4294967296]);
        Assert.Equal([7, -1, 4294967296], PreferenceStoreX.GetLongArray("closed"));

        PreferenceStoreX.SetLongArray("closed", []);
        Assert.Empty(PreferenceStoreX.GetLongArray("closed"));
    }

    [Fact]
    public void Waiting_times_are_saved_and_reported_with_their_exact_period()
    {
        NetworkDelayStatisticsLogger.AddLog("A", 2003, 0.1, 1);
        NetworkDelayStatisticsLogger.AddLog("A", 2003, 0.3, 1);
        NetworkDelayStatisticsLogger.AddLog("B", 6, 0.03, 11);
        NetworkDelayStatisticsLogger.OnLogout();
        // For A the waits 0.1 and 0.3 average 0.2, saved as 200 with count 2. For B 0.03 stays 30
        // beside its count of 11, so it is not divided by the count.
        Assert.Equal("A:2003|200|2;B:6|30|11", Preferences.GetString("CommandsWaitingStatistics"));
        Preferences.SetString("StatisticsAverageServerTime", "1700000000123");

        NetworkDelayStatisticsLogger.LoadSendAndClearData();

        Assert.Contains(
            _engine.Log,
            line => line.Text.Contains("""1700000000123,"IP":{"A":{"2003":{"count":2,"time":200}}""")
        );
        Assert.False(Preferences.Has("CommandsWaitingStatistics"));
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        // Two of the four pass: the https address as it stands, and the www one, which gains a
        // scheme and a closing slash.
        foreach (var url in new[] { "https://example.org/wiki", "file:///etc/passwd", "calc.exe", "www.example.org" })
            URLTools.OpenURL(url);

        Assert.Equal(
            ["https://example.org/wiki", "https://www.example.org/"],
            _engine.Host.OpenedLinks.Select(link => link.AbsoluteUri)
        );
    }
}
