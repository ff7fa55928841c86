namespace Quorvane.Client.Scenery;

/// <summary>A button that toggles two camera objects.</summary>
public class CameraSelection : Behaviour
{
    [Wired]
    public SceneObject cam1 = null!;

    [Wired]
    public SceneObject cam2 = null!;

    public void OnClick()
    {
        cam1.SetActive(!cam1.IsActive);
        cam2.SetActive(!cam2.IsActive);
    }
}
