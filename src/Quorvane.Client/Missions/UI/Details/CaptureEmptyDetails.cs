using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>The outcome of a capture of an empty asteroid, with the asteroid pictured.</summary>
public class CaptureEmptyDetails : MissionKindDetails<CaptureEmptyAsteroidInfo>
{
    /// <summary>The size at which the small empty asteroid fills its picture.</summary>
    public const float AsteroidScale = 0.2960647f;

    [Wired]
    internal LabelWidget _resultText = null!;

    [Wired]
    internal RenderedObjectTexture _asterModel = null!;

    protected override void ShowKind(CaptureEmptyAsteroidInfo capture)
    {
        _resultText.Text = capture.GetLocalizeResult;
        _asterModel.Show(
            CommonResourceContainer.GetAsteroidTemplate(BaseType.EMPTY, isSmall: true)?.SceneObject,
            AsteroidScale
        );
    }

    protected override void DisableHook() => _asterModel.Hide();
}
