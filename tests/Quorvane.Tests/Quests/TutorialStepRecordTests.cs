/*
 * Pins down the stored form of tutorial steps by passing JSON records through
 * TutorialStepSerializer. The theory reads a record, writes the step again and compares the result
 * with the expected JSON, which shows the defaults, derived names and alternative keys. The second
 * test covers records that give no step: an unknown type yields null and a logged error, while a
 * missing required key or an unknown tip author throws.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Config;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>Step records as chapters and the tutorial editor store them: what is read, what is written back.</summary>
public class TutorialStepRecordTests
{
    /// <summary>
    /// Each pair is a stored record and the form it is written back in. In the first,
    /// DraggedControlId 7 is read as TutorialControlId 7, the empty name becomes "Pressing 7
    /// button", the zero Duration and the tip without a key are dropped, and ArrowDirection "Top"
    /// is written though it was not given. The second keeps all it was given and adds the zero
    /// shifts and IsRound. Elsewhere a numeric SuccessStepId 4 turns into the text "4", and
    /// InputControlId takes the 9 of TutorialControlId.
    /// </summary>
    [Theory]
    [InlineData(
        """{"Type": "PressButtonStep", "Name": "", "IsMilestone": true, "IsOptional": false, "DraggedControlId": 7, "Duration": 0, "OnCurrentTip": {"tipLocalizationKey": "", "tipAuthor": "SPY"}}""",
        """{"Name": "Pressing 7 button", "IsMilestone": true, "IsOptional": false, "IsFacultative": false, "Type": "PressButtonStep", "TutorialControlId": 7, "ArrowDirection": "Top"}"""
    )]
    [InlineData(
        """{"Type": "PressButtonStep", "Name": "a", "IsMilestone": false, "IsOptional": true, "IsFacultative": true, "TutorialControlId": 3, "TutorialControlName": "LAB", "Duration": 2.5, "OnCurrentTip": {"tipLocalizationKey": "TIP", "tipAuthor": "SPY"}, "ArrowDirection": "Left", "ArrowShift": 10, "ArrowTweenSize": 20, "Highlight": {"Size": {"x": 80, "y": 40}}, "HighlightText": "CAPTION", "HighlightAnimation": true}""",
        """{"Name": "a", "IsMilestone": false, "IsOptional": true, "IsFacultative": true, "Duration": 2.5, "OnCurrentTip": {"tipLocalizationKey": "TIP", "tipAuthor": "SPY"}, "Type": "PressButtonStep", "TutorialControlId": 3, "TutorialControlName": "LAB", "ArrowDirection": "Left", "ArrowShift": 10, "ArrowTweenSize": 20, "Highlight": {"Size": {"x": 80, "y": 40}, "Shift": {"x": 0, "y": 0}, "IsRound": false}, "HighlightText": "CAPTION", "HighlightTextShift": {"x": 0, "y": 0}, "HighlightAnimation": true}"""
    )]
    [InlineData(
        """{"Type": "PressOnHexStep", "Name": "-", "IsMilestone": false, "IsOptional": false, "TutorialControlId": 2038, "TutorialControlName": "-1", "RequiredEntity": "NEBULA", "IsExplored": true}""",
        """{"Name": "-", "IsMilestone": false, "IsOptional": false, "IsFacultative": false, "Type": "PressOnHexStep", "TutorialControlId": 2038, "TutorialControlName": "-1", "ArrowDirection": "Top", "RequiredEntity": "NEBULA", "IsExplored": true}"""
    )]
    [InlineData(
        """{"Type": "PressOnHexStep", "Name": "h", "IsMilestone": false, "IsOptional": false, "TutorialControlId": 2038}""",
        """{"Name": "h", "IsMilestone": false, "IsOptional": false, "IsFacultative": false, "Type": "PressOnHexStep", "TutorialControlId": 2038, "ArrowDirection": "Top"}"""
    )]
    [InlineData(
        """{"Type": "TutorialGOTOStep", "Name": "", "IsMilestone": false, "IsOptional": false, "CheckedControlId": 5, "CheckedControlName": "", "SuccessStepId": 4, "FailStepId": "start"}""",
        """{"Name": "If 5 goto 4 else start", "IsMilestone": false, "IsOptional": false, "IsFacultative": false, "Type": "TutorialGOTOStep", "CheckedControlId": 5, "CheckedControlName": "", "SuccessStepId": "4", "FailStepId": "start"}"""
    )]
    [InlineData(
        """{"Type": "InputText", "Name": "", "IsMilestone": true, "IsOptional": false, "TutorialControlId": 9, "MinKeys": 3}""",
        """{"Name": "Input text more than 3 keys", "IsMilestone": true, "IsOptional": false, "IsFacultative": false, "Type": "InputText", "TutorialControlId": 9, "ArrowDirection": "Top", "InputControlName": "", "InputControlId": 9, "MinKeys": 3}"""
    )]
    [InlineData(
        """{"Type": "ShowPopup", "Name": "", "IsMilestone": false, "IsOptional": false, "PopupType": "History", "Title": "T", "Text": "X"}""",
        """{"Name": "Popup History", "IsMilestone": false, "IsOptional": false, "IsFacultative": false, "Type": "ShowPopup", "Title": "T", "Text": "X", "PopupType": "History"}"""
    )]
    [InlineData(
        """{"Type": "PressOnBuilding", "Name": "", "IsMilestone": false, "IsOptional": false, "BuildingType": "POWER_PLANT", "MinLevel": 2}""",
        """{"Name": "Press on building POWER_PLANT lvl 2", "IsMilestone": false, "IsOptional": false, "IsFacultative": false, "Type": "PressOnBuilding", "BuildingType": "POWER_PLANT", "MinLevel": 2}"""
    )]
    public void A_step_is_written_back_with_what_it_read_and_its_defaults_left_out(string record, string written)
    {
        // The rig is not used by name, but it stays alive for the whole test because the step
        // classes run inside its setup.
        using var rig = new FeatureRig();
        var step = TutorialStepSerializer.Deserialize(Json(record))!;
        // DeepEquals ignores the order of keys in an object, so the expected texts fix the keys
        // and values but not their sequence. The second argument prints the JSON actually written
        // when the comparison fails.
        Assert.True(
            JsonNode.DeepEquals(
                JsonNode.Parse(written),
                JsonNode.Parse(TutorialStepSerializer.Serialize(step).ToJson())
            ),
            TutorialStepSerializer.Serialize(step).ToJson()
        );
    }

    [Fact]
    public void A_kind_spelt_otherwise_is_left_out_and_a_missing_key_fails_the_read()
    {
        using var rig = new FeatureRig();
        List<string> errors = [];
        // The handler is attached before the first read, since the error is reported only while
        // that read runs.
        DebugLog.Written += line => errors.Add(line.Text);
        // Only the case of the first letter differs from "PressButtonStep". Type names are matched
        // exactly, and an unknown one gives null instead of an exception, so callers have to
        // expect null.
        Assert.Null(
            TutorialStepSerializer.Deserialize(
                Json("""{"Type": "pressButtonStep", "Name": "", "IsMilestone": true, "IsOptional": false}""")
            )
        );
        Assert.Contains("TutorialStepSerializer cant deserialize data with type pressButtonStep", errors);
        // The type is known here, but the record has neither TutorialControlId nor
        // DraggedControlId; with just one of them, as in the first record of the theory, the read
        // succeeds.
        Assert.ThrowsAny<Exception>(() =>
            TutorialStepSerializer.Deserialize(
                Json("""{"Type": "PressButtonStep", "Name": "", "IsMilestone": true, "IsOptional": false}""")
            )
        );
        // A tip with a key needs a known author: "SPY" is read in the theory, while "NOBODY" fails
        // the whole step.
        Assert.ThrowsAny<Exception>(() =>
            TutorialStepSerializer.Deserialize(
                Json(
                    """{"Type": "WaitForSecondsStep", "Name": "", "IsMilestone": true, "IsOptional": false, "OnCurrentTip": {"tipLocalizationKey": "K", "tipAuthor": "NOBODY"}}"""
                )
            )
        );
        var step = TutorialStepSerializer.Deserialize(
            Json("""{"Type": "WaitForSecondsStep", "Name": "", "IsMilestone": false, "IsOptional": false}""")
        )!;
        // Not every key is required: a missing Duration is read as -1, which keeps it apart from a
        // stored 0.
        Assert.Equal(-1, step.Duration);
    }
}
