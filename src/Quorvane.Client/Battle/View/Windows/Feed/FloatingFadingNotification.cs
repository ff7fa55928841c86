using System.Collections;

namespace Quorvane.Client.Battle;

/// <summary>A short-lived text that moves along a straight line for a fixed time, fades as it goes, and is then destroyed.</summary>
public class FloatingFadingNotification : Behaviour
{
    static readonly SessionLocal<List<FloatingFadingNotification>> _instances = new(() => []);

    protected Vector3 startPos;

    /// <summary>Removes every notification still on screen, as the battle view does when it is hidden.</summary>
    public static void DestroyAll()
    {
        for (var i = _instances.Value.Count - 1; i >= 0; i--)
        {
            _instances.Value[i].StopAllRoutines();
            _instances.Value[i].SceneObject.Destroy();
        }
        _instances.Value.Clear();
    }

    public void MoveAndDestroy(Vector3 position, float duration, Vector3 startShift, Vector3 movement)
    {
        SceneObject.SetActive(true);
        startPos = position + startShift;
        StartRoutine(Moving(duration, movement));
    }

    protected virtual void OnMovingAndDestroyingProgress(float progress) { }

    protected virtual Vector3 TransformToLocalPos(Vector3 position) => position;

    protected override void EnableHook() => _instances.Value.Add(this);

    protected override void DisableHook() => _instances.Value.Remove(this);

    // Before the battle starts and after it ends a notification stands still where it is.
    IEnumerator Moving(float duration, Vector3 movement)
    {
        var elapsed = 0f;
        yield return Wait.EndOfFrame;
        while (BattleClient.Awaken)
        {
            elapsed += Clock.Delta;
            var progress = Math.Clamp(elapsed / duration, 0, 1);
            Transform.Position = TransformToLocalPos(startPos + progress * movement);
            Transform.LocalPosition = Transform.LocalPosition.WithZ(0);
            OnMovingAndDestroyingProgress(progress);
            if (elapsed >= duration)
            {
                SceneObject.Destroy();
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
