namespace Quorvane.Client.Core;

/// <summary>A behaviour whose activations become strictly alternating calls of <see cref="Init"/> and <see cref="Dealloc"/>.</summary>
public class BaseBehaviour : Behaviour
{
    bool _isStarted;
    bool _isInited;
    bool _isDealloced;

    public bool isStarted => _isStarted;
    public bool isInited => _isInited;
    public virtual bool isDealloced => _isDealloced;

    public virtual void Init()
    {
        _isInited = true;
        _isDealloced = false;
    }

    public virtual void Dealloc()
    {
        _isInited = false;
        _isDealloced = true;
    }

    protected override void EnableHook()
    {
        _isStarted = true;
        if (!_isInited)
            Init();
    }

    protected override void DisableHook()
    {
        if (_isInited && !_isDealloced)
            Dealloc();
    }

    // What a Dealloc would unsubscribe from may already be gone while the application shuts down.
    protected sealed override void QuitHook() => _isDealloced = true;
}
