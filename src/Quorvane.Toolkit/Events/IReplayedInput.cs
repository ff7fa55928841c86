namespace Quorvane.Toolkit;

/// <summary>Recorded input that stands in for the mouse and the keyboard.</summary>
public interface IReplayedInput
{
    Vector2 Position { get; }
    IReadOnlyList<Keystroke> Strokes { get; }

    bool WasPressed(int button);

    bool IsHeld(int button);
}
