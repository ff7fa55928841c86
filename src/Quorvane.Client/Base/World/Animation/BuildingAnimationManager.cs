namespace Quorvane.Client.Base;

/// <summary>The process animation of a building's model.</summary>
public class BuildingAnimationManager : StartEndAnimationManager
{
    protected override void CreateHook() => (initializingAnimationName, mainAnimationName) = ("_for_work", "_work");
}
