namespace Quorvane.Client.Core;

/// <summary>Plays a sound when its widget is clicked.</summary>
public class SoundWidgetButton : Behaviour
{
    public SoundModel.SoundTypes SoundType = SoundModel.SoundTypes.button_click;

    public void OnClick() => SoundController.Instance?.PlayGameSound(Transform.Position, SoundType);
}
