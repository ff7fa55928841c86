namespace Quorvane.Client.Scenery;

/// <summary>Sets the pace of a mysterious asteroid's clip.</summary>
public class MystAsteroidAnimationSpeed : Behaviour
{
    public const string ClipName = "_Clip_MystAsteroid";

    public float speed;

    protected override void FirstFrameHook() => SceneObject.Get<ClipPlayer>()?[ClipName].Speed = speed;
}
