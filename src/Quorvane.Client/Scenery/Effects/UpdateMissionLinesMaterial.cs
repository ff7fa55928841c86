namespace Quorvane.Client.Scenery;

/// <summary>Repeats the texture of a mission's line as often as the line's length needs.</summary>
public class UpdateMissionLinesMaterial : Behaviour
{
    public float Speed;

    float _scaleY;
    Material? _MyMaterial;

    protected override void FirstFrameHook()
    {
        _scaleY = Transform.LocalScale.Y;
        if (SceneObject.Get<TextureWidget>() is not { Material: { } shared } widget)
            return;
        widget.Material = _MyMaterial = new Material(shared);
        shared.Set("_Speed", Speed);
    }

    protected override void FrameTick() => _MyMaterial?.Set("_Tile", MathF.Max(Transform.LocalScale.X / _scaleY, 1));
}
