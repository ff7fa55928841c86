/*
 * Calls the overlay's pages as plain functions, typed text in and a request or report out, so no
 * server has to answer. A request that comes back null means that there is nothing to send. The
 * console log and the news letter are first filled through their own methods and then read back,
 * the letter by decoding the text it carries.
 */
using Quorvane.Client.DevTools;
using Quorvane.Client.Domain;
using Quorvane.Client.Social;

namespace Quorvane.Tests;

/// <summary>What the overlay's pages make of what the operator types, and the console's bounded memory.</summary>
public sealed class DeveloperPageTests
{
    /// <summary>
    /// A type chosen from the list is used as it is; the typed name counts when the choice is
    /// Unknown. A name that matches nothing does not stop the request, which then carries type
    /// -999.
    /// </summary>
    [Theory]
    [InlineData(EntityType.Tritium, "", "5000", 701, 5000L)]
    [InlineData(EntityType.Unknown, "MINERALS", "12", 600, 12L)]
    [InlineData(EntityType.Unknown, "no such thing", "12", -999, 12L)]
    public void Set_resource_sends_the_chosen_or_typed_type_and_the_quantity(
        EntityType chosen,
        string typed,
        string quantity,
        int type,
        long count
    )
    {
        var request = BasePage.SetResourcesRequest(chosen, typed, quantity)!;
        Assert.Equal((type, count), (request.GetInt("type"), request.GetLong("quantity")));
        Assert.True(request.ContainsKey("baseId"));
    }

    [Fact]
    public void A_quantity_that_is_no_whole_number_sends_nothing() =>
        Assert.Null(BasePage.SetResourcesRequest(EntityType.Tritium, "", "5k"));

    [Fact]
    public void A_ping_test_without_an_answer_reports_that_it_was_too_short_and_one_with_answers_its_figures()
    {
        // With nothing sent and no answers there is no average, minimum or maximum to give, so one
        // sentence replaces the figures.
        Assert.Equal("no info, test is too short", PingTest.Report(0, 0, [], 30, 35000, 1_000_000, "meta"));

        // The 2 lost pings are 25 sent less 23 answered. The average is taken over the three
        // listed times, (40 + 60 + 110) / 3 = 70, and not over the 23 answers.
        var report = PingTest.Report(25, 23, [40, 60, 110], 60, 35000, 1_800_000_000_000, "meta");
        Assert.StartsWith(
            "Sent 25 pings\nLost 2 pings\nAverage response time is 70 ms\nMin response time is 40 ms\n",
            report
        );
        Assert.Contains("Max response time is 110 ms\n", report);
        Assert.Contains("Commands sending duration - 25 seconds\n", report);
        Assert.EndsWith("meta", report);
    }

    [Fact]
    public void The_console_keeps_its_latest_lines_and_splits_what_is_logged_into_lines()
    {
        var log = new ConsoleLog(capacity: 3);
        log.Add("Info:\nfirst");
        // Capacity counts lines and not entries: the two entries make four lines, so the oldest,
        // "Info:", drops out and three remain.
        log.Add("second\nthird");
        var lines = new List<string>();
        log.CopyTo(lines);
        Assert.Equal(["first", "second", "third"], lines);
        log.Clear();
        // The list still holds three lines from the first copy; that it ends up empty shows that
        // CopyTo replaces the target's contents instead of appending to them.
        log.CopyTo(lines);
        Assert.Empty(lines);
    }

    /// <summary>
    /// The kind decides both which argument is used and the key it goes under: kinds 0 and 3 send
    /// the same name under different keys.
    /// </summary>
    [Theory]
    [InlineData(0, "interactingUserName", "ANNA")]
    [InlineData(2, "missionId", "77")]
    [InlineData(3, "alien", "ANNA")]
    [InlineData(4, "playerId", "12")]
    [InlineData(5, "battleId", "b9")]
    public void A_detailed_look_up_names_what_its_kind_is_about(int kind, string key, string value)
    {
        var request = SupportPage.DetailedInfoRequest(kind, "ANNA", "77", "12", "b9");
        Assert.Equal(value, request.GetString(key));
    }

    [Fact]
    public void A_news_letter_carries_the_filled_languages_with_single_quotes_and_only_the_icon_parts_given()
    {
        // Slots run parallel to MailLocalizationsList, and a slot left null is a language that the
        // letter leaves out.
        var languages = new NewsLocalization?[NewsController.MailLocalizationsList.Count];
        var en = new NewsLocalization
        {
            _newsTitle = "The \"Comet\" is back",
            _newsIconInListSpriteName = "news_galaxy",
        };
        en.AddReplay();
        en.AddReplay();
        en._newsReplayIds[1] = "b-2";
        // Removing the empty first replay moves "b-2" from index 1 to index 0, where the letter is
        // expected to have it.
        en.RemoveReplay(0);
        languages[NewsController.MailLocalizationsList.ToList().IndexOf("EN")] = en;
        languages[NewsController.MailLocalizationsList.ToList().IndexOf("DE")] = new NewsLocalization
        {
            _newsTitle = "Hallo",
        };

        var letter = NewsPage.NewsLetter(languages);
        // The letter's text is JSON in UTF-8, wrapped in Base64, so it is unwrapped in the reverse
        // order before its fields can be checked.
        var json = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(letter.GetString("text")));
        var news = System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject();

        Assert.Equal(
            (1513, 4, "News"),
            (letter.GetInt("cmd"), letter.GetInt("mailBoxTypeId"), letter.GetString("theme"))
        );
        Assert.Equal(["EN", "DE"], news.Select(pair => pair.Key));
        Assert.Equal("The 'Comet' is back", (string?)news["EN"]!["title"]);
        // The whole object is compared as text, so an icon part that was not filled in must be
        // absent and not written as null.
        Assert.Equal("""{"spriteName":"news_galaxy"}""", news["EN"]!["icoInList"]!.ToJsonString());
        Assert.Equal("b-2", (string?)news["EN"]!["replays"]![0]!["id"]);
        Assert.Null(news["DE"]!["icoInList"]);
    }
}
