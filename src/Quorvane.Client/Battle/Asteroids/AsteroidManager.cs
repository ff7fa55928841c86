/*
 * Keeps the splines and live asteroids of a battle by id and moves them every frame. Init fills
 * the splines first, because each asteroid is built from that table, then sets the flag that lets
 * FrameTick place asteroids by the frame's elapsed time. Later AddAsteroid and DestroyAsteroid
 * calls change the same table, and remembered destroyed ids settle the case where they come out of
 * order.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The battle's asteroids and the splines they drift along; the server creates and explodes them.</summary>
public class AsteroidManager : Behaviour
{
    Dictionary<int, SplineTrajectory> _splinesDictionary = [];
    Dictionary<int, Asteroid> _asteroidsDictionary = [];
    readonly List<int> _destroyedAsteroidIds = [];
    bool _running;

    public IEnumerable<Asteroid> Asteroids => _asteroidsDictionary.Values;

    public IReadOnlyDictionary<int, SplineTrajectory> Splines => _splinesDictionary;

    public void Init(CommandData data)
    {
        var splines = data.GetArray("splines");
        var asteroids = data.GetArray("asteroids");
        // Without this, ids destroyed in the previous battle would block asteroids of the new one.
        _destroyedAsteroidIds.Clear();
        _splinesDictionary = [];
        _asteroidsDictionary = [];
        foreach (var element in splines)
        {
            var spline = new SplineTrajectory((CommandData)element!, 0);
            _splinesDictionary[spline.Id] = spline;
        }
        foreach (var element in asteroids)
            AddAsteroid((CommandData)element!, 0);
        _running = true;
    }

    /// <summary>A record whose id was destroyed or is alive is ignored before it takes a view.</summary>
    public void AddAsteroid(CommandData data, long creationServerTime)
    {
        var id = data.GetInt("id", 0);
        if (_destroyedAsteroidIds.Contains(id) || _asteroidsDictionary.ContainsKey(id))
            return;
        _asteroidsDictionary[id] = new Asteroid(data, _splinesDictionary, Transform, creationServerTime);
    }

    public void DestroyAsteroid(int id)
    {
        // The id is noted even when no such asteroid exists yet, so a creation record that comes
        // after its destruction is dropped by AddAsteroid.
        if (!_destroyedAsteroidIds.Contains(id))
            _destroyedAsteroidIds.Add(id);
        if (_asteroidsDictionary.Remove(id, out var asteroid))
            asteroid.Explode();
    }

    public Asteroid? GetAsteroid(int id) => _asteroidsDictionary.GetValueOrDefault(id);

    public void Destroy()
    {
        // Views are returned here without the explosion that DestroyAsteroid plays.
        foreach (var asteroid in _asteroidsDictionary.Values)
            asteroid.ReturnView();
        _asteroidsDictionary.Clear();
    }

    public void ShowAsteroids(bool show) => DebugLog.Error("this method is not implemented yet");

    protected override void FrameTick()
    {
        if (!_running)
            return;
        var seconds = Clock.Delta;
        foreach (var asteroid in _asteroidsDictionary.Values)
            asteroid.Place(seconds);
    }
}
