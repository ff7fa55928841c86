using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The names a player may take at registration and rename, by one rule: none of the sandbox's own players', none that
/// looks like another's, and none outside the plain signs of the rename window's pattern.
/// Nothing here is timed, so the cases run beside the others.
/// </summary>
public sealed class SandboxNameTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Names of the sandbox's own players, its administration and the game's senders, in any case.</summary>
    [Theory]
    [InlineData("Voss")]
    [InlineData("Tobin")]
    [InlineData("Administration")]
    [InlineData("navir")]
    [InlineData("Korvus2")]
    [InlineData("Arden3")]
    [InlineData("Kaira")]
    [InlineData("Dravik")]
    [InlineData("4711")]
    [InlineData("V\u043Ess")]
    [InlineData("T\u043Ebin")]
    [InlineData("Adm\u0131nistration")]
    [InlineData("ADM1NISTRATION")]
    [InlineData("NAV\u0130R")]
    [InlineData("K\u0391IRA")]
    [InlineData("KORVUS1O")]
    public void A_name_of_the_sandbox_s_own_is_refused_at_registration_and_rename(string name)
    {
        var answer = _rig.Connect().Ask(Cmd.Register, SandboxAbuseTests.Registration($"login-{name}", name));
        string? registered = (string?)answer["error"];
        Assert.True(registered is "NOT_UNIQUE_NAME" or "INVALID_NAME", $"{name}: {registered}");

        // One rule of names serves both, so that a name is refused alike by either.
        var ada = _rig.Play("ada", developed: true);
        string? error = ada.ErrorOf(Cmd.ProfileChangeUserName, new { name });
        Assert.Equal(registered, error);
        Assert.Equal("ADA", _rig.Server.With("ada", turn => turn.Account.Name));
    }

    /// <summary>
    /// Names that look like a player's, or mix scripts, and names that look like none; a name once registered is taken
    /// for a rename, and registration and rename keep one pattern, which takes only plain letters, digits and a few
    /// signs.
    /// </summary>
    [Theory]
    [InlineData("B\u043Eb", "INVALID_NAME", "INVALID_NAME")]
    [InlineData("B0B", "NOT_UNIQUE_NAME", "NOT_UNIQUE_NAME")]
    [InlineData("B\u00D6B", "INVALID_NAME", "INVALID_NAME")]
    [InlineData("Z\u043E\u044F", "INVALID_NAME", "INVALID_NAME")]
    [InlineData("\u0417\u043E\u044F", "INVALID_NAME", "INVALID_NAME")]
    [InlineData("Bob by", "INVALID_NAME", "INVALID_NAME")]
    [InlineData("Thirteen_sign", "INVALID_NAME", "INVALID_NAME")]
    [InlineData("B0BBY", null, "NOT_UNIQUE_NAME")]
    public void A_name_is_compared_with_every_player_s_by_its_look(string name, string? registered, string? renamed)
    {
        _rig.Play("bob");
        Assert.Equal(
            registered,
            _rig.Connect().ErrorOf(Cmd.Register, SandboxAbuseTests.Registration($"login-{name}", name))
        );

        var ada = _rig.Play("ada", developed: true);
        Assert.Equal(renamed, ada.ErrorOf(Cmd.ProfileChangeUserName, new { name }));
    }

    /// <summary>
    /// Names whose compatibility form, where a full-width digit or a ligature stands for plain signs, is another's, and
    /// names with a sign that the game's font can't draw: none keeps the rule of names, and each is refused for it,
    /// not for the player it looks like.
    /// </summary>
    [Theory]
    [InlineData("Alpha1", "Alpha\uFF11", "INVALID_NAME")]
    [InlineData("Fifi", "\uFB01\uFB01", "INVALID_NAME")]
    [InlineData("Bella", "Be\u2113\u2113a", "INVALID_NAME")]
    [InlineData("Ada", "\uAC00\uAC01", "INVALID_NAME")]
    [InlineData("Ada", "Zo\u00EB", "INVALID_NAME")]
    [InlineData("Ada", "Zoe", null)]
    public void A_name_is_compared_in_its_compatibility_form_and_needs_signs_the_font_draws(
        string taken,
        string name,
        string? error
    )
    {
        _rig.Play(taken);
        Assert.Equal(
            error,
            _rig.Connect().ErrorOf(Cmd.Register, SandboxAbuseTests.Registration($"login-{name}", name))
        );
    }

    [Theory]
    [InlineData("Alpha\uFF11", "Alpha1")]
    [InlineData("\uFF21da\u3000", "Ada ")]
    [InlineData("\uFB01\uFB01", "fifi")]
    public void A_sign_that_stands_for_plain_ones_looks_like_them(string name, string plain) =>
        Assert.Equal(NameLooks.Look(plain), NameLooks.Look(name));

    /// <summary>The letters, digits and blanks that the check takes as drawn are those that every face of the game's font has.</summary>
    [Fact]
    public void The_signs_a_name_may_hold_are_those_the_game_s_font_draws()
    {
        var faces = new[] { "OpenSans-Regular", "OpenSans-SemiBold", "OpenSans_Condensed-Bold" }
            .Select(face =>
            {
                using var file = typeof(Quorvane.Toolkit.Font).Assembly.GetManifestResourceStream($"Fonts/{face}.ttf")!;
                return new SkiaSharp.SKFont(SkiaSharp.SKTypeface.FromStream(file));
            })
            .ToList();
        var wrong = Enumerable
            .Range(0, char.MaxValue + 1)
            .Select(code => (char)code)
            .Where(sign => char.IsLetterOrDigit(sign) || sign == ' ')
            .Where(sign => NameLooks.IsDrawn(sign) != faces.All(face => face.ContainsGlyph(sign)))
            .Select(sign => $"U+{(int)sign:X4}")
            .ToList();
        faces.ForEach(face =>
        {
            face.Typeface.Dispose();
            face.Dispose();
        });
        Assert.Empty(wrong);
    }
}
