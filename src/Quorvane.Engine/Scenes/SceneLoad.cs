namespace Quorvane.Engine;

/// <summary>A scene on its way into the world. A routine can yield it.</summary>
public sealed class SceneLoad : IPending
{
    readonly List<Func<SceneObject>> _builders;
    readonly List<SceneObject> _roots = [];
    readonly bool _gradual;
    int _built;

    internal SceneLoad(string scene, List<Func<SceneObject>> builders, bool additive, bool gradual) =>
        (Scene, _builders, IsAdditive, _gradual) = (scene, builders, additive, gradual);

    public string Scene { get; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : _built / (_builders.Count + 1f);

    internal bool IsAdditive { get; }

    /// <summary>Builds this frame's share of the roots, and tells whether all are there.</summary>
    internal bool Build()
    {
        do DebugLog.Guard(_builders[_built++], build => _roots.Add(Templates.Build(build)));
        while (!_gradual && _built < _builders.Count);
        return _built == _builders.Count;
    }

    internal SceneObject[] Finish()
    {
        IsDone = true;
        SceneObject[] roots = [.. _roots];
        _roots.Clear();
        return roots;
    }
}
