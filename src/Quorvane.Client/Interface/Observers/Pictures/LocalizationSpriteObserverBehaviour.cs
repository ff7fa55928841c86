using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A bound sprite whose formatted value is the key of a picture name.</summary>
public class LocalizationSpriteObserverBehaviour : SpriteObserverBehaviour
{
    public override string ConvertValue(object value) => QuorvaneLocalization.getImageValue(base.ConvertValue(value));
}
