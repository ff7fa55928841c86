using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A button of a test scene that loads another scene.</summary>
public class load_scene_fake : Behaviour
{
    public string name = "";

    public void OnClick()
    {
        DebugLog.Info($"Got level loaded: {name}");
        Scene.LoadScene(name);
    }
}
