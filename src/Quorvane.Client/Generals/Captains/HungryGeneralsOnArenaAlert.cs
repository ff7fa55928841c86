using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>Warns once a visit to the arena that hungry captains fight without their skills.</summary>
public class HungryGeneralsOnArenaAlert : DataObserverBehaviour
{
    static readonly SessionLocal<bool> _alertShown = new();

    public static bool AlertShown => _alertShown.Value;

    /// <summary>Once, when the main loop starts: every load of the arena lets the warning come again.</summary>
    public static new void Init()
    {
        Scene.OnSceneLoad -= OnSceneLoad;
        Scene.OnSceneLoad += OnSceneLoad;
    }

    public static void OnSceneLoad(string sceneName)
    {
        if (sceneName == Scene.Fight)
            _alertShown.Value = false;
    }

    public static void Show()
    {
        if (_alertShown.Value)
            return;
        _alertShown.Value = true;
        GameController.WaitForPopupsInitedAndCall(() =>
            PopUpController.Instance.showAlertWithMessageKey("ARENA_ALL_SKILLS_OFF")
        );
    }
}
