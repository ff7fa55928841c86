/*
 * Sets the figures out once, on the first frame. After that a button click becomes a direction in
 * Rotate, and Turn swings the camera by one figure's share of the circle, a small step per fixed
 * tick.
 */
using System.Collections;

namespace Quorvane.Client.Scenery;

/// <summary>Stands the figures of generals in a circle round the camera, and turns from one to the next.</summary>
public class generals_Camera : Behaviour
{
    const float DegreesPerStep = 0.5f;

    public Transform? look_at;
    public Transform[] generals = [];

    [Wired]
    internal WidgetListener _general_left = null!;

    [Wired]
    internal WidgetListener _general_right = null!;

    public void Rotate(SceneObject sender)
    {
        // With no figures the share would be 360f / 0, an infinite float that Turn could never
        // count down.
        if (generals.Length > 0 && sender.Name is "btn_left" or "btn_right")
            StartRoutine(Turn(sender.Name == "btn_left" ? -1 : 1));
    }

    protected override void FirstFrameHook()
    {
        _general_left.SetClickHandler(Rotate);
        _general_right.SetClickHandler(Rotate);
        var radius = MathF.Abs(Transform.LocalPosition.Z) * 0.5f;
        for (var i = 0; i < generals.Length; i++)
        {
            // With four figures the first stands at sin -1, cos 0, and the last at sin 0, cos -1.
            var (sin, cos) = MathF.SinCos(MathF.PI + MathF.Tau * (i + 1) / generals.Length);
            generals[i].LocalPosition = Transform.Position + new Vector3(sin, 0, cos) * radius;
        }
        FaceFiguresBack();
    }

    IEnumerator Turn(int direction)
    {
        for (var left = 360f / generals.Length; left > 0; left -= DegreesPerStep)
        {
            // The last step takes only what is left: seven figures need 102 full steps and one of
            // about 0.43.
            Transform.Turn(Vector3.Up * direction * MathF.Min(left, DegreesPerStep));
            FaceFiguresBack();
            yield return Wait.FixedStep;
        }
    }

    void FaceFiguresBack()
    {
        foreach (var figure in generals)
            figure.Forward = Vector3.Back;
    }
}
