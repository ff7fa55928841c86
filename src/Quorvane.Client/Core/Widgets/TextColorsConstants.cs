namespace Quorvane.Client.Core;

/// <summary>The colour markups that go in front of values; they are texts, so that each language can tune them.</summary>
public static class TextColorsConstants
{
    public static string kWarningText => QuorvaneLocalization.getValue("APP_TEXT_COLORS_WARNING");
    public static string kNormalText => QuorvaneLocalization.getValue("APP_TEXT_COLORS_NORMAL");
    public static string kStabilizedText => QuorvaneLocalization.getValue("APP_TEXT_COLORS_STABILIZED");
    public static string kSelectedText => QuorvaneLocalization.getValue("APP_TEXT_COLORS_SELECTED");
}
