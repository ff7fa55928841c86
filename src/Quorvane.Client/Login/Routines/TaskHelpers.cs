namespace Quorvane.Client.Login;

/// <summary>Short ways to wait for an animation in a <see cref="RadicalRoutine"/>.</summary>
public static class TaskHelpers
{
    public static WaitForAnimation WaitForAnimation(SceneObject obj, string name, float time) => new(obj, name, time);

    public static WaitForAnimation WaitForAnimationWeight(SceneObject obj, string name, float weight) =>
        new(obj, name, 0, weight);
}
