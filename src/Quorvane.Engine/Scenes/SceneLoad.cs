namespace Quorvane.Engine;

/// <summary>A scene on its way into the world. A routine can yield it.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>About one frame at 60 Hz: a gradual load builds roots until that much time has gone in a frame.</summary>
    static readonly TimeSpan GradualShare = TimeSpan.FromSeconds(1 / 60.0);

    readonly Func<SceneObject>[] _builders;
    readonly List<SceneObject> _roots = [];
    readonly bool _gradual;
    int _built;

    internal SceneLoad(string scene, Func<SceneObject>[] builders, bool additive, bool gradual) =>
        (Scene, _builders, IsAdditive, _gradual) = (scene, builders, additive, gradual);

    public string Scene { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : _built / (_builders.Length + 1f);

    internal bool IsAdditive { get; }
    internal bool IsGradual => _gradual;
    internal bool IsBuilt => _built == _builders.Length;

    /// <summary>Builds this frame's share of the roots, and tells whether all are there.</summary>
    internal bool Build()
    {
        // The share is measured in the clock's real time, not the game's scaled time: it is how long the present
        // scene's frame is held up.
        if (IsBuilt)
            return true;
        var started = Clock.Elapsed;
        do DebugLog.Guard(_builders[_built++], build => _roots.Add(Templates.Build(build)));
        while (_built < _builders.Length && (!_gradual || Clock.Elapsed - started < GradualShare));
        return IsBuilt;
    }

    internal SceneObject[] Finish()
    {
        IsDone = true;
        SceneObject[] roots = [.. _roots];
        _roots.Clear();
        return roots;
    }
}
