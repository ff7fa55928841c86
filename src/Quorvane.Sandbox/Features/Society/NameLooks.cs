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

    /// <summary>
    /// The signs among the letters, digits and blanks that every face of the game's font draws (its regular, semi-bold
    /// and condensed bold), from the font files' own tables of characters; anything else shows as an empty box.
    /// </summary>
    static readonly (char First, char Last)[] DrawnSigns =
    [
        ('\u0020', '\u007E'),
        ('\u00A0', '\u017F'),
        ('\u0192', '\u0192'),
        ('\u01A0', '\u01A1'),
        ('\u01AF', '\u01B0'),
        ('\u01EA', '\u01ED'),
        ('\u01F0', '\u01F0'),
        ('\u01FA', '\u01FF'),
        ('\u0218', '\u021B'),
        ('\u0237', '\u0237'),
        ('\u0259', '\u0259'),
        ('\u02BC', '\u02BC'),
        ('\u02C6', '\u02C7'),
        ('\u02C9', '\u02C9'),
        ('\u0384', '\u038A'),
        ('\u038C', '\u038C'),
        ('\u038E', '\u03A1'),
        ('\u03A3', '\u03CE'),
        ('\u03D1', '\u03D2'),
        ('\u03D6', '\u03D6'),
        ('\u0400', '\u0486'),
        ('\u0488', '\u0513'),
        ('\u05D0', '\u05EA'),
        ('\u1E00', '\u1E01'),
        ('\u1E3E', '\u1E3F'),
        ('\u1E80', '\u1E85'),
        ('\u1E9E', '\u1E9E'),
        ('\u1EA0', '\u1EF9'),
        ('\u1F4D', '\u1F4D'),
        ('\u207C', '\u208A'),
        ('\u2095', '\u209C'),
        ('\u2113', '\u2113'),
        ('\u2126', '\u2126'),
        ('\uA7B3', '\uA7B5'),
        ('\uAB53', '\uAB53'),
        ('\uFB00', '\uFB04'),
        ('\uFB2A', '\uFB36'),
        ('\uFB38', '\uFB3C'),
        ('\uFB3E', '\uFB3E'),
        ('\uFB40', '\uFB41'),
        ('\uFB43', '\uFB44'),
        ('\uFB46', '\uFB4B'),
    ];

    /// <summary>Whether the game's font draws the letter, digit or blank; for other signs it says nothing true.</summary>
    public static bool IsDrawn(char sign) => DrawnSigns.Any(range => sign >= range.First && sign <= range.Last);

    /// <summary>
    /// What the name looks like: two names of the same look can't be told apart by those who read them. The name is
    /// read in its compatibility form first, so that a full-width digit or a ligature counts as the signs it stands
    /// for.
    /// </summary>
    public static string Look(string name)
    {
        name = Compatible(name);
        var look = new StringBuilder(name.Length);
        foreach (char sign in name)
        {
            char capital = char.ToUpperInvariant(sign);
            look.Append(LatinLooks.GetValueOrDefault(capital, LatinLooks.GetValueOrDefault(sign, capital)));
        }
        return look.ToString();
    }

    /// <summary>
    /// The compatibility forms of the letters that the font draws and that stand for other signs: ligatures, small
    /// raised letters, old forms. The full-width forms of the plain signs are worked out, and the Hebrew presentation
    /// forms stand for a letter with a mark, which no name holds, so they are left as they are. The sandbox runs
    /// without the system's tables of characters, so they are written out here.
    /// </summary>
    static readonly Dictionary<char, string> CompatibilityForms = new()
    {
        ['\u00AA'] = "a",
        ['\u00B5'] = "\u03BC",
        ['\u00BA'] = "o",
        ['\u0132'] = "IJ",
        ['\u0133'] = "ij",
        ['\u013F'] = "L\u00B7",
        ['\u0140'] = "l\u00B7",
        ['\u0149'] = "\u02BCn",
        ['\u017F'] = "s",
        ['\u03D1'] = "\u03B8",
        ['\u03D2'] = "\u03A5",
        ['\u03D6'] = "\u03C0",
        ['\u207F'] = "n",
        ['\u2095'] = "h",
        ['\u2096'] = "k",
        ['\u2097'] = "l",
        ['\u2098'] = "m",
        ['\u2099'] = "n",
        ['\u209A'] = "p",
        ['\u209B'] = "s",
        ['\u209C'] = "t",
        ['\u2113'] = "l",
        ['\u2126'] = "\u03A9",
        ['\uFB00'] = "ff",
        ['\uFB01'] = "fi",
        ['\uFB02'] = "fl",
        ['\uFB03'] = "ffi",
        ['\uFB04'] = "ffl",
    };

    const char FirstFullWidth = '\uFF01',
        LastFullWidth = '\uFF5E',
        IdeographicSpace = '\u3000';

    /// <summary>The name in its compatibility form, as far as a name's signs go.</summary>
    static string Compatible(string name)
    {
        var plain = new StringBuilder(name.Length);
        foreach (char sign in name)
        {
            if (sign is >= FirstFullWidth and <= LastFullWidth)
                plain.Append((char)(sign - FirstFullWidth + '!'));
            else if (sign == IdeographicSpace)
                plain.Append(' ');
            else if (CompatibilityForms.TryGetValue(sign, out string? form))
                plain.Append(form);
            else
                plain.Append(sign);
        }
        return plain.ToString();
    }

    /// <summary>
    /// Whether a player other than the one given bears a name of this look; the store's index is asked, so nobody's
    /// account is opened.
    /// </summary>
    internal static bool IsBorneByAnother(Transaction change, string name, Guid? self = null) =>
        change.World.Accounts.ByLook(Look(name)) is { } bearer && bearer.Id != self;
}
