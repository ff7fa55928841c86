namespace Quorvane.Client.Core;

/// <summary>Plays a sound when its popup opens, and one when it closes unless a scene switch closes it.</summary>
public class PopupSounds : Behaviour
{
    internal SoundModel.SoundTypes _popupOpen = SoundModel.SoundTypes.popup_open;
    internal SoundModel.SoundTypes _popupClose = SoundModel.SoundTypes.popup_close;

    static readonly SessionLocal<bool> SoundsEnabledHeld = new(() => true);
    public static ref bool SoundsEnabled => ref SoundsEnabledHeld.Ref;

    protected override void EnableHook() => Play(_popupOpen);

    protected override void DisableHook()
    {
        if (!Scene.IsSceneChanging && Scene.TargetScene == Scene.CurrentSceneName)
            Play(_popupClose);
    }

    void Play(SoundModel.SoundTypes sound)
    {
        if (SoundsEnabled && !Runtime.QuitRequested)
            SoundController.Instance?.PlayGameSound(Transform.Position, sound);
    }
}
