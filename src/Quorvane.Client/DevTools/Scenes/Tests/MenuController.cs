using Quorvane.Client.Login;

namespace Quorvane.Client.DevTools;

/// <summary>The menu of the loader check: its button goes to the test scene without the unloading scene between.</summary>
public class MenuController : Behaviour
{
    public const string TestScene = "Test";

    public void OnLoadGame() => Loader.SetLoadLevelNoLoader(TestScene);
}
