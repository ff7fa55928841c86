namespace Quorvane.Client.Login;

/// <summary>A result that a step of a <see cref="RadicalRoutine"/> hands back to be waited for.</summary>
public class RoutineReturn
{
    bool _canceled;
    bool _finishCalled;

    /// <summary>Raised once, by finishing or by cancelling, whichever comes first.</summary>
    public event Action? OnFinished;

    public virtual bool IsFinished { get; set; }
    public virtual bool IsCancel { get; set; }
    public virtual int Layer => 0;
    public bool IsCanceled => IsCancel || _canceled;

    public void Cancel()
    {
        _canceled = true;
        Finish();
    }

    public void Finish()
    {
        if (_finishCalled)
            return;

        _finishCalled = true;
        OnFinished?.Invoke();
    }
}
