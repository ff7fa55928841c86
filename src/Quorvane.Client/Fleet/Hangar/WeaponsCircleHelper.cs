using System.Globalization;

namespace Quorvane.Client.Fleet;

/// <summary>
/// Stands the twelve weapon-slot anchors of a ship picture on a circle around it, in 30° steps from 15° clockwise of
/// straight up, each turned so that its up points away from the centre, and names them "Slot1" to "Slot12".
/// </summary>
public class WeaponsCircleHelper : Behaviour
{
    public const float DefaultRadius = 220;
    const float Step = MathF.PI / 6;

    [Wired]
    internal List<SceneObject> _slots = [];

    /// <summary>
    /// By slot, a child of it that keeps facing the viewer while the slot turns, so that a picture's icons and numbers
    /// read the right way up; slots beyond the list have none.
    /// </summary>
    [Wired(Optional = true)]
    internal List<SceneObject> _uprightParts = [];

    public float Radius { get; set; } = DefaultRadius;

    /// <summary>Lays the slots out at the next frame.</summary>
    public bool NeedsReposition { get; set; } = true;

    public IReadOnlyList<SceneObject> Slots => _slots;

    protected override void FrameTick()
    {
        if (NeedsReposition)
            Reposition();
    }

    public void Reposition()
    {
        for (int i = 0; i < _slots.Count; i++)
            Place(_slots[i].Transform, i);
        NeedsReposition = false;
    }

    void Place(Transform slot, int index)
    {
        float angle = index * Step + Step / 2;
        var outward = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0);
        slot.LocalPosition = outward * Radius;
        slot.LocalRotation = Quaternion.Facing(slot.LocalRotation * Vector3.Forward, outward);
        slot.SceneObject.Name = "Slot" + (index + 1).ToString(CultureInfo.InvariantCulture);
        if (index < _uprightParts.Count)
            _uprightParts[index].Transform.LocalRotation = Quaternion.Conjugate(slot.LocalRotation);
    }
}
