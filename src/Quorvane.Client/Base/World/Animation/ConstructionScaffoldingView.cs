/*
 * Runs the scaffolding animation from a building's visualization model, with optional smoke.
 * InitBuildingAnimation stores the model and hands its times and pause state to the base class,
 * whose effect hooks start and stop the smoke. The position type must be set before CreateHook,
 * which throws on None.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Base;

/// <summary>The scaffolding over a building that is being worked on, with its smoke.</summary>
public class ConstructionScaffoldingView : StartEndAnimationManager
{
    [Wired(Optional = true)]
    internal ParticleEmitter? _smoke;
    internal BuildingPositionType _positionType;

    public BuildingStateVisualizationModel Model { get; private set; } = null!;
    public BuildingPositionType PositionType => _positionType;

    /// <summary>
    /// False until a model is set, then follows the model's present state.
    /// </summary>
    public override bool IsPaused => Model is { Paused: true };

    public void InitBuildingAnimation(BuildingStateVisualizationModel model)
    {
        Model = model;
        InitAnimation(model.StateVisualizationStartTime, model.StateVisualizationEndTime, model.Paused);
    }

    public void PlaySmoke()
    {
        if (_smoke == null)
            return;
        _smoke.SceneObject.SetActive(true);
        _smoke.IsEmitting = true;
        _smoke.Clear();
        _smoke.Play();
    }

    /// <summary>
    /// Ends emission only, leaving the object active and its particles uncleared.
    /// </summary>
    public void StopSmoke() => _smoke?.IsEmitting = false;

    protected override void CreateHook()
    {
        if (_positionType == BuildingPositionType.None)
            throw new InvalidOperationException("Scaffolding position cannot be: BuildingPositionType.None");
        (initializingAnimationName, mainAnimationName) = ("InitializingEditable", "BuildingEditable");
    }

    protected override void PlayEffects() => PlaySmoke();

    protected override void StopEffects() => StopSmoke();
}
