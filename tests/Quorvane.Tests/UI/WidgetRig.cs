/*
 * Starts an engine with a running main loop and English texts, and offers static shorthands that
 * create objects in it. Create the rig first, then the objects, then call Run, and dispose of it
 * at the end.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Tests;

/// <summary>The engine with the main loop, and shorthands for the bare objects that small behaviours are tried on.</summary>
sealed class WidgetRig : IDisposable
{
    public WidgetRig()
    {
        new SceneObject("Loop").Add<MainLoopInstance>();
        AppGlobalVariables.ClientLanguage = "EN";
        QuorvaneLocalization.addLanguage("EN", """{"LEVEL_N":"Level {0}","RANKS":"Cadet, Ace"}""", "test");
    }

    /// <summary>
    /// Initialised before the constructor body runs, so the engine exists when the loop object is
    /// created.
    /// </summary>
    public EngineRig Engine { get; } = new();

    public static SpriteWidget Box(SceneObject parent, float width = 10, float height = 10, string name = "back") =>
        parent.AddChild(name).Add<SpriteWidget>(sprite => sprite.Size = new Vector2(width, height));

    public static T New<T>(Action<T>? setUp = null)
        where T : Component, new() => new SceneObject(typeof(T).Name).Add(setUp);

    public static Atlas AtlasOf(float width, float height, params string[] names) =>
        names.Aggregate(
            new Atlas("Test"),
            (atlas, name) => atlas.Add(new AtlasSprite(name, new Rect(0, 0, width, height)))
        );

    /// <summary>
    /// Frames count as 0.02 seconds, so the default runs two. Rounding keeps a quotient such as
    /// 9.999 from losing a frame.
    /// </summary>
    public void Run(float seconds = 0.04f) => Engine.Frames((int)MathF.Round(seconds / 0.02f));

    public void Dispose() => Engine.Dispose();
}
