/*
 * DataHasChanged puts the bound value into the input as formatted text. In the other direction,
 * submitting or deselecting the input leads to onSubmit, which parses the text by the input's
 * kind, writes the number into the bound record and announces the change. Both handlers rely on
 * the Input property, which looks the widget up on first use.
 */
using System.Globalization;

namespace Quorvane.Client.Interface;

/// <summary>Shows its value in a text input; a numeric input writes back when it is submitted or left.</summary>
public class InputDataObserverBehaviour : WriteBackObserver
{
    internal string _format = "";

    [Wired(Optional = true)]
    internal InputWidget? _input;

    InputWidget? Input => _input ??= SceneObject.Get<InputWidget>();

    public override void DataHasChanged(string key, object? data) => Input?.Text = ConvertValue(data);

    /// <summary>
    /// Null gives an empty text without going through the format.
    /// </summary>
    public string ConvertValue(object? value) => value == null ? "" : BoundTexts.Format(_format, value);

    public void OnSelect(bool isSelected)
    {
        if (!isSelected && Input != null)
            onSubmit(Input.Text);
    }

    public void onSubmit(string text)
    {
        // Parse returns null for an input that is not numeric, so its text is never written back.
        if (_dataReference?.Data is not { } record || Parse(text) is not { } number)
            return;
        // The record has to hold the new number before anyone is notified, or listeners would read
        // the old one.
        Write(record, Key, number);

        var binding = DataBindingController.instance;
        if (_dataReference.IsReceiveDataFromParent)
            DeliverThroughReference(record);
        else if (binding.modelByListener(_dataReference) is { } model)
            binding.notifyOnKeyChanged(model, _dataReference.Key);
    }

    protected override void EnableHook()
    {
        Input?.Submitted += onSubmit;
        base.EnableHook();
    }

    protected override void DisableHook()
    {
        Input?.Submitted -= onSubmit;
        base.DisableHook();
    }

    /// <summary>
    /// Text that isn't a number counts as 0. The invariant culture makes "2.5" read as 2.5 under
    /// any system language, and the result is boxed as int or float according to the kind.
    /// </summary>
    object? Parse(string text) =>
        Input?.Kind switch
        {
            InputKind.Integer => (object)(int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : 0),
            InputKind.Decimal => float.TryParse(text, CultureInfo.InvariantCulture, out var fraction) ? fraction : 0f,
            _ => null,
        };
}
