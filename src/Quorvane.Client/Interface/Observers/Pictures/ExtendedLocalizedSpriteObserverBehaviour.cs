using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A bound sprite that keeps its size, and whose name is the text of the formatted key.</summary>
public class ExtendedLocalizedSpriteObserverBehaviour : ExtendedSpiteObserverBehaviour
{
    public override string ConvertValue(object value) =>
        HasFormat
            ? QuorvaneLocalization.insertFormattedText($"{{key:{base.ConvertValue(value)}}}")
            : base.ConvertValue(value);
}
