/*
 * Makes a dormant copy of the object's label as its child when enabled and destroys it when
 * disabled, so transformClone stays null where there is no label. ShakeRoutine is separate: it
 * runs endlessly, on the transform its caller passes.
 */
using System.Collections;

namespace Quorvane.Client.Scenery;

/// <summary>Keeps a copy of its label while it is active, and can make an object jitter beside it.</summary>
public class NoiseText : Behaviour
{
    public float xOffset;
    public float yOffset;
    public float duration;
    public float delay;

    public Transform? transformClone { get; private set; }

    public IEnumerator ShakeRoutine(Transform t)
    {
        while (true)
        {
            t.Position = Transform.Position + new Vector3(xOffset, yOffset, 0);
            yield return Wait.Seconds(duration);
            t.Position = Transform.Position + new Vector3(-xOffset, yOffset, 0);
            yield return Wait.Seconds(duration);
            // Both waits follow the second position, so the object rests there for duration plus
            // delay, and at the first for duration alone.
            yield return Wait.Seconds(delay);
        }
    }

    public void OnDiable()
    {
        transformClone.OrNull()?.SceneObject.Destroy();
        transformClone = null;
    }

    protected override void EnableHook()
    {
        if (SceneObject.Get<LabelWidget>() is not { } label)
            return;
        var clone = SceneObject.Dormant(SceneObject.Name + " echo");
        // Adds the label's run-time type, so that a derived label's fields fit the copy.
        var copy = clone.Add(label.GetType());
        foreach (var (field, _) in CopyPlan.Of(label.GetType()).Fields)
            field.SetValue(copy, field.GetValue(label));
        clone.Layer = SceneObject.Layer;
        transformClone = clone.Transform;
        transformClone.SetParent(Transform, keepWorldPose: false);
    }

    protected override void DisableHook() => OnDiable();
}
