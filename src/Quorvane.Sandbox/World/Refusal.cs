using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Sandbox;

/// <summary>
/// Thrown by a handler to answer with an error key; whatever the command had changed is forgotten, unless the refusal
/// keeps it.
/// </summary>
public sealed class Refusal(string errorKey) : Exception(errorKey)
{
    public const string InvalidParameter = "INVALID_PARAMETER";
    public const string NotLoggedIn = "NO_ENOUGH_RIGHTS";
    public const string NotAllowed = "INSUFFICIENT_ACCESS_LEVEL";
    public const string Unsupported = "UNSUPPORTED_REQUEST";

    public string ErrorKey => Message;

    /// <summary>More keys of the answer beside "error", such as when a ban ends.</summary>
    public object? Details { get; init; }

    /// <summary>
    /// Whether what the command changed before it was refused stands all the same: the refused try itself tells the
    /// server something, such as that the player is at the controls.
    /// </summary>
    public bool KeepsChange { get; init; }

    public static void Unless([DoesNotReturnIf(false)] bool condition, string errorKey)
    {
        if (!condition)
            throw new Refusal(errorKey);
    }
}
