/*
 * Cuts the value of one predicate out of a buff path and tells by its text whether it is a
 * wildcard, an exclusion, a macro or a plain constant.
 */
namespace Quorvane.Client.Domain;

/// <summary>The value text of one predicate inside a buff path, and where the path goes on behind it.</summary>
internal readonly record struct PredicateSegment(string Text, int Next)
{
    const string ExclusionPrefix = "((?!";
    const string ExclusionSuffix = ").)*";

    public bool IsAny => Text == PredicateContainerManager.AllChar;
    public bool IsExclusion => Text.Contains(ExclusionPrefix);
    public bool IsMacro => Text.Contains("${");
    /// <summary>
    /// Strips the exclusion wrapping: "((?!5).)*" gives "5".
    /// </summary>
    public string Constant => IsExclusion ? Text[ExclusionPrefix.Length..^ExclusionSuffix.Length] : Text;

    public static PredicateSegment? Find(string path, MacrosPredicate kind)
    {
        var token = Buff.MacrosPredicateToString[kind];
        var position = path.IndexOf(token, StringComparison.Ordinal);
        if (position < 0)
            return null;

        // Skips the token and the one separator behind it; a value must end with a slash, even at
        // the end of the path.
        var start = position + token.Length + 1;
        var end = start < path.Length ? path.IndexOf('/', start) : -1;
        if (end < 0)
            throw new FormatException($"The value of {kind} is not closed in {path}");
        return new PredicateSegment(path[start..end], end + 1);
    }
}
