/*
 * Drives the star sphere's material from the camera's distance and fades the grid lines together
 * with their labels. showGridWithAnimation sets the direction, and FrameTick then moves
 * _lineThickness each frame until it leaves the range 0 to 1, which ends the fade. Nothing happens
 * in a frame without a camera or with another shader.
 */
namespace Quorvane.Client.Scenery;

/// <summary>The star sphere of the Oort view, which fades its grid of coordinates and their labels in and out.</summary>
public class StarSphereUV_oort_cloud : Behaviour
{
    public const string shaderName = "Brannoc/StarSphereWithGrid(mobile2)";
    const float speed = 0.1f;

    [Wired(Optional = true)]
    public SceneObject? Cam;
    internal int _direction = -1;

    IEnumerable<LabelWidget>? _labelsIterator;
    float _lineThickness;

    /// <summary>Fades in with +1; with -1 fades out and then deactivates the sphere.</summary>
    public void showGridWithAnimation(int direction, IEnumerable<LabelWidget>? labels)
    {
        // The object may have been deactivated by an earlier fade-out. A finished fade leaves the
        // thickness at or just past a limit, so it is clamped back into range; otherwise FrameTick
        // would skip Fade.
        SceneObject.SetActive(true);
        (_labelsIterator, _lineThickness, _direction) = (labels, Maths.Clamp01(_lineThickness), direction);
    }

    protected override void FrameTick()
    {
        if (!Cam.Exists() || SceneObject.Get<Renderer>()?.OwnMaterial is not { Shader.Name: shaderName } material)
            return;
        // The limits belong to the nearer band: exactly 25 gives 0.01 and exactly 22 gives 0.02.
        var coef = Vector3.Distance(Transform.Position, Cam.Transform.Position) switch
        {
            > 25 => 0,
            > 22 => 0.01f,
            _ => 0.02f,
        };
        material.Set("_coef", coef);
        if (_lineThickness is >= 0 and <= 1)
            Fade(material);
        foreach (var label in _labelsIterator ?? [])
            if (label.SceneObject.IsActiveInScene)
                label.Alpha = Maths.Clamp01(_lineThickness);
    }

    void Fade(Material material)
    {
        _lineThickness += Clock.FixedDelta * speed * _direction;
        if (_lineThickness <= 0)
            SceneObject.SetActive(false);
        material.Set("_LineThickness", Maths.Clamp01(_lineThickness));
    }
}
