/*
 * Fits the wired sprites to the list's measured size after each change. Init records their
 * starting scales, which every fit restores before measuring. DataHasChanged fits them at once and
 * again after a delay, when the new items have had time to settle.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A list inside an item, with background sprites that grow to hold it.</summary>
public class DataListStretchedItemObserverBehaviour : DataListItemObserverBehaviour
{
    const float SecondsUntilSettled = 0.3f;

    internal Transform[] _stretchedSprites = [];
    internal float _bottomOffset = 20;
    internal float _minHeight = 0;

    readonly Dictionary<Transform, Vector3> _stretchedOriginalScales = [];

    public override void Init()
    {
        // Before the base, so that a value delivered from within it finds the scales recorded.
        foreach (var sprite in _stretchedSprites.Where(sprite => sprite.Exists()))
            _stretchedOriginalScales.TryAdd(sprite, sprite.LocalScale);
        base.Init();
    }

    public override void DataHasChanged(string key, object? data)
    {
        base.DataHasChanged(key, data);
        var scene = Scene.CurrentScene;
        GameController.Instance?.CallLater(
            () =>
            {
                // A call left over from an earlier scene does nothing.
                if (Scene.CurrentScene == scene)
                    updateStretchedSprites();
            },
            SecondsUntilSettled
        );
        updateStretchedSprites();
    }

    public void updateStretchedSprites()
    {
        var sprites = _stretchedOriginalScales.Keys.Where(sprite => sprite.Exists()).ToList();
        // A sprite still stretched from the last fit could enlarge the measured bounds, and the
        // list would then not shrink back.
        foreach (var sprite in sprites)
            sprite.LocalScale = _stretchedOriginalScales[sprite];
        if (!SceneObject.Exists())
            return;

        var size = WidgetUtils.CalculateRelativeWidgetBounds(Transform).Size;
        // A measured height of 100 with an offset of 20 gives 120, or 150 if the minimum is 150.
        foreach (var sprite in sprites)
            sprite.LocalScale = new Vector3(size.X, Math.Max(_minHeight, size.Y + _bottomOffset), 1);
    }
}
