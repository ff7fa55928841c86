/*
 * Raises the sprite's alpha in small steps after each activation; Hide lowers it again and then
 * deactivates the object, so the next activation starts over from 0.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Fades the darkening sprite on its object in whenever the object is activated.</summary>
public class DarkerControl : Behaviour
{
    const float Step = 0.04f;
    const float SecondsPerStep = 0.001f;

    SpriteWidget Sprite => SceneObject.Get<SpriteWidget>()!;

    public IEnumerator Show()
    {
        // From 0, thirteen steps of 0.04 pass the limit and end at 0.52.
        while (Sprite.Alpha < 0.5f)
        {
            Sprite.Alpha += Step;
            yield return Wait.Seconds(SecondsPerStep);
        }
    }

    public IEnumerator Hide()
    {
        while (Sprite.Alpha > 0.1f)
        {
            Sprite.Alpha -= Step;
            yield return Wait.Seconds(SecondsPerStep);
        }
        SceneObject.SetActive(false);
    }

    protected override void EnableHook()
    {
        Sprite.Alpha = 0;
        StartRoutine(Show());
    }
}
