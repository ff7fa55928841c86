/*
 * Runs whole configuration downloads against the server in ConfigRig and checks what is fetched,
 * cached and built. Tests call Download repeatedly, with an edit or some damage in between, and
 * ArchivesFetched tells how many archives the latest call took from the server. Two archives are
 * involved, a common one and one for the language. The cached files carry over from one call to
 * the next, while the rig is disposed after each test.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public sealed class ConfigDownloadTests : IDisposable
{
    readonly ConfigRig _rig = new();

    static string CachedArchive => ConfigZipLoader.CommonConfigLoader.GetCachedFilePath();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Archives_come_from_the_cache_until_a_rule_changes()
    {
        Assert.True(_rig.Download());
        Assert.Equal(2, _rig.ArchivesFetched);
        Assert.Equal(1, ConfigZipLoader.TotalProgress);

        Assert.True(_rig.Download());
        Assert.Equal(0, _rig.ArchivesFetched);

        _rig.Edit("Rules/configLord.json", lord => lord["firePrice"]!["countables"]!["CREDITS"] = 1234);
        Assert.True(_rig.Download());
        Assert.Equal(2, _rig.ArchivesFetched);
        Assert.Equal(1234, ConfigLord.FirePrice!.Credits);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("cut short")]
    [InlineData("flipped")]
    public void A_damaged_cache_heals_itself(string damage)
    {
        _rig.Download();
        var bytes = File.ReadAllBytes(CachedArchive);
        // Flips a single bit, which leaves the length as it was, so checking the size would not
        // reveal the damage.
        bytes[100] ^= 0x10;
        if (damage == "deleted")
            File.Delete(CachedArchive);
        else
            File.WriteAllBytes(CachedArchive, damage == "flipped" ? bytes : bytes[..(bytes.Length / 2)]);

        Assert.True(_rig.Download());
        // The language archive is intact and still comes from the cache.
        Assert.Equal(1, _rig.ArchivesFetched);
        Assert.True(_rig.Download());
        Assert.Equal(0, _rig.ArchivesFetched);
    }

    [Fact]
    public void A_failed_write_does_not_pass_the_old_archive_off_as_current()
    {
        _rig.Download();
        _rig.Edit("Rules/configUser.json", user => user["storageCapacity"] = 77);
        // A folder under the temporary file's name makes writing the archive fail, although the
        // download itself works.
        Directory.CreateDirectory(CachedArchive + ".tmp");

        Assert.True(_rig.Download());
        Assert.True(_rig.Download());

        // The first download after the edit could not store the common archive, so the next one
        // has to fetch it again. Trusting the old file would bring back the old capacity.
        Assert.Equal(1, _rig.ArchivesFetched);
        Assert.Equal(77, UserConfig.Instance.IdentifiablesCapacity);
    }

    [Fact]
    public void A_missing_archive_ends_the_download_and_caches_nothing()
    {
        _rig.Sandbox.Server.Faults.BreakPath("/config/common/common.zip");

        Assert.False(_rig.Download());

        Assert.Contains(_rig.Problems, line => line.Contains("OnDownloadZipConfig error = "));
        Assert.False(File.Exists(CachedArchive));
    }

    [Fact]
    public void An_unreadable_document_is_logged_and_the_others_are_built()
    {
        // Removes a required key, so this one document cannot be built.
        _rig.Edit("Rules/configMarket.json", market => market.AsObject().Remove("tax"));

        Assert.True(_rig.Download());

        Assert.Contains("Unable to parse config from configMarket", Assert.Single(_rig.Problems));
        Assert.False(ConfigController.Instance.ConfigExists<MarketConfig>());
        Assert.True(ConfigController.Instance.ConfigExists<SkillConfig>());
    }

    [Fact]
    public void Another_language_brings_its_own_archive_and_texts()
    {
        _rig.Sandbox.Restart(() => _rig.Write("Texts/TR/ships.json", """{ "SHIPS_TITAN_DESCRIPTION": "Dev" }"""));
        _rig.Download();
        Assert.Equal("Titan", QuorvaneLocalization.getValue("ships_titan_description"));

        Assert.True(_rig.Download("TR"));

        // The rules are shared between languages, so only the language archive is new.
        Assert.Equal(1, _rig.ArchivesFetched);
        // The text is found although the key is written in another case than in the document.
        Assert.Equal("Dev", QuorvaneLocalization.getValue("ships_titan_description"));
    }

    [Fact]
    public void Tampering_with_the_signed_document_is_noticed()
    {
        _rig.Download();
        Assert.False(AppGlobalVariables.isUseModuleSystem);
        var document = DomainRig.Json(ConfigZipLoader.GetConfigJsonByName("configGeneralVisualization"));

        document.SetInt("maxMessagesCount", 999);

        // The altered value is still used; the sign of the change is the flag checked next, which
        // was false before.
        Assert.Equal(999, new ConfigGeneralVisualization(document).MaxMessagesCount);
        Assert.True(AppGlobalVariables.isUseModuleSystem);
    }
}
