using System.Collections;

namespace Quorvane.Client.Quests;

/// <summary>Fades a background in from nothing whenever its object is switched on, up to the alpha it was made with.</summary>
public class BackAnim : Behaviour
{
    [Wired(Optional = true)]
    internal Widget? _widget;

    internal float _speed = 1;
    float _desireAlpha;

    protected override void CreateHook()
    {
        _widget ??= SceneObject.Get<Widget>();
        _desireAlpha = _widget?.Alpha ?? 0;
    }

    protected override void EnableHook()
    {
        if (_widget == null)
            return;
        StopAllRoutines();
        StartRoutine(Fade());
    }

    protected override void DisableHook() => _widget?.Alpha = _desireAlpha;

    IEnumerator Fade()
    {
        _widget!.Alpha = 0;
        while (true)
        {
            _widget.Alpha = Math.Clamp(_widget.Alpha + Clock.Delta * _speed, 0, _desireAlpha);
            yield return null;
        }
    }
}
