/*
 * Fits the sprite to its picture and multiplies its scale by _scale if the resource class read at
 * the first frame is 0. For other classes _cachedTransform stays null, which turns Apply into a
 * no-op.
 */
namespace Quorvane.Client.Core;

/// <summary>Scales a sprite up while the smaller pictures of the lowest class of resources are in use.</summary>
public class ScaleOnLowQuality : Behaviour
{
    internal SpriteWidget? _sprite;
    internal float _scale = 2;
    string? _currSpriteName = "";
    Transform? _cachedTransform;
    int _quality;

    protected override void FirstFrameHook()
    {
        _sprite ??= SceneObject.Get<SpriteWidget>();
        _quality = QualityResourcesController.GetCurrResourceQualityInd();
        if (_quality == 0)
            _cachedTransform = _sprite?.Transform;
        Apply();
    }

    /// <summary>
    /// Does nothing until FirstFrameHook has set _cachedTransform.
    /// </summary>
    protected override void EnableHook() => Apply();

    protected override void FrameTick()
    {
        // A new picture needs fitting and scaling again.
        if (_sprite?.SpriteName != _currSpriteName)
            Apply();
    }

    void Apply()
    {
        if (_sprite == null || _cachedTransform == null)
            return;
        _sprite.FitToPicture();
        _currSpriteName = _sprite.SpriteName;
        _cachedTransform.LocalScale *= _scale;
    }
}
