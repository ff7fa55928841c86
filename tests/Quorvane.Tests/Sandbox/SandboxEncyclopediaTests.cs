/*
 * Reads the encyclopedia over HTTP as a browser would. The first test starts from the portal
 * configuration, follows its wiki address to the index and then opens single pages to check their
 * words and numbers. The second compares a GET of a page with a HEAD of it. The pages are served
 * by the rig's own server, so all addresses begin with its HttpUrl.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http;
using System.Text.Json.Nodes;

namespace Quorvane.Tests;

/// <summary>The encyclopedia that the portal's wiki address leads to, written from the sandbox's own rules and texts.</summary>
public sealed class SandboxEncyclopediaTests : IDisposable
{
    readonly HttpClient _http = new();
    readonly SandboxRig _rig = new();

    public void Dispose()
    {
        _http.Dispose();
        _rig.Dispose();
    }

    [Fact]
    public async Task ThePortalLeadsToAPageForEachBuildingShipShellAndScienceInTheWindowsWords()
    {
        // The configuration comes as a zip archive, and the wiki address is taken from the first
        // portal listed in it.
        using var archive = new ZipArchive(await _http.GetStreamAsync(_rig.Server.HttpUrl + "/config/ui/EN.zip"));
        var portals = JsonNode.Parse(archive.GetEntry("configGamePortals.json")!.Open())!["GamePortals"]!;
        string wiki = (string)portals.AsObject().First().Value!["WikiURL"]!;
        Assert.StartsWith(_rig.Server.HttpUrl + "/", wiki);

        string index = await _http.GetStringAsync(wiki);
        foreach (string page in new[] { "buildings/MINE", "ships/FRIGATE", "shells/BAZOOKA", "sciences/navigation" })
            Assert.Contains($"/wiki/{page}.html", index);

        string drives = await _http.GetStringAsync(_rig.Server.HttpUrl + "/wiki/sciences/navigation.html");
        // The page is filed under the science's code, navigation, but headed with the name that
        // players see.
        Assert.Contains("<h1>Asteroid Drives</h1>", drives);
        Assert.Contains("Long-range Radar 1", drives);
        Assert.Contains("Defence tab", drives);
        string rocket = await _http.GetStringAsync(_rig.Server.HttpUrl + "/wiki/shells/BAZOOKA.html");
        Assert.Contains("Damage: 16–22.", rocket);
        string mine = await _http.GetStringAsync(_rig.Server.HttpUrl + "/wiki/buildings/MINE.html");
        Assert.Contains("Minerals", mine);
        // The game's texts may carry colour marks in brackets, which mean nothing in HTML, so none
        // may be left on any of the four pages.
        Assert.DoesNotContain("[FF9933]", index + drives + rocket + mine);

        // An unknown science and a path that climbs out of the wiki with an encoded slash both get
        // the plain answer for a missing page.
        foreach (string path in new[] { "/wiki/sciences/nowhere.html", "/wiki/..%2Fmaster.json" })
            Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(_rig.Server.HttpUrl + path)).StatusCode);
    }

    [Theory]
    [InlineData("/wiki/")]
    [InlineData("/wiki/index.html")]
    [InlineData("/wiki/ships/FRIGATE.html")]
    public async Task A_page_says_it_is_HTML_and_a_HEAD_of_it_answers_its_length_without_it(string path)
    {
        using var got = await _http.GetAsync(_rig.Server.HttpUrl + path);
        // HEAD must give the headers of GET without the body. The length it states is compared
        // with the bytes that GET really sent, not with characters, since a page may hold signs of
        // several bytes, such as the dash in a damage range.
        using var head = await _http.SendAsync(new HttpRequestMessage(HttpMethod.Head, _rig.Server.HttpUrl + path));
        byte[] page = await got.Content.ReadAsByteArrayAsync();

        Assert.Equal("text/html; charset=utf-8", got.Content.Headers.ContentType?.ToString());
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(got.Content.Headers.ContentType, head.Content.Headers.ContentType);
        Assert.Equal(page.Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }
}
