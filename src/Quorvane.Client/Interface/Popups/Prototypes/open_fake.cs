/*
 * Grows a popup in steps until its X scale reaches 1; SwagShow also turns it at each step and then
 * sets the rotation straight, as the turns need not add up to a full circle.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Tries out growing and spinning open effects on a popup in a test scene.</summary>
public class open_fake : Behaviour
{
    [Wired]
    public SceneObject popup = null!;

    public static IEnumerator Show(SceneObject popUp) => Grow(popUp.Transform, degreesPerStep: 0);

    public IEnumerator SwagShow()
    {
        yield return StartRoutine(Grow(popup.Transform, degreesPerStep: 5));
        popup.Transform.LocalRotation = Quaternion.Identity;
    }

    public void OnClick() { }

    static IEnumerator Grow(Transform window, float degreesPerStep)
    {
        // From 0, 34 steps of 0.03 end at 1.02; at 5 degrees each that is a turn of 170.
        while (window.LocalScale.X < 1)
        {
            window.LocalScale += new Vector3(0.03f);
            window.Turn(Vector3.UnitZ * degreesPerStep);
            yield return Wait.Seconds(0.001f);
        }
    }
}
