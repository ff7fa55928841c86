namespace Quorvane.Client.Interface;

/// <summary>Shows one of several pictures, or one of several objects, chosen when it starts.</summary>
public class RandomSprites : Behaviour
{
    internal List<string> _spriteNames = [];
    internal List<SceneObject> _sprites = [];

    protected override void FirstFrameHook()
    {
        if (_spriteNames.Count > 0 && SceneObject.Get<SpriteWidget>() is { } sprite)
        {
            sprite.SpriteName = _spriteNames[Dice.Range(0, _spriteNames.Count)];
            sprite.FitToPicture();
        }
        if (_sprites.Count > 0)
            _sprites.SingleOut(Dice.Range(0, _sprites.Count));
    }
}
