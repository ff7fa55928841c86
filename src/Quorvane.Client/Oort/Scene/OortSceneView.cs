namespace Quorvane.Client.Oort;

/// <summary>The 3D part of the map that the grid setting switches.</summary>
public class OortSceneView : Behaviour
{
    [Wired]
    internal SceneObject _grid = null!;

    public static OortSceneView? Instance
    {
        get => InSession<OortSceneView?>.Value;
        private set => InSession<OortSceneView?>.Value = value;
    }
    public SceneObject Grid => _grid;

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
