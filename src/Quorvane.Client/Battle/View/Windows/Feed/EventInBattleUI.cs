/*
 * Clones a template line under the given parent, activates the copy before its text and color are
 * set, and returns it so that the caller can replace the text later through Show.
 */
namespace Quorvane.Client.Battle;

/// <summary>One line of the battle's message feed.</summary>
public class EventInBattleUI : Behaviour
{
    [Wired]
    internal LabelWidget _name = null!;

    public static EventInBattleUI CreateEventUI(string text, EventInBattleUI template, SceneObject parent, Color color)
    {
        var line = WidgetTools.AddChild(parent, template.SceneObject).Get<EventInBattleUI>()!;
        line.SceneObject.SetActive(true);
        line.Show(text);
        line._name.Color = color;
        return line;
    }

    public void Show(string text) => _name.Text = text;
}
