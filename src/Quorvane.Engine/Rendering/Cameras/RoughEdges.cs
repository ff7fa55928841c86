namespace Quorvane.Engine;

/// <summary>
/// While enabled on the object of one of the scene's cameras, the scene goes to the window without its edges smoothed,
/// which spares a pass over the whole screen where smoothing can't be seen for the size of what is drawn.
/// </summary>
public sealed class RoughEdges : Behaviour;
