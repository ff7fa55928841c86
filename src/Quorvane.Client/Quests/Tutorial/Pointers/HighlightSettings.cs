/*
 * Holds the values of a step's arrow and highlight, and lets a step editor change them in place
 * through OnEditingGUI, which draws each field with its current value and stores what the editor
 * returns.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>A step's choices for its arrow: the side, distance and bob, a highlight that replaces the control's own, and a caption.</summary>
public class HighlightSettings
{
    public const int DefaultArrowTweenSize = 50;

    /// <summary>
    /// Enum.GetNames orders by value and the members run from 0 to 4 without gaps, so a toolbar
    /// index is also the enum value: index 2 is Left.
    /// </summary>
    static readonly string[] _directionNames = Enum.GetNames<ArrowDirection>();

    public ArrowDirection ArrowDirection = ArrowDirection.Top;
    public int ArrowShift;
    public int ArrowTweenSize = DefaultArrowTweenSize;

    /// <summary>The size, shift and shape below replace the control's own.</summary>
    public bool TutorialControlParamsOverriden;
    public bool HighlightIsRound;
    public Vector2 HighlightSize = new(100, 100);
    public Vector2 HighlightShift;
    public string HighlightText = "";
    public Vector2 HighlightTextShift;
    public bool HighlightAnimationEnabled;

    public void OnEditingGUI(ITutorialStepEditor editor)
    {
        editor.Label("Arrow shows from ");
        ArrowDirection = (ArrowDirection)editor.Toolbar((int)ArrowDirection, _directionNames);
        ArrowShift = ParsedOrZero(editor.Text("Arrow shift ", ArrowShift.ToString(CultureInfo.InvariantCulture)));
        ArrowTweenSize = ParsedOrZero(
            editor.Text("Arrow tween size ", ArrowTweenSize.ToString(CultureInfo.InvariantCulture))
        );
        if (TutorialControlParamsOverriden)
        {
            // Removing only clears the flag; size, shift and shape stay in this object and return
            // if the override is added again.
            if (editor.Button("Remove highlight settings"))
                TutorialControlParamsOverriden = false;
            HighlightIsRound = editor.Toggle("Is round", HighlightIsRound);
            HighlightSize = editor.Vector("Size", HighlightSize);
            HighlightShift = editor.Vector("Shift", HighlightShift);
        }
        else if (editor.Button("Add highlight settings"))
        {
            TutorialControlParamsOverriden = true;
        }
        HighlightText = editor.Text("Highlight text ", HighlightText);
        HighlightTextShift = editor.Vector("Highlight text shift ", HighlightTextShift);
        HighlightAnimationEnabled = editor.Toggle("Highlight animation enabled", HighlightAnimationEnabled);
    }

    /// <summary>
    /// Text that is no whole number in int range gives 0: "-12" becomes -12, while "", "1.5" and
    /// "3000000000" become 0. An emptied tween size is therefore 0, not the default of 50.
    /// </summary>
    static int ParsedOrZero(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
