using Quorvane.Client.Login;

namespace Quorvane.Client.DevTools;

/// <summary>The test scene of the loader check: its button goes back to the menu through the unloading scene.</summary>
public class TestSceneController : Behaviour
{
    public const string MenuScene = "Menu";

    public void LoadMenu() => Loader.SetLoadLevel(MenuScene);
}
