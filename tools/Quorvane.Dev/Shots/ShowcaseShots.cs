namespace Quorvane.Dev;

/// <summary>The scenes that show the two kits.</summary>
static class ShowcaseShots
{
    [Shot("showcase-kit", FromLaunch = true)]
    static void InterfaceKit(Game game) => Show(game, "kitShowcase");

    [Shot("showcase-models", FromLaunch = true)]
    static void MeshKit(Game game) => Show(game, "modelShowcase");

    /// <summary>Loads a scene that needs the lasting services but no login.</summary>
    public static void Show(Game game, string scene)
    {
        game.WaitForLoginForm();
        Stage.Load(scene);
        game.Advance(seconds: 3);
    }
}
