namespace Quorvane.Engine;

/// <summary>The weighted blend of what the playing clips ask of one channel; higher layers take their share first.</summary>
sealed class ChannelMix(Component owner, Action<Vector4> write, bool isRotation)
{
    Vector4 _sum;
    float _weight;
    float _shareOfLayer = 1;
    int? _layer;

    /// <summary>Values must come in order of falling layer.</summary>
    public void Add(Vector4 value, float weight, int layer)
    {
        if (layer != _layer)
            (_layer, _shareOfLayer) = (layer, MathF.Max(1 - _weight, 0));
        if (isRotation)
        {
            value = Quaternion.FromEuler(value.AsVector3()).AsVector4();
            value *= Vector4.Dot(value, _sum) < 0 ? -1 : 1;
        }
        _sum += value * (weight * _shareOfLayer);
        _weight += weight * _shareOfLayer;
    }

    /// <summary>Writes the blend, if anything was added, and starts afresh.</summary>
    public void Apply()
    {
        var (sum, weight) = (_sum, _weight);
        (_sum, _weight, _layer) = (default, 0, null);
        if (weight > 0 && owner.Exists())
            write(sum / weight);
    }
}
