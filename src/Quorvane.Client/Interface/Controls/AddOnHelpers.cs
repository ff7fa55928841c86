namespace Quorvane.Client.Interface;

/// <summary>Small sums that text inputs need.</summary>
public static class AddOnHelpers
{
    public static int GetNumberOfLine(string text) => text.Count('\n') + 1;

    /// <summary>The right end counts, the left does not.</summary>
    public static bool isBetween(float value, float left, float right) => left < value && value <= right;
}
