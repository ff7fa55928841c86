using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>The developer overlay's immediate-mode rows, as the tutorial page draws with them: the step editor's, plus a list and a colour.</summary>
public interface ITutorialDebugGui : ITutorialStepEditor
{
    /// <summary>Draws the rows of a scroll view and gives back its position.</summary>
    Vector2 ScrollView(Vector2 position, Action rows);

    /// <summary>The colour in which the next rows are drawn.</summary>
    Color Color { get; set; }
}
