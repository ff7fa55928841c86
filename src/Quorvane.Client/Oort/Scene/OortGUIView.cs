namespace Quorvane.Client.Oort;

/// <summary>The map's interface root, through which the map reaches its interface camera, grid labels, text layer, panels and flat radar.</summary>
public class OortGUIView : Behaviour
{
    [Wired]
    internal Camera _uiCamera = null!;

    [Wired]
    internal SceneObject _gridView = null!;

    [Wired]
    internal Transform _labels = null!;

    [Wired]
    internal Transform _bottomPanel = null!,
        _topPanel = null!;

    public static OortGUIView? Instance
    {
        get => InSession<OortGUIView?>.Value;
        private set => InSession<OortGUIView?>.Value = value;
    }
    public Camera uiCamera => _uiCamera;
    public SceneObject gridView => _gridView;
    public Transform Labels => _labels;
    public Transform bottomPanel => _bottomPanel;
    public Transform topPanel => _topPanel;

    /// <summary>The flat radar's panel while its window is open.</summary>
    public SceneObject? radar { get; set; }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
