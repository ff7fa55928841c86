/*
 * Null is shown as an empty text, and a maxLength of 0 or less sets no limit.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a bound text cut to a length.</summary>
public class LabelRestrictions : BaseDataTypeObserverBehaviour<string>
{
    public int maxLength;
    public bool endsWithThreeDots;

    public override void DataHasChanged(string key, string? data)
    {
        var text = data ?? "";
        // The dots come on top of the limit: with a maxLength of 5, "Inventory" becomes
        // "Inven...", eight characters long.
        if (maxLength > 0 && text.Length > maxLength)
            text = text[..maxLength] + (endsWithThreeDots ? "..." : "");
        WidgetUtils.setText(SceneObject, text);
    }
}
