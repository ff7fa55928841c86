namespace Quorvane.Client.Base;

/// <summary>The level of a building and the one that it is going to have.</summary>
public class LevelChangePanel : Behaviour
{
    internal List<LabelWidget> _currentLevelLabels = [];
    internal List<LabelWidget> _futureLevelLabels = [];

    public void UpdateLevels(int currLevel, int nextLevel)
    {
        _currentLevelLabels.ForEach(label => Show(label, currLevel));
        _futureLevelLabels.ForEach(label => Show(label, nextLevel));
    }

    static void Show(LabelWidget label, int level)
    {
        label.SceneObject.SetActive(level >= 1);
        label.Text = $"{level}";
    }
}
