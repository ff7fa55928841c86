/*
 * Draws the tutorial page's rows by turning each ITutorialDebugGui call into ImmediateGui or
 * DebugPanel calls. DrawTutorial puts the session's instance into TutorialDebugPanel.Gui before it
 * runs OnGUI, so that the page has something to draw with. The object holds no values: each row
 * takes the current value and returns the edited one, which the caller must store for the next
 * pass.
 */
using Quorvane.Client.Quests;

namespace Quorvane.Client.DevTools;

/// <summary>The overlay's immediate-mode rows as the tutorial page and its step editors draw with them.</summary>
public sealed class OverlayTutorialGui : ITutorialDebugGui
{
    const float ListWidth = 900;
    const float ListHeight = 220;

    public static OverlayTutorialGui Instance => InSession<OverlayTutorialGui>.Made(static () => new());

    public Color Color
    {
        get => ImmediateGui.Tint;
        set => ImmediateGui.Tint = value;
    }

    /// <summary>The tutorial's page of the overlay, drawn with these rows.</summary>
    public static void DrawTutorial(DebugPanel panel, float width, float height)
    {
        TutorialDebugPanel.Gui = Instance;
        TutorialDebugPanel.OnGUI(width, height);
        // The tint is shared by everything drawn through ImmediateGui, so a colour left set here
        // would carry over to whatever is drawn next.
        ImmediateGui.Tint = Color.White;
    }

    public Vector2 ScrollView(Vector2 position, Action rows)
    {
        var moved = ImmediateGui.BeginScrollView(position, ListWidth, ListHeight);
        rows();
        ImmediateGui.EndScrollView();
        return moved;
    }

    public void Label(string text) => ImmediateGui.Label(text);

    public string Text(string label, string value)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(label);
        value = ImmediateGui.TextField(value, 240);
        ImmediateGui.EndHorizontal();
        return value;
    }

    public bool Toggle(string label, bool value) => ImmediateGui.Toggle(value, label);

    /// <summary>
    /// With perRow above zero the entries wrap: 7 entries at 3 a row give lines of 3, 3 and 1.
    /// Zero, the default, keeps them on one toolbar.
    /// </summary>
    public int Toolbar(int selected, IReadOnlyList<string> entries, int perRow = 0) =>
        perRow > 0 ? DebugPanel.ToolbarMultiline(selected, entries, perRow) : ImmediateGui.Toolbar(selected, entries);

    public float Number(string label, float value) => Row(label, () => DebugPanel.NumericTextField(value));

    public int Number(string label, int value) => Row(label, () => DebugPanel.NumericTextField(value));

    public Vector2 Vector(string label, Vector2 value) => Row(label, () => DebugPanel.Vector2InputField(value));

    public bool Button(string label) => ImmediateGui.Button(label);

    static T Row<T>(string label, Func<T> field)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(label);
        var value = field();
        ImmediateGui.EndHorizontal();
        return value;
    }
}
