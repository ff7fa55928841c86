using System.Text;
using Quorvane.Client.Core;

namespace Quorvane.Client.DevTools;

/// <summary>
/// A check run by hand: lists the interface objects of the current scene that draw from atlases the scene is not meant
/// to load, so that a stray sprite can't pull a whole atlas into memory unnoticed.
/// </summary>
public static class NotAllowedAtlasFinder
{
    public static readonly Dictionary<string, string[]> AllowedAtlasesByScene = new()
    {
        ["base"] = ["MainGUIAtlas", "HangarAtlas"],
        ["fight"] = ["HangarAtlas", "MainGUIAtlas", "ShipGUIAtlas", "BubleButtonsAtlas"],
        ["hangar"] = ["BubleButtonsAtlas", "GeneralInfoAtlas", "HangarAtlas", "MainGUIAtlas", "ShipGUIAtlas"],
        ["oortCloud"] = ["MainGUIAtlas"],
    };

    /// <summary>Checks the current scene against its own list; a scene without one is only named in the log.</summary>
    public static void Perform()
    {
        var scene = Scene.CurrentScene;
        if (!AllowedAtlasesByScene.TryGetValue(scene, out var allowed))
        {
            DebugLog.Info($"Cant perform, curr scene's ({scene}) allowe atlases not defined");
            return;
        }
        Perform(allowed);
    }

    public static void Perform(IReadOnlyCollection<string> allowedAtlases) =>
        DebugLog.Info(Report(Find(allowedAtlases)));

    /// <summary>The objects whose atlas is outside the list, by atlas in the order first met, each by its full path.</summary>
    public static List<(string Atlas, List<string> Paths)> Find(IReadOnlyCollection<string> allowedAtlases)
    {
        var found = new List<(string Atlas, List<string> Paths)>();
        foreach (var transform in Stage.FindAll<Transform>(includeInactive: true))
        {
            var atlas = AtlasOf(transform.SceneObject);
            if (atlas.Length == 0 || allowedAtlases.Contains(atlas))
                continue;
            var at = found.FindIndex(entry => entry.Atlas == atlas);
            if (at < 0)
            {
                found.Add((atlas, []));
                at = found.Count - 1;
            }
            found[at].Paths.Add(transform.GetParentFullName());
        }
        return found;
    }

    /// <summary>A sprite's atlas counts over the atlas of a label's font on the same object.</summary>
    static string AtlasOf(SceneObject sceneObject)
    {
        var atlas = sceneObject.Get<LabelWidget>()?.Font.Atlas?.Name ?? "";
        return sceneObject.Get<SpriteWidget>()?.Atlas?.Name ?? atlas;
    }

    static string Report(List<(string Atlas, List<string> Paths)> found)
    {
        if (found.Count == 0)
            return "No not allowed atlases found";
        var text = new StringBuilder("Not allowed atlasses found:\n\n");
        foreach (var (atlas, paths) in found)
        {
            text.Append("Atlas ").Append(atlas).Append('\n');
            foreach (var path in paths)
                text.Append(path).Append('\n');
            text.Append('\n');
        }
        return text.ToString();
    }
}
