using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Moves interface objects with the pointer.</summary>
internal static class PointerFollowing
{
    /// <summary>Puts a node under the pointer, shifted by some pixels, and leaves its depth.</summary>
    public static void FollowPointer(this Transform node, Camera camera, Vector3 shift) =>
        node.Position = camera.ToWorld(QuorvaneInput.mousePosition + shift) with { Z = node.Position.Z };
}
