/*
 * Maps highlight settings to keys of a step's record and back. Most values equal to their default
 * are left out on writing, so the fallbacks used on reading must match the conditions used on
 * writing.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Reads and writes a step's arrow and highlight choices, as keys of the step's own record.</summary>
public static class HighlightSettingsSerializer
{
    /// <summary>
    /// A missing direction reads as Top, but a name the enum doesn't know makes Enum.Parse throw.
    /// </summary>
    public static HighlightSettings Deserialize(CommandData data)
    {
        var settings = new HighlightSettings
        {
            ArrowDirection = data.ContainsKey("ArrowDirection")
                ? Enum.Parse<ArrowDirection>(data.GetString("ArrowDirection"))
                : ArrowDirection.Top,
            ArrowShift = data.GetInt("ArrowShift", 0),
            ArrowTweenSize = data.GetInt("ArrowTweenSize", HighlightSettings.DefaultArrowTweenSize),
            HighlightText = data.GetString("HighlightText", "")!,
            HighlightTextShift = data.GetVector2("HighlightTextShift", Vector2.Zero),
            HighlightAnimationEnabled = data.GetBool("HighlightAnimation", false),
            // Only an override uses the size, so a record without one leaves it empty.
            HighlightSize = Vector2.Zero,
        };
        // The nested record's presence is itself the override flag; no separate key stores it.
        if (data.GetCommandDataOrNull("Highlight") is { } highlight)
        {
            settings.TutorialControlParamsOverriden = true;
            settings.HighlightSize = highlight.GetVector2("Size", Vector2.Zero);
            settings.HighlightShift = highlight.GetVector2("Shift", Vector2.Zero);
            settings.HighlightIsRound = highlight.GetBool("IsRound", false);
        }
        return settings;
    }

    /// <summary>
    /// Adds to the record passed in and returns that same one.
    /// </summary>
    public static CommandData Serialize(HighlightSettings settings, CommandData data)
    {
        // Stored by member name, so renaming a member of the enum breaks existing records.
        data.SetString("ArrowDirection", settings.ArrowDirection.ToString());
        if (settings.ArrowShift != 0)
            data.SetInt("ArrowShift", settings.ArrowShift);
        // A size of 50 is left out and read back as 50; a size of 0 is written, since it differs
        // from the default.
        if (settings.ArrowTweenSize != HighlightSettings.DefaultArrowTweenSize)
            data.SetInt("ArrowTweenSize", settings.ArrowTweenSize);
        if (settings.TutorialControlParamsOverriden)
        {
            var highlight = new CommandData();
            highlight.SetVector2("Size", settings.HighlightSize);
            highlight.SetVector2("Shift", settings.HighlightShift);
            highlight.SetBool("IsRound", settings.HighlightIsRound);
            data.SetCommandData("Highlight", highlight);
        }
        // The text's shift goes only with a text; set without one, it reads back as zero.
        if (settings.HighlightText != "")
        {
            data.SetString("HighlightText", settings.HighlightText);
            data.SetVector2("HighlightTextShift", settings.HighlightTextShift);
        }
        if (settings.HighlightAnimationEnabled)
            data.SetBool("HighlightAnimation", true);
        return data;
    }
}
