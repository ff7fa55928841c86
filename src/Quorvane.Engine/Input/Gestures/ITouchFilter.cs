namespace Quorvane.Engine;

/// <summary>Decides which fingers may make gestures.</summary>
public interface ITouchFilter
{
    /// <summary>Given the fingers that have just come down, returns those that count.</summary>
    List<Finger> Apply(List<Finger> touches);
}
