namespace Quorvane.Client.Base;

/// <summary>The crystals of a resource cell, which glitter while the building being placed may stand there.</summary>
public class HexCrystalView : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _hexBlinks;

    public void SetBlinksEnabled(bool enabled) => _hexBlinks?.SetActive(enabled);
}
