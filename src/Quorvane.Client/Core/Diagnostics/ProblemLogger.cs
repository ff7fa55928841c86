namespace Quorvane.Client.Core;

/// <summary>Watches for a kind of problem while some condition lasts, and reports when it ends.</summary>
public abstract class ProblemLogger
{
    public bool InProgress { get; private set; }
    public abstract bool ShouldBeStarted { get; }
    public abstract bool ShouldBeFinished { get; }
    public abstract string Name { get; }

    public virtual void OnStart() => InProgress = true;

    public virtual void Update() { }

    public virtual string OnFinish()
    {
        InProgress = false;
        return "";
    }
}
