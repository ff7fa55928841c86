namespace Quorvane.Client.Interface;

/// <summary>Two tabs that switch between the table of quests and the table of events.</summary>
public class QuestPanelControl : Behaviour
{
    [Wired]
    internal WidgetListener _tab_events = null!;

    [Wired]
    internal WidgetListener _tab_quests = null!;

    [Wired]
    internal SceneObject _quests_table = null!;

    [Wired]
    internal SceneObject _events_table = null!;

    protected override void FirstFrameHook()
    {
        _tab_events.Clicked += _ => ShowTable(quests: false);
        _tab_quests.Clicked += _ => ShowTable(quests: true);
    }

    void ShowTable(bool quests)
    {
        _quests_table.SetActive(quests);
        _events_table.SetActive(!quests);
    }
}
