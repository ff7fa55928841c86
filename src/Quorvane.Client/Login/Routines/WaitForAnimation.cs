namespace Quorvane.Client.Login;

/// <summary>Finishes when a clip has reached a share of its length or, given a weight other than -1, that weight.</summary>
public class WaitForAnimation(SceneObject target, string name, float time, float weight = WaitForAnimation.ByTime)
    : RoutineReturn
{
    const float ByTime = -1;

    readonly int startFrame = Clock.Frame;

    public string name { get; } = name;

    public override bool IsFinished
    {
        get
        {
            if (Clock.Frame < startFrame + 2)
                return false;
            if (target.OrNull()?.Get<ClipPlayer>()?.Find(name) is not { } state)
                return true;
            if (weight == ByTime)
                return !state.IsPlaying || state.Progress >= time || state.Weight == 0 || state.Speed == 0;
            return weight < 0.5f ? state.Weight <= Maths.Clamp01(weight) : state.Weight >= Maths.Clamp01(weight);
        }
    }
}
