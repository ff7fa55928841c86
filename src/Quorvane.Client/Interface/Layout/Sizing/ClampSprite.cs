/*
 * Clamp fits the sprite into the _width by _height box and records the resulting size and sprite
 * name. FrameTick compares the sprite with that record and clamps again when either differs or the
 * box is exceeded.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Keeps a sprite inside a box and in its own proportions, whatever picture it is given.</summary>
public class ClampSprite : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _sprite;
    internal int _width = 35;
    internal int _height = 35;
    internal bool _scaleUp;
    Vector2 _clampedSize;
    string? _currSpriteName = "";

    public void Clamp()
    {
        if (_sprite.OrNull()?.Sprite is not { } picture)
            return;
        // Starting from the picture's own size keeps the result of an earlier clamp from
        // distorting the proportions of a new picture.
        _sprite!.Size = picture.Size;
        WidgetUtils.ClampSpriteScaleRelatively(_sprite, _width, _height, _scaleUp);
        (_clampedSize, _currSpriteName) = (_sprite.Size, _sprite.SpriteName);
    }

    protected override void CreateHook() => _sprite ??= SceneObject.Get<SpriteWidget>();

    protected override void EnableHook() => Clamp();

    protected override void FrameTick()
    {
        if (
            _sprite is { Size: var size }
            && (_sprite.SpriteName != _currSpriteName || size != _clampedSize || size.X > _width || size.Y > _height)
        )
            Clamp();
    }
}
