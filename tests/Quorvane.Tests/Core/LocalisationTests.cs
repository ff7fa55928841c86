/*
 * Tests the way from a language's JSON document to the text on a label: flattening into keys,
 * lookup, formatting, substitution and the refresh after a change of language. The constructor
 * sets the language to EN and adds HIGH and the short unit titles, on which the expected texts
 * rest.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public sealed class LocalisationTests : IDisposable
{
    readonly EngineRig _engine = new();

    public LocalisationTests()
    {
        AppGlobalVariables.ClientLanguage = "EN";
        Add(
            "EN",
            """{"HIGH":"high","SHORT_DAY_TITLE":"d","SHORT_HOUR_TITLE":"h","SHORT_MINUTE_TITLE":"m","SHORT_SECOND_TITLE":"s"}"""
        );
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Documents_are_flattened_and_a_faulty_one_is_refused()
    {
        var texts = LocalizationDocument.Read(
            """{"a":"x","b":{"c":1,"d":{"e":"z"}},"l":[{"NAME":"n","t":"w"}],"n":5}""",
            "test",
            ""
        );

        // A key is the path joined by underscores, in capitals. An object in a list is known by
        // its NAME, so "t" inside "n" inside "l" becomes L_N_T. Numbers become text.
        Assert.Equal(
            "A=x B_C=1 B_D_E=z L_N_NAME=n L_N_T=w",
            string.Join(' ', texts.Select(text => $"{text.Key}={text.Value}"))
        );
        // Refused in turn: two keys that differ only in case, a null, a bare value in a list, and
        // a document that is cut off.
        Assert.All(
            ["""{"a":"x","A":"y"}""", """{"a":{"b":null}}""", """{"l":[1]}""", """{"a":"x","b":"""],
            json => Assert.Throws<FormatException>(() => LocalizationDocument.Read(json, "test", ""))
        );
    }

    [Fact]
    public void Keys_references_and_substitutes_become_texts()
    {
        // A key without a text comes back as it was asked for, which is also why {key:low} gives
        // "low" below.
        Assert.Equal("noText", QuorvaneLocalization.getValue("noText"));
        Assert.Equal("X_A", QuorvaneLocalization.getFormat("x_{0}", "a"));
        Assert.Equal("high/low", QuorvaneLocalization.insertFormattedText("{key:high}/{key:low}"));
        // 0.257 is rounded to 26%, v=1 picks HIGH and then its text, and 86,405,000 ms is one day
        // and five seconds, of which the seconds aren't shown.
        Assert.Equal(
            "26% high 1d 0h 0m",
            QuorvaneLocalization.ApplySubstitutes("#PERCENTS:0.257# #ENUM:0=LOW,1=HIGH,v=1# #DURATION:86405000#")
        );
        // The stretch from "#4" to the next sign is no known mark, so it stays, and that next sign
        // can still open #PLAYERNAME#.
        Assert.Equal(
            "Lot #4 of NO NAME, #x# and #",
            QuorvaneLocalization.ApplySubstitutes("Lot #4 of #PLAYERNAME#, #x# and #")
        );
        // Part seconds are dropped, so 999 ms shows as 0s, and 3,720,000 ms is 62 minutes.
        Assert.Equal(
            (" 0s", "59s", "1h:2m"),
            (
                999L.ToDayHourMinutesSecondsString(),
                59_000L.ToDayHourMinutesSecondsString(),
                3_720_000L.ToDayHourMinutesString()
            )
        );
    }

    [Fact]
    public void A_change_of_language_refreshes_open_labels()
    {
        var root = new SceneObject();
        root.Add<WidgetRoot>();
        var label = root.AddChild("Label").Add<LabelWidget>();
        label.SceneObject.Add<UILocalizeQuorvane>(localiser => localiser.key = "PLAY_NOW");
        Add("EN", """{"PLAY_NOW":"Let's play"}""");
        Add("DE", """{"PLAY_NOW":"Spielen"}""");
        _engine.Frames();
        Assert.Equal("LET'S PLAY", label.Text);

        AppGlobalVariables.ClientLanguage = "DE";

        // No frame runs after the change, so the label must follow at once.
        Assert.Equal("SPIELEN", label.Text);
    }

    [Theory]
    [InlineData(true, "Tap the plant.", "Open it.")]
    [InlineData(false, "Click the plant.", "Open it.")]
    public void The_desktop_layout_reads_the_desktop_form_of_a_text_where_there_is_one(
        bool mobile,
        string tip,
        string plain
    )
    {
        AppGlobalVariables.MobileUI = mobile;
        Add("EN", """{"TIP":"Tap the plant.","TIP_DESKTOP":"Click the plant.","PLAIN":"Open it."}""");

        // PLAIN has no desktop form, so both layouts fall back to the same text. It is asked for
        // in small letters to show that case doesn't matter.
        Assert.Equal((tip, plain), (QuorvaneLocalization.getValue("TIP"), QuorvaneLocalization.getValue("plain")));
    }

    static void Add(string language, string json) => QuorvaneLocalization.addLanguage(language, json, "test");
}
