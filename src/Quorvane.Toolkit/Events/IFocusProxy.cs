namespace Quorvane.Toolkit;

/// <summary>Makes presses on and below its object select another object, as an open list keeps its drop-down selected.</summary>
internal interface IFocusProxy
{
    SceneObject FocusOwner { get; }
}
