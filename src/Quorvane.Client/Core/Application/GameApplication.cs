using Vantrel.GameServices;

namespace Quorvane.Client.Core;

/// <summary>Starts the service library with the first scene and stops it when the process quits.</summary>
public class GameApplication : Behaviour
{
    static readonly SessionLocal<GameApplication?> _runningHeld = new();
    static ref GameApplication? _running => ref _runningHeld.Ref;
    readonly GameApplicationInternal _gameApplication;

    // The library's classes take their loggers once, so the manager has to be there before any of them is used.
    static GameApplication() => GlobalContextManager.SetLogManager(new EngineLogManager());

    public GameApplication() => _gameApplication = new();

    protected override void CreateHook()
    {
        if (!this.ClaimSingleInstance(ref _runningHeld.Ref))
            return;
        SceneObject.KeepAcrossScenes();
        _gameApplication.Start();
    }

    protected override void QuitHook()
    {
        if (_running == this)
            _gameApplication.Stop();
    }
}
