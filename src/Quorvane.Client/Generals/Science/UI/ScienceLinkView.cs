namespace Quorvane.Client.Generals;

/// <summary>One line between two tiles of the science tree.</summary>
public class ScienceLinkView : Behaviour
{
    /// <summary>The length of the line's picture at scale 1.</summary>
    internal float _defaultSize = 100;

    public void Show(Vector3 start, Vector3 end)
    {
        var line = end - start;
        Transform.LocalPosition = start;
        Transform.LocalScale = new Vector3(line.Length() / _defaultSize, 1, 1);
        Transform.LocalEuler = new Vector3(0, 0, MathF.Atan2(line.Y, line.X) * Maths.ToDegrees);
    }
}
