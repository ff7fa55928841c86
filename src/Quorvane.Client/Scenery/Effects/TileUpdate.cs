/*
 * Derives the tile count from the current scale in each fixed step, so a resized bar keeps its
 * dots in proportion.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Runs a pattern of dots along a bar, tiled to the bar's proportions.</summary>
public class TileUpdate : Behaviour
{
    Material? _MyMat;
    float _DotPos;

    protected override void FirstFrameHook() =>
        _MyMat = SceneObject.Get<TextureWidget>() is { } widget
            ? widget.Material
            : SceneObject.Get<Renderer>()?.OwnMaterial;

    protected override void FixedTick()
    {
        if (_MyMat == null || Transform.LocalScale.Y == 0)
            return;
        // A bar 8 by 2 gets 4 tiles; the offset then runs from -4 to 4 in about 2 seconds.
        var tiles = Transform.LocalScale.X / Transform.LocalScale.Y;
        _DotPos += Clock.FixedDelta * tiles;
        _MyMat.Set("_NoiseTileX", tiles);
        _MyMat.Set("_DotTileX", tiles);
        _MyMat.Set("_Offset", _DotPos);
        _MyMat.Set("_DotTile", tiles);
        if (_DotPos > tiles)
            _DotPos = -tiles;
    }
}
