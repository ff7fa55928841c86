namespace Quorvane.Client.Scenery;

/// <summary>Turns the texture of an arrow's line once.</summary>
public class ArrowUV : Behaviour
{
    public Vector3 eulerAngles;

    protected override void FirstFrameHook() =>
        SceneObject
            .Get<LineStrip>()
            ?.OwnMaterial.Set("_RotationMatrix", Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(eulerAngles)));
}
