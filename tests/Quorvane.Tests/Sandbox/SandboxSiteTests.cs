/*
 * Tests what the sandbox serves over HTTP: the master configuration, the pictures, the language
 * archive and the content version. The constructor fills a small rules folder and then starts the
 * server on it; the tests fetch from it with a plain HTTP client. Tests that change the content do
 * so between the stop and the start of a restart, and those with broken content expect that start
 * to throw.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Quorvane.Tests;

public sealed class SandboxSiteTests : IDisposable
{
    readonly TempFolder _data = new();
    readonly HttpClient _http = new();
    readonly SandboxRig _rig;

    /// <summary>
    /// The files must be written before the rig is made, because making the rig starts the server
    /// on this folder.
    /// </summary>
    public SandboxSiteTests()
    {
        Write("master.json", """{"100":{}}""");
        Write("Rules/configShip.json", """{"hp":1}""");
        // The values cover a number, a nested boolean, decimals with trailing zeros and a letter
        // outside ASCII, each of which shows in the signed text that the archive test checks.
        Write("Interface/configGeneralVisualization.json", """{"a":1,"b":{"c":true},"d":[1.50,2.0,"xЖ"]}""");
        Write("Texts/EN/greetings.json", """{"HELLO":"Hello"}""");
        Write("Pictures/gifts/one.png", "picture");
        _rig = new SandboxRig(options => options with { RulesFolder = _data.Path });
    }

    /// <summary>
    /// The server is stopped before the folder it was started on is deleted.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        _rig.Dispose();
        _data.Dispose();
    }

    [Fact]
    public async Task TheMasterConfigurationLeadsToPicturesAndNothingElse()
    {
        // The query after the address must not keep the document from being found.
        var section = JsonNode.Parse(await _http.GetStringAsync(_rig.Server.MasterUrl + "?17"))!["100"]!;
        string pictures = (string)section["GamePicturesURL"]!;

        Assert.Equal(_rig.Server.GamePort, (int)section["port"]!);
        Assert.Equal("picture", await _http.GetStringAsync(pictures + "gifts/one.png"));
        // A picture is also found when its extension is left out.
        Assert.Equal("picture", await _http.GetStringAsync(pictures + "gifts/one"));
        // The slash is escaped because the client would otherwise resolve the two dots itself and
        // never send them. The target does exist, one level above the pictures, so a 404 here
        // isn't due to a missing file.
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(pictures + "..%2Fmaster.json")).StatusCode);
    }

    [Fact]
    public async Task Error_answers_say_that_they_are_plain_text()
    {
        using var missing = await _http.GetAsync(_rig.Server.HttpUrl + "/nothing-here");
        using var posted = await _http.PostAsync(_rig.Server.MasterUrl, new StringContent("x"));

        foreach (
            var (answer, status) in new[]
            {
                (missing, HttpStatusCode.NotFound),
                (posted, HttpStatusCode.MethodNotAllowed),
            }
        )
        {
            Assert.Equal(status, answer.StatusCode);
            Assert.Equal("text/plain", answer.Content.Headers.ContentType?.MediaType);
        }
    }

    [Fact]
    public async Task AnEditOfTheMasterConfigurationHoldsOnlyWhileItIsSet()
    {
        async Task<int> Port() =>
            (int)JsonNode.Parse(await _http.GetStringAsync(_rig.Server.MasterUrl))!["100"]!["port"]!;
        int port = await Port();

        _rig.Server.Faults.EditMaster = master => master["100"]!["port"] = 1;
        Assert.Equal(1, await Port());
        // The second request shows that the edit isn't used up by the first.
        Assert.Equal(1, await Port());
        _rig.Server.Faults.EditMaster = null;
        // The old port comes back, so the edit must not leave its mark on the configuration the
        // server keeps.
        Assert.Equal(port, await Port());
    }

    [Fact]
    public async Task TheLanguageArchiveHoldsTheTextsAndASignedDocument()
    {
        using var archive = new ZipArchive(await _http.GetStreamAsync(_rig.Server.HttpUrl + "/config/ui/EN.zip"));
        JsonNode Entry(string name) => JsonNode.Parse(archive.GetEntry(name)!.Open())!;
        using var key = RSA.Create();
        key.FromXmlString(_rig.Server.ConfigPublicKey);
        byte[] signature = Convert.FromHexString((string)Entry("configGeneralVisualization.json")["YspsVcwfes"]!);

        Assert.Equal("Hello", (string?)Entry("UILocalization_EN_common.json")["HELLO"]);
        // The signature covers the values alone, joined in document order: 1, then True for the
        // nested boolean, 1.50 as 1.5, 2.0 as 2, and xЖ as x? because the letter has no ASCII
        // form.
        Assert.True(key.VerifyData("1True1.52x?"u8, signature, HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1));
    }

    [Fact]
    public async Task TheVersionFollowsTheContent()
    {
        Task<string> Version() => _http.GetStringAsync(_rig.Server.HttpUrl + "/config/common/configVersion.json");
        string first = await Version();

        _rig.Restart();
        // A restart over unchanged files keeps the version, so it can't be drawn anew at each
        // start.
        Assert.Equal(first, await Version());
        _rig.Restart(whileDown: () => Write("Rules/configShip.json", """{"hp":2}"""));
        Assert.NotEqual(first, await Version());
    }

    [Fact]
    public void ATextKeyInTwoFilesStopsTheStart()
    {
        // The key differs from the one in greetings.json only in case, and that counts as the same
        // key. Restart waits with GetResult, so the exception arrives unwrapped. It is thrown
        // before Server is replaced, so the test's Dispose then stops the old server a second
        // time.
        var error = Assert.Throws<InvalidDataException>(() =>
            _rig.Restart(whileDown: () => Write("Texts/EN/more.json", """{"hello":"Hi"}"""))
        );

        Assert.Contains("greetings.json", error.Message);
    }

    [Fact]
    public void OfSeveralBrokenRulesTheFirstInOrderIsNamed()
    {
        // All four files are cut off in the middle of a value, so any of them could stop the
        // start; the error must name the first by name, whichever is read first.
        var error = Assert.Throws<InvalidDataException>(() =>
            _rig.Restart(whileDown: () =>
            {
                foreach (string name in new[] { "configA", "configB", "configC", "configD" })
                    Write($"Rules/{name}.json", """{"hp":""");
            })
        );

        Assert.Contains("configA.json", error.Message);
    }

    /// <summary>
    /// Replaces a file that is already there, which the restart tests rely on, and makes missing
    /// folders on the way.
    /// </summary>
    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_data.Path, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
