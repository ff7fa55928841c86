/*
 * Maps a jump step to and from its record: the control it checks and the ids of the steps for
 * success and failure. Both ids are read through Target, so the step holds them as text, and they
 * are written back as text.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a jump step; its targets may be stored as numbers or as texts.</summary>
public static class TutorialGOTOStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialGOTOStep(
            settings,
            data.GetInt("CheckedControlId"),
            data.GetString("CheckedControlName"),
            Target(data, "SuccessStepId"),
            Target(data, "FailStepId")
        );

    public static CommandData Serialize(TutorialGOTOStep step, CommandData data)
    {
        data.SetString("Type", "TutorialGOTOStep");
        data.SetInt("CheckedControlId", step.CheckedControlId);
        data.SetString("CheckedControlName", step.CheckedControlName);
        data.SetString("SuccessStepId", step.SuccessStepId);
        data.SetString("FailStepId", step.FailStepId);
        return data;
    }

    /// <summary>
    /// A stored text is returned as it stands and a stored 12 becomes "12"; the invariant culture
    /// keeps that form independent of the device's language.
    /// </summary>
    static string Target(CommandData data, string key) =>
        data.GetRawValue(key) is string text ? text : data.GetLong(key).ToString(CultureInfo.InvariantCulture);
}
