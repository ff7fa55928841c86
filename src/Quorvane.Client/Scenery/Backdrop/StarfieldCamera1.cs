using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Puts a sky and, above the lowest quality, a layered star field behind what its camera draws.</summary>
/// <remarks>The sky's camera has order 0 and the stars' is just below the main camera, so that needs an order of 2 or more.</remarks>
public class StarfieldCamera1 : Behaviour
{
    /// <summary>The layer that the star field is put on.</summary>
    public const int FieldLayer = 13;

    const float FieldDist = 0;

    public int AllLayers = ~(1 << FieldLayer | 1 << WidgetUtils.WIDGET_LAYER);
    public int StarfieldLayer = 1 << FieldLayer;

    /// <summary>Each child is one layer of stars with its own material.</summary>
    [Wired]
    public Transform FieldTemplate = null!;
    public Material? SkyboxMat;
    public float Layer1Distance = 2500;
    public float Layer2Distance = 2500;

    Camera _starCam = null!;
    Transform? _starfield;
    Vector2 _lastScreenSize;

    protected override void FirstFrameHook()
    {
        var own = SceneObject.Get<Camera>()!;
        (own.Clearing, own.VisibleLayers) = (Clearing.DepthOnly, AllLayers);

        _starCam = SceneObject.AddChild("StarCam").Add<Camera>();
        (_starCam.Far, _starCam.Order) = (1500, (Camera.Main ?? own).Order - 1);
        (_starCam.Clearing, _starCam.VisibleLayers) = (Clearing.DepthOnly, StarfieldLayer);

        var skyboxCamera = SceneObject.AddChild("SkyboxCamera");
        skyboxCamera.Add<Camera>().VisibleLayers = 0;
        skyboxCamera.Add<Skybox>().Material = SkyboxMat;

        if (QualityResourcesController.GetCurrResourceQualityInd() > 0)
            CreateField();
    }

    protected override void FrameTick()
    {
        if (Display.Size != _lastScreenSize)
            FitScreen();
        if (!_starfield.Exists())
            return;
        var tilt = Transform.Rotation.X;
        for (var i = 0; i < _starfield.ChildCount; i++)
        {
            var material = _starfield.GetChild(i).SceneObject.Get<Renderer>()?.OwnMaterial;
            material?.Set("_layer1Ofset", tilt * Layer1Distance + 2);
            material?.Set("_layer2Ofset", tilt * Layer2Distance + 2);
        }
    }

    void CreateField()
    {
        var fieldPos = Transform.Position + Vector3.Forward * FieldDist;
        _starfield = FieldTemplate.OrNull()?.SceneObject.Copy(fieldPos, Quaternion.Identity).Transform;
        if (_starfield == null)
            DebugLog.Warning("Strarfield is not set");
        foreach (var layer in _starfield?.Children ?? [])
            layer.SceneObject.Layer = FieldLayer;
    }

    void FitScreen()
    {
        _lastScreenSize = Display.Size;
        _starCam.HalfHeight = Display.Height / 2f;
        _starfield.OrNull()?.LocalScale = new Vector3(Math.Max(Display.Width, Display.Height) / 2f);
    }
}
