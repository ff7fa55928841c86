/*
 * Fades a checkbox's mark by its alpha, and lets changes animate only once the first-frame hook
 * has run.
 */
namespace Quorvane.Client.Interface;

/// <summary>A checkbox whose mark fades in and out.</summary>
public class UICheckboxEx : CheckboxBehaviour<UICheckboxEx>
{
    const float FadeSeconds = 0.05f;

    bool allowPlayAnimation;

    public UICheckboxEx() => mChecked = true;

    protected override bool MayAnimate => allowPlayAnimation;

    protected override void ShowNow(SpriteWidget mark, bool state) => mark.Alpha = state ? 1 : 0;

    protected override void ShowChange(SpriteWidget mark, bool state) =>
        ColorTween.Begin(mark.SceneObject, FadeSeconds, mark.Color.WithAlpha(state ? 1 : 0));

    protected override void FirstFrameHook()
    {
        base.FirstFrameHook();
        // Raised after the base hook, so MayAnimate still answers false while that hook runs.
        allowPlayAnimation = true;
    }
}
