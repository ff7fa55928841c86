using System.Collections.Concurrent;

namespace Quorvane.Toolkit;

/// <summary>A named set of sprites. Sprites may be added outright or made when first asked for by name.</summary>
public sealed class Atlas(string name)
{
    // An atlas of the content is shared by every game of the process: each may ask it for a sprite at once, and it
    // paints a new one under its lock, one at a time, as its makers draw on one canvas.
    readonly ConcurrentDictionary<string, AtlasSprite> _sprites = [];
    readonly List<Func<string, AtlasSprite?>> _sources = [];
    readonly Lock _making = new();

    static readonly SessionEvent<Action<string, Widget>> RetainedHeld = new();

    /// <summary>Raised with an atlas's name when an enabled widget begins to draw from it.</summary>
    public static event Action<string, Widget>? Retained
    {
        add => RetainedHeld.Add(value);
        remove => RetainedHeld.Remove(value);
    }

    static readonly SessionEvent<Action<string, Widget>> ReleasedHeld = new();

    /// <summary>Raised when a widget is done with an atlas, after it has retained the one that follows.</summary>
    public static event Action<string, Widget>? Released
    {
        add => ReleasedHeld.Add(value);
        remove => ReleasedHeld.Remove(value);
    }

    public string Name { get; } = name;

    /// <summary>Its main texture holds the sprites that are neither painted nor have a picture of their own.</summary>
    public Material SpriteMaterial => field ??= new Material(Shader.Unlit);

    public Atlas Add(AtlasSprite sprite)
    {
        _sprites[sprite.Name] = sprite;
        return this;
    }

    /// <summary>Adds a maker of sprites, which answers null for the names that it doesn't know.</summary>
    public Atlas AddSource(Func<string, AtlasSprite?> source)
    {
        lock (_making)
            _sources.Add(source);
        return this;
    }

    public AtlasSprite? Find(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
            return null;
        if (_sprites.TryGetValue(spriteName, out var ready))
            return ready;
        lock (_making)
        {
            if (_sprites.TryGetValue(spriteName, out var known))
                return known;
            foreach (var source in _sources)
            {
                if (source(spriteName) is { } made)
                    return _sprites[spriteName] = made;
            }
        }
        return null;
    }

    internal static void HandOver(Widget widget, Atlas? previous, Atlas? next)
    {
        if (next != null)
            RetainedHeld.Handlers?.Invoke(next.Name, widget);
        if (previous != null)
            ReleasedHeld.Handlers?.Invoke(previous.Name, widget);
    }
}
