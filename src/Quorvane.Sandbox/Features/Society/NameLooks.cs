using System.Text;

namespace Quorvane.Sandbox;

/// <summary>
/// How a player's name looks, for telling names apart as other players read them. Names are shown in capitals, so two
/// names look alike when their capitals do once the letters of other scripts that are drawn as Latin ones, and the
/// digits drawn as letters, are read as those. A letter with a mark is a letter of its own, as it is seen. A name keeps to one script, so that no Latin name
/// can be made to look like another with one letter of another script.
/// </summary>
public static class NameLooks
{
    /// <summary>
    /// The capitals drawn as a Latin capital: Cyrillic and Greek ones, the dotless i's and the digits that pass for
    /// letters. Written out here, as the common look-alikes of the Latin letters, in place of a full table of them.
    /// </summary>
    static readonly Dictionary<char, char> LatinLooks = new()
    {
        // Cyrillic
        ['А'] = 'A',
        ['В'] = 'B',
        ['Е'] = 'E',
        ['З'] = '3',
        ['І'] = 'I',
        ['Ӏ'] = 'I',
        ['Ј'] = 'J',
        ['К'] = 'K',
        ['М'] = 'M',
        ['Н'] = 'H',
        ['О'] = 'O',
        ['Р'] = 'P',
        ['С'] = 'C',
        ['Ѕ'] = 'S',
        ['Т'] = 'T',
        ['У'] = 'Y',
        ['Ү'] = 'Y',
        ['Х'] = 'X',
        ['Ԛ'] = 'Q',
        ['Ԝ'] = 'W',
        ['Ԁ'] = 'D',
        ['Һ'] = 'H',
        // Greek
        ['Α'] = 'A',
        ['Β'] = 'B',
        ['Ε'] = 'E',
        ['Ζ'] = 'Z',
        ['Η'] = 'H',
        ['Ι'] = 'I',
        ['Κ'] = 'K',
        ['Μ'] = 'M',
        ['Ν'] = 'N',
        ['Ο'] = 'O',
        ['Ρ'] = 'P',
        ['Τ'] = 'T',
        ['Υ'] = 'Y',
        ['Χ'] = 'X',
        // Latin letters drawn as others
        ['İ'] = 'I',
        ['ı'] = 'I',
        ['Ɩ'] = 'I',
        ['Ø'] = 'O',
        // Digits drawn as letters
        ['0'] = 'O',
        ['1'] = 'I',
    };

    enum Script
    {
        None,
        Latin,
        Greek,
        Cyrillic,
        Other,
    }

    /// <summary>What the name looks like: two names of the same look can't be told apart by those who read them.</summary>
    public static string Look(string name)
    {
        var look = new StringBuilder(name.Length);
        foreach (char sign in name)
        {
            char capital = char.ToUpperInvariant(sign);
            look.Append(LatinLooks.GetValueOrDefault(capital, LatinLooks.GetValueOrDefault(sign, capital)));
        }
        return look.ToString();
    }

    /// <summary>
    /// Whether a player other than the one given bears a name of this look; the store's index is asked, so nobody's
    /// account is opened.
    /// </summary>
    internal static bool IsBorneByAnother(Transaction change, string name, Guid? self = null) =>
        change.World.Accounts.ByLook(Look(name)) is { } bearer && bearer.Id != self;

    /// <summary>Whether every letter of the name is of one script; digits and signs are of none.</summary>
    public static bool IsOneScript(string name)
    {
        var seen = Script.None;
        foreach (char sign in name)
        {
            var script = ScriptOf(sign);
            if (script == Script.None)
                continue;
            if (seen != Script.None && script != seen)
                return false;
            seen = script;
        }
        return true;
    }

    static Script ScriptOf(char sign) =>
        !char.IsLetter(sign) ? Script.None
        : sign < 0x0250 || sign is >= '\u1E00' and <= '\u1EFF' ? Script.Latin
        : sign is >= '\u0370' and <= '\u03FF' or >= '\u1F00' and <= '\u1FFF' ? Script.Greek
        : sign is >= '\u0400' and <= '\u052F' ? Script.Cyrillic
        : Script.Other;
}
