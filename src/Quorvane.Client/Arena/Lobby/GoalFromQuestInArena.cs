namespace Quorvane.Client.Arena;

/// <summary>The goal of a quest battle, shown where other battles name their opponents.</summary>
public class GoalFromQuestInArena : Behaviour
{
    [Wired]
    internal LabelWidget _goalInfo = null!;

    public void SetGoal(string goalInfo)
    {
        SceneObject.SetActive(true);
        _goalInfo.Text = goalInfo;
    }
}
