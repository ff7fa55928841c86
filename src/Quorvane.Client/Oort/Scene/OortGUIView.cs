namespace Quorvane.Client.Oort;

/// <summary>The map's interface root, through which the map reaches its interface camera, grid labels and text layer.</summary>
public class OortGUIView : Behaviour
{
    [Wired]
    internal Camera _uiCamera = null!;

    [Wired]
    internal SceneObject _gridView = null!;

    [Wired]
    internal Transform _labels = null!;

    public static OortGUIView? Instance { get; private set; }
    public Camera uiCamera => _uiCamera;
    public SceneObject gridView => _gridView;
    public Transform Labels => _labels;

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
