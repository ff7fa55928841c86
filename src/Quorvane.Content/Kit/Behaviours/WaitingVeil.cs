using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Lets the waiting indicator appear only after a moment, so that a quick answer makes nothing flicker.</summary>
internal sealed class WaitingVeil : Behaviour
{
    const float SecondsUnseen = 0.3f;
    const float SecondsOfFading = 0.2f;

    [Wired]
    internal WidgetPanel _indicator = null!;

    /// <summary>Stands in for the back cover behind the popup that started the wait.</summary>
    [Wired]
    internal SceneObject _lowerCover = null!;

    float _shownAt;

    protected override void EnableHook()
    {
        (_shownAt, _indicator.Alpha) = (Clock.RealTime, 0);
        var below = PopUpController.Instance.GetPreviousPopup(SceneObject);
        _lowerCover.SetActive(below is not null && below.Get<BasicMobilePopup>()?.BackVisible != false);
    }

    protected override void FrameTick() =>
        _indicator.Alpha = Math.Clamp((Clock.RealTime - _shownAt - SecondsUnseen) / SecondsOfFading, 0, 1);
}
