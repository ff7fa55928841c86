using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows its value in its own label, through a localised format and up to a length.</summary>
public class LabelObserverBehaviour : DataObserverBehaviour
{
    internal string _format = "";

    /// <summary>Whether the three dots of a cut text count towards its length.</summary>
    public bool includeDotsToCharsLeft = true;

    public string Format
    {
        get => _format;
        set => _format = value;
    }

    public override SceneObject[] GetAddedListeners(SceneObject listener, string key) => [listener];

    public override void SetValueToListener(object? newValue, SceneObject listener) =>
        WidgetUtils.setText(listener, newValue == null ? "" : ConvertValue(newValue));

    public override string ConvertValue(object value) => cutString(BoundTexts.Format(_format, value));

    public virtual string cutString(string text) => BoundTexts.Cut(text, _maxChars, includeDotsToCharsLeft);
}
