/*
 * Checks how ConfigMaster reads the master document: it picks the section named by
 * VersionForMasterConfig and stores much of it in static members. A second document therefore
 * builds on what the first one left behind, and that is what the first test relies on. Documents
 * that cannot be used either put a code in Error or throw.
 */
using Quorvane.Client.Config;

namespace Quorvane.Tests;

public sealed class ConfigMasterTests : IDisposable
{
    /// <summary>
    /// The keys a section must have, without braces, so that a test can paste it in and add its
    /// own.
    /// </summary>
    const string Required =
        """ "config": "http://rules", "port": 7000, "UpdateClientURL": "", "GamePortals": { "EN": "Vantrel", "DE": "1" } """;

    readonly EngineRig _engine = new();

    public ConfigMasterTests() => AppGlobalVariables.VersionForMasterConfig = "100";

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_section_is_read_with_defaults_and_later_ones_keep_what_they_leave_out()
    {
        var parsed = 0;
        ConfigMaster.OnMasterConfigParsed += () => parsed++;

        var master = Read(
            $$"""{ "success": true, "KnownHosts": { "a": "b" }, "100": { {{Required}}, "server": "old", "AllowedLogins": ["anna"] } }"""
        );
        // Known hosts stand outside the section and are still read. A host that is not listed
        // resolves to itself.
        Assert.Equal(
            ("", "normal", 5, "b", "c"),
            (
                master.Error,
                master.VisualizationMode,
                master.ServerReadyMaxTriesCount,
                master.ResolveHost("a"),
                master.ResolveHost("c")
            )
        );
        // Portals are given by name, and the text "1" is no name, so it becomes -1.
        Assert.Equal([GamePortal.Vantrel, (GamePortal)(-1)], master.GamePortalByLang.Values);
        Assert.Single(ConfigMaster.BundlesSets);

        // This section leaves out "server" and the allowed logins, so "old" and "anna" must
        // survive. Logins are compared with case.
        Read(
            $$"""{ "100": { {{Required}}, "servers": ["x", "y"], "VersionBlocker": { "Enabled": true, "Title": "Too old" } } }"""
        );
        Assert.Equal(["x", "y"], ConfigMaster.GetServerIPS());
        Assert.Equal(
            ("old", true, "Too old"),
            (ConfigMaster.ServerDomain, ConfigMaster.VersionIsBlocked, ConfigMaster.BlockedVersionTitle)
        );
        Assert.Equal((true, false), (ConfigMaster.LoginAllowed("anna"), ConfigMaster.LoginAllowed("Anna")));
        Assert.Equal(2, parsed);
    }

    [Fact]
    public void An_unusable_document_gives_its_error_or_fails()
    {
        // Neither an error code nor an exception may be announced as a parsed document.
        ConfigMaster.OnMasterConfigParsed += () => Assert.Fail("Nothing was read.");

        Assert.Equal("CLOSED", Read("""{ "success": false, "error": "CLOSED" }""").Error);
        Assert.Equal("NO_MASTER_CONFIG_VERSION", Read($$"""{ "99": { {{Required}} } }""").Error);
        Assert.Contains(
            "'port' key not found",
            Assert.ThrowsAny<Exception>(() => Read("""{ "100": { "config": "" } }""")).Message
        );
        Assert.Throws<ArgumentException>(() =>
            Read($$"""{ "100": { {{Required}}, "LinkingAllowedAuthTypes": ["2"] } }""")
        );
    }

    /// <summary>
    /// Weights of 0 and 1 make the draw certain. When they add up to 0 there is nothing to draw,
    /// and the usual version is taken.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "second")]
    [InlineData(0, 0, "usual")]
    public void The_tutorial_version_is_drawn_by_weight(int first, int second, string expected)
    {
        // Settings are keyed by platform, so the one running the test is used.
        var platforms = DomainRig.Json(
            $$"""{ "{{Device.Platform}}": { "TutorialVersion": "usual", "RandomVersions": { "first": {{first}}, "second": {{second}} } } }"""
        );

        Assert.Equal(expected, new PlatformDependantConfig(platforms).TutorialVersion);
    }

    static ConfigMaster Read(string json) => new(DomainRig.Json(json));
}
