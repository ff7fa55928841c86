/*
 * Decides once, on the first frame, whether the hint shows, and from then on only pulses its
 * opacity while it is active.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>A hint that blinks in the arena for a player whose captains are all still young.</summary>
public class ToFightBlinker : Behaviour
{
    const int ExperiencedLevel = 3;

    [Wired]
    internal SceneObject _blinkingObj = null!;

    SpriteWidget? _face;

    protected override void FirstFrameHook()
    {
        // Without a player the list is empty, which counts as having no experienced captain.
        var lords = PlayerModel.CurrPlayer?.OwnLords ?? [];
        _blinkingObj.SetActive(
            !lords.Exists(lord => lord.getLevel > ExperiencedLevel)
                && Scene.CurrentScene == Scene.Fight
                && !Registered<ITutorialGates>.Current.IsPlaying
        );
        _face = _blinkingObj.Get<SpriteWidget>();
    }

    protected override void FrameTick()
    {
        // The sine's absolute value runs from 0 to 1, so the opacity swings between 0.35 and 1.
        if (_face is not null && _blinkingObj.IsActive)
            _face.Alpha = 0.35f + 0.65f * MathF.Abs(MathF.Sin(Clock.Time * 2.5f));
    }
}
