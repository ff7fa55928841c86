/*
 * Scales a cover vertically over the place of a popup, open when the popup is shown and shut when
 * it is closed. Play starts either movement; for a showing, the popup waits out of view in _popup
 * until RevealPopup puts it back and has the cover hidden a frame later. The cover and the two
 * particle effects are made when first needed, reused for later popups and destroyed by Reset.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The shutter that unfolds before a popup appears and folds up after it has gone.</summary>
internal sealed class PopupAnimation
{
    const float Seconds = 0.2f;
    const float OutOfView = 2000;

    SceneObject? _closeForPopUp;
    SceneObject? _openParticles;
    SceneObject? _closeParticles;
    /// <summary>
    /// The popup held out of view while the cover unfolds; null once it is revealed or a fold has
    /// begun.
    /// </summary>
    SceneObject? _popup;

    public void Play(SceneObject popup, Bounds bounds, bool isShow, Action onComplete)
    {
        // This early return does not call onComplete, so a caller cannot rely on the callback when
        // animations are off or the cover cannot be made.
        if (
            !GraphicsSettingBehaviour.WindowsAnimationEnabled
            || Ensure(ref _closeForPopUp, "PopUps/Close") is not { } cover
        )
            return;

        if (SettingsController.GetSetting(SettingsEnum.AdvancedEffects))
        {
            Ensure(ref _openParticles, "PopUps/OpenPopupEffect");
            Ensure(ref _closeParticles, "PopUps/ClosePopupEffect");
        }

        // Showing and closing share one cover, so a tween still running on it must stop before the
        // next one sets the scale.
        Tweens.Stop(cover);
        cover.SetActive(true);
        cover.GetInChildren<SpriteWidget>()!.Size = new Vector2(bounds.Size.X, bounds.Size.Y);
        cover.Transform.LocalPosition = bounds.Center with { Z = popup.Transform.LocalPosition.Z - 1 };
        PlayEffect(isShow ? _openParticles : _closeParticles, cover);
        (isShow ? Unfold(cover, popup) : Fold(cover)).Then(onComplete);
    }

    public void RevealPopup()
    {
        if (!_popup.Exists() || _closeForPopUp.OrNull() is not { } cover)
            return;

        SceneObjectUtils.setLocalYPosition(_popup, 0);
        SceneObjectUtils.setZPosition(cover, _popup.Transform.Position.Z + 1);
        // The cover stays until the next frame, so it does not vanish in the same step that moves
        // the popup into view.
        MainLoopInstance.ExecuteAtNextFrame(HideCover);
        _popup = null;
    }

    public void HideCover() => SceneObjectUtils.setActive(_closeForPopUp, false);

    public void Reset()
    {
        _closeForPopUp.OrNull()?.Destroy();
        _openParticles.OrNull()?.Destroy();
        _closeParticles.OrNull()?.Destroy();
        _closeForPopUp = _openParticles = _closeParticles = null;
    }

    static SceneObject? Ensure(ref SceneObject? made, string path)
    {
        // If the template does not load, the field stays empty and the next call tries again.
        if (!made.Exists() && Assets.Load<SceneObject>(path) is { } template)
            made = WidgetTools.AddChild(PopUpController.GetLastActiveUIRoot(), template);
        return made.OrNull();
    }

    static void PlayEffect(SceneObject? effect, SceneObject cover)
    {
        if (!effect.Exists())
            return;

        effect.Transform.Position = cover.Transform.Position;
        effect.GetInChildren<ParticleEmitter>()?.Play();
    }

    Tween Unfold(SceneObject cover, SceneObject popup)
    {
        // A popup still waiting returns to 0 before its reference is overwritten. If it is the
        // same popup, the next line moves it out again, so the order matters.
        SceneObjectUtils.setLocalYPosition(_popup.OrNull(), 0);
        SceneObjectUtils.setLocalYPosition(popup, OutOfView);
        _popup = popup;
        cover.Transform.LocalScale = new Vector3(1, 0.1f, 1);
        return Tweens.ScaleTo(cover, Vector3.One, Seconds).Eased(Easing.InQuad).Named("openanim");
    }

    Tween Fold(SceneObject cover)
    {
        // A popup closed before it has appeared must not stay out of view.
        SceneObjectUtils.setLocalYPosition(_popup.OrNull(), 0);
        _popup = null;
        cover.Transform.LocalScale = Vector3.One;
        return Tweens.ScaleTo(cover, new Vector3(1, 0, 1), Seconds).Eased(Easing.OutQuad);
    }
}
