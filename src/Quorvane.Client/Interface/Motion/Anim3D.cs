/*
 * Enabling the object plays the entrance: it moves to the GUIAnim layer, turns and grows into
 * place, then returns to the GUI layer. Hide moves it to GUIAnim again, plays the reverse and
 * deactivates the object at the end, which in turn removes the cover made on enabling.
 */
namespace Quorvane.Client.Interface;

/// <summary>Flips a window in from edge-on over a darkening cover, and out again.</summary>
public class Anim3D : Behaviour
{
    const float AppearSeconds = 0.4f;
    const float DisappearSeconds = 0.3f;
    static readonly Vector3 EdgeOn = new(90, 0, 0);
    static readonly Vector3 Small = new(0.6f);

    [Wired]
    public SceneObject cam3D = null!;

    [Wired]
    public SceneObject cam2D = null!;

    [Wired(Optional = true)]
    public SceneObject? darker;
    public bool use_darker = true;
    SceneObject? darker_clone;

    public static void ChangeLayersRecursively(Transform root, string layerName)
    {
        // The root's own layer isn't touched here; MoveToLayer sets it separately.
        foreach (var child in root.Children)
            WidgetTools.SetLayer(child.SceneObject, Layers.Named(layerName));
    }

    public void Hide()
    {
        CallChangeTo3DGUI();
        // Deactivation hangs on the rotation alone, so the scaling beside it uses the same
        // duration.
        Tweens.RotateTo(SceneObject, EdgeOn, DisappearSeconds).Eased(Easing.Linear).Then(Deactivate);
        Tweens.ScaleTo(SceneObject, Small, DisappearSeconds).Eased(Easing.Linear);
    }

    public void CallChangeTo3DGUI() => MoveToLayer("GUIAnim");

    public void CallChangeToGUI() => MoveToLayer("GUI");

    public void Deactivate() => SceneObject.SetActive(false);

    protected override void EnableHook()
    {
        CallChangeTo3DGUI();
        // Resets the pose before the tweens start, because Hide leaves the object edge-on and at
        // 0.6 of its size, and the From tweens need the upright, full-size pose to end in.
        cam3D.Transform.Position = Transform.Position + new Vector3(0, 0, -3);
        (Transform.Rotation, Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        Tweens.RotateFrom(SceneObject, EdgeOn, AppearSeconds).Eased(Easing.Linear).Then(CallChangeToGUI);
        Tweens.ScaleFrom(SceneObject, Small, AppearSeconds).Eased(Easing.Linear);
        if (use_darker && darker != null)
            darker_clone = MakeCover(darker);
    }

    /// <summary>
    /// Hide deactivates last, so the cover stays up until the closing turn has finished.
    /// </summary>
    protected override void DisableHook() => darker_clone.OrNull()?.Destroy();

    SceneObject MakeCover(SceneObject template)
    {
        var cover = WidgetTools.AddChild(cam2D, template);
        cover.SetActive(true);
        cover.Transform.Position = Transform.Position;
        // The small step in depth keeps the cover from lying in the same plane as the window.
        cover.Transform.MoveLocally(new Vector3(0, 0, 0.1f));
        return cover;
    }

    void MoveToLayer(string layerName)
    {
        SceneObject.Layer = Layers.Named(layerName);
        ChangeLayersRecursively(Transform, layerName);
    }
}
