using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Engine;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneItem
{
    public bool IsDestroyed { get; internal set; }
}

/// <summary>Tests that treat a destroyed scene item as missing, which <c>is null</c> and <c>?.</c> do not.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    public static T? OrNull<T>(this T? item)
        where T : SceneItem => item.Exists() ? item : null;
}
