/*
 * A value that is null or has an empty text switches the sprite off and leaves its old atlas in
 * place; other values must be an Atlas, or the cast throws.
 */
namespace Quorvane.Client.Interface;

/// <summary>Gives its sprite the bound atlas.</summary>
public class SpriteAtlasObserverBehaviour : DataObserverBehaviour
{
    public override void DataHasChanged(string key, object? data)
    {
        if (SceneObject.Get<SpriteWidget>() is not { } sprite)
            return;
        sprite.Enabled = $"{data}".Length > 0;
        if (sprite.Enabled)
            sprite.Atlas = (Atlas?)data;
    }
}
