/*
 * Puts the orbit clip on a layer of its own, starts both clips and then gives the orbit a weight
 * of 0.4 over the spin.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Plays its object's spin and orbit clips at once.</summary>
public class BlendOrbitAndAxisRotation : Behaviour
{
    public const string AxisClip = "AxisRotation";
    public const string OrbitClip = "OrbitRotation";

    protected override void FirstFrameHook()
    {
        var player = SceneObject.Get<ClipPlayer>()!;
        player[OrbitClip].Layer = 1;
        player.Play(AxisClip);
        player.Play(OrbitClip);
        player[OrbitClip].Weight = 0.4f;
    }
}
