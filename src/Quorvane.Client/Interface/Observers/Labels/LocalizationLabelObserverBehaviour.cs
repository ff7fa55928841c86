using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A bound label whose formatted value is the key of the text to show.</summary>
public class LocalizationLabelObserverBehaviour : LabelObserverBehaviour
{
    public override string ConvertValue(object value) =>
        BoundTexts.Cut(QuorvaneLocalization.getValue(base.ConvertValue(value)), _maxChars);

    public override string cutString(string text) => text;
}
