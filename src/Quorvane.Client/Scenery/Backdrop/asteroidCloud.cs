namespace Quorvane.Client.Scenery;

/// <summary>Marks an object of a scene as a cloud of asteroids; it does nothing by itself.</summary>
public class asteroidCloud : Behaviour;
