namespace Quorvane.Client.Oort;

/// <summary>The 3D part of the map that the grid setting switches.</summary>
public class OortSceneView : Behaviour
{
    [Wired]
    internal SceneObject _grid = null!;

    public static ref OortSceneView? Instance => ref InSession<OortSceneView?>.Ref;
    public SceneObject Grid => _grid;

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
