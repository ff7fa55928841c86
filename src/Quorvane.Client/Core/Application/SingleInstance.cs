using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Client.Core;

/// <summary>Settles which of two behaviours stays when a reloaded scene brings another of a kind that exists once.</summary>
public static class SingleInstance
{
    /// <summary>The first one stays: a newcomer that finds the place taken destroys its own object and gets false.</summary>
    public static bool ClaimSingleInstance<T>(this T newcomer, [NotNull] ref T? instance)
        where T : Behaviour
    {
        if (instance.Exists())
        {
            newcomer.Enabled = false;
            newcomer.SceneObject.Destroy();
            return false;
        }
        instance = newcomer;
        return true;
    }

    /// <summary>The newcomer stays, across scene loads, and the object of the one before it is destroyed.</summary>
    public static T Supersede<T>(this T newcomer, T? instance)
        where T : Behaviour
    {
        instance.OrNull()?.SceneObject.Destroy();
        newcomer.SceneObject.KeepAcrossScenes();
        return newcomer;
    }
}
