namespace Quorvane.Content;

/// <summary>Destroys its object a while after it appeared.</summary>
public sealed class Transient : Behaviour
{
    public float Seconds { get; set; } = 3;

    protected override void FirstFrameHook() => SceneObject.Destroy(Seconds);
}
