namespace Quorvane.Client.Config;

/// <summary>What the features ask of the tutorial before they show a button or a hint: whether it plays, and its gates.</summary>
public interface ITutorialGates
{
    /// <summary>Whether a tutorial chapter is playing.</summary>
    bool IsPlaying { get; }

    /// <summary>Whether the tutorial has let the hideable control of that key show.</summary>
    bool IsUnblocked(string hideableKey);
}
