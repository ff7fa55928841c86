/*
 * Shows one conveyor's product and follows its progress. UpdateConveyor sets the pictures once and
 * keeps the conveyor, then each frame reads only its progress and pause. A change of product
 * therefore shows only after another UpdateConveyor call.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The product, progress and pause mark of one conveyor, over its factory.</summary>
public class ProductionProgressBar : Behaviour
{
    [Wired]
    internal SpriteWidget _productIco = null!;

    [Wired]
    internal SpriteWidget _productWeaponBubble = null!;

    [Wired]
    internal SceneObject _pauseIco = null!;

    [Wired]
    internal SliderWidget _productionProgressBar = null!;

    IReadonlyConveyorModel? _conveyor;

    public void UpdateConveyor(IReadonlyConveyorModel? conveyor)
    {
        _conveyor = conveyor;
        // An id of -1 counts as no conveyor, just like null: the bar is hidden and its pictures
        // stay untouched.
        SceneObject.SetActive(conveyor is { Id: not -1 });
        if (conveyor is not { Id: not -1, ResultType: var product })
            return;
        bool isShell = Entity.EntityTypeToCategory(product) == EntityCategory.Shell;
        _productWeaponBubble.SceneObject.SetActive(isShell);
        // For other products the bubble keeps its old picture, which is hidden by now.
        if (isShell)
        {
            _productWeaponBubble.SpriteName = AtlasManager.GetWeaponBubblePicName(product);
            _productWeaponBubble.FitToPicture();
        }
        _productIco.SpriteName = AtlasManager.GetEntityPicName(product);
        _productIco.FitToPicture();
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        // Frames may come before a conveyor is given, or after null was given.
        if (_conveyor == null)
            return;
        _productionProgressBar.Value = _conveyor.Progress;
        _pauseIco.SetActive(_conveyor.IsPaused);
    }

    protected override void FrameTick() => UpdateProgress();
}
