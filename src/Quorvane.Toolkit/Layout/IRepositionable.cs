namespace Quorvane.Toolkit;

/// <summary>A container that places its children when asked.</summary>
public interface IRepositionable
{
    /// <summary>Asks for one layout in the late phase of the frame.</summary>
    bool NeedsReposition { get; set; }

    /// <summary>Lays the children out at once.</summary>
    void Reposition();
}
