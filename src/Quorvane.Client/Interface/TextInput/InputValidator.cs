using System.Text.RegularExpressions;

namespace Quorvane.Client.Interface;

/// <summary>Keeps an input numeric, free of digits or matching a pattern, within a length and a range.</summary>
public class InputValidator : InputChecker
{
    /// <summary>0 for no limit.</summary>
    public int maxLength;
    public string validationPattern = "";
    public ValidationType validationType;

    /// <summary>The kinds of text that can be asked for.</summary>
    public enum ValidationType
    {
        Numeric,
        Alphabetic,
        ByRegexPattern,
    }

    public void OnInputChanged()
    {
        if (input == null)
            return;

        if (validationType != ValidationType.ByRegexPattern)
            input.Text = Validate(input.Text);
        else if (input.Text.Length > 0 && !Regex.IsMatch(input.Text, validationPattern))
            input.Text = input.Text[..^1];
    }

    public void OnSubmit(string text)
    {
        if (validationType != ValidationType.ByRegexPattern)
            input?.Text = CheckRange(Validate(text));
    }

    public string Validate(string text) =>
        CheckLength(
            string.Concat(
                text.Where(character => char.IsAsciiDigit(character) == (validationType == ValidationType.Numeric))
            )
        );

    public string CheckLength(string text) => maxLength == 0 || text.Length <= maxLength ? text : text[..maxLength];

    /// <summary>There is no range while both bounds are 0.</summary>
    public string CheckRange(string text)
    {
        if (minNumValue == 0 && maxNumValue == 0)
            return text;
        if (!BigInteger.TryParse(text, out var number))
            return text.Length == 0 ? $"{minNumValue}" : text;
        return number < minNumValue ? $"{minNumValue}"
            : number > maxNumValue ? $"{maxNumValue}"
            : text;
    }

    protected override void CheckFirstText(InputWidget field) => field.Text = CheckRange(field.Text);
}
