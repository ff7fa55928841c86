namespace Quorvane.Client.Interface;

/// <summary>Keeps an input holding hours or minutes as two digits within a range.</summary>
public class TimeInputValidator : InputChecker
{
    public void OnInputChanged() => CheckChars(input?.Text ?? "");

    public void OnSubmit(string text)
    {
        if (CheckChars(text) && int.TryParse(text, out var number))
            input?.Text = ChekFormat(CheckRange(number));
    }

    /// <summary>Leaves only the text's digits in the input, and tells whether that was all of it.</summary>
    public bool CheckChars(string text)
    {
        var digits = string.Concat(text.Where(char.IsAsciiDigit));
        input?.Text = digits;
        return digits.Length == text.Length;
    }

    public int CheckRange(int textValue) => Math.Max(Math.Min(textValue, maxNumValue), minNumValue);

    public string ChekFormat(int textValue) => $"{textValue:00}";

    protected override void CheckFirstText(InputWidget field) => OnSubmit(field.Text);
}
