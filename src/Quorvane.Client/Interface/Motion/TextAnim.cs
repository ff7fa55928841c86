using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Routines that make a label's text appear letter by letter, as if a code were being broken.</summary>
public class TextAnim : Behaviour
{
    const int FirstCyrillicCapital = 1040;

    public string s = "";

    /// <summary>The character codes that random letters are drawn from.</summary>
    public List<int> availableUTF = [];

    /// <summary>Each Cyrillic letter runs up the alphabet to itself; other letters are skipped.</summary>
    public IEnumerator RunLetters()
    {
        DebugLog.Info("yarrrr");
        for (var i = 0; i < s.Length; i++)
        {
            for (var code = FirstCyrillicCapital; code <= s[i]; code++)
            {
                WidgetUtils.setText(SceneObject, s[..i] + (char)code);
                yield return null;
            }
        }
    }

    /// <summary>Every place shows random letters until its own comes up.</summary>
    public IEnumerator RunLetters2()
    {
        var shown = new char[s.Length];
        var draws = 0;
        while (availableUTF.Count > 0 && !shown.SequenceEqual(s))
        {
            for (var i = 0; i < shown.Length; i++, draws++)
            {
                var drawn = (char)availableUTF[Dice.Range(0, availableUTF.Count)];
                if (shown[i] != s[i])
                    shown[i] = drawn;
            }
            WidgetUtils.setText(SceneObject, new string(shown));
            yield return Wait.Seconds(0.01f);
        }
        DebugLog.Info($"{draws}");
    }
}
