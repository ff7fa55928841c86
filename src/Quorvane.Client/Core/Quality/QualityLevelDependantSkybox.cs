namespace Quorvane.Client.Core;

/// <summary>Gives a sky box the material of the current quality level.</summary>
public class QualityLevelDependantSkybox : Behaviour
{
    internal List<string> _materailPath = [];

    [Wired]
    internal Skybox _skybox = null!;

    protected override void EnableHook() => _skybox.Material = Assets.Load<Material>(_materailPath[Quality.Level]);
}
