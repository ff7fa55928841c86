namespace Quorvane.Client.Config;

/// <summary>The rows with which a step edits its fields in the tutorial editor; each returns the value as edited.</summary>
public interface ITutorialStepEditor
{
    void Label(string text);

    string Text(string label, string value);

    bool Toggle(string label, bool value);

    int Toolbar(int selected, IReadOnlyList<string> entries, int perRow = 0);

    float Number(string label, float value);

    int Number(string label, int value);

    Vector2 Vector(string label, Vector2 value);

    bool Button(string label);
}
