using Quorvane.Client.Core;

namespace Quorvane.Client.Generals;

/// <summary>The progress of the research under way, outside the science window; hidden before it starts and once it is done.</summary>
public class ScienceProgressView : Behaviour
{
    [Wired]
    internal SliderWidget _scienceProgress = null!;

    public static float GetShownProgress() =>
        AppFacade.IsExistService<ScienceService>() && ScienceService.instance.Storage?.studiedScience is { } science
            ? science.LearningProgress
            : -1;

    protected override void FrameTick()
    {
        float progress = GetShownProgress();
        bool shown = progress > 0 && progress < 1;
        if (_scienceProgress.SceneObject.IsActive != shown)
            _scienceProgress.SceneObject.SetActive(shown);
        if (shown)
            _scienceProgress.Value = progress;
    }
}
