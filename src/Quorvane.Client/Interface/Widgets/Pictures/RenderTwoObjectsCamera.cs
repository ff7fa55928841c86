/*
 * Adds a second pivot to the off-screen camera: the inherited Init sets the target, the layer and
 * the first copy, then Place puts the second copy on the same layer.
 */
namespace Quorvane.Client.Interface;

/// <summary>An off-screen camera that films two objects together.</summary>
public class RenderTwoObjectsCamera : RenderObjectCamera
{
    [Wired]
    internal Transform _secondObjectPivot = null!;

    public void Init(
        SceneObject? objectTemplate,
        SceneObject? secondObjectTemplate,
        string layerName,
        RenderTarget? texture
    )
    {
        Init(objectTemplate, layerName, texture, scale: 1);
        Place(secondObjectTemplate, _secondObjectPivot, layerName, scale: 1);
    }
}
