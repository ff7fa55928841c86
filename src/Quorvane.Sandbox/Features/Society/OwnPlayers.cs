namespace Quorvane.Sandbox;

/// <summary>
/// The names that the sandbox's own players, its administration and the game's senders go by. No player may take one:
/// whatever the sandbox gives or says under such a name would reach him.
/// </summary>
public static class OwnPlayers
{
    static readonly HashSet<string> Fixed =
    [
        .. Chat.Chatters,
        Chat.Partner,
        Clans.RecruitingFounder,
        .. Cloud.Strangers,
        Espionage.IntruderName.ToUpperInvariant(),
        .. ArenaRivals.Names,
        .. Diplomacy.RivalNames.Select(name => name.ToUpperInvariant()),
        .. Traders.Names.Select(name => name.ToUpperInvariant()),
    ];

    static readonly HashSet<string> FixedLooks = [.. Fixed.Select(NameLooks.Look)];

    // Players the sandbox makes as many as it needs of, by a stem and a number.
    static readonly string[] NumberedStems =
    [
        Diplomacy.RivalName.ToUpperInvariant(),
        .. Rating.Stems.Select(stem => stem.ToUpperInvariant()),
    ];

    /// <summary>
    /// Whether the name, in any case, is one of theirs or looks like one (<see cref="NameLooks"/>); a name of digits
    /// alone is an alien's. The game's senders are plain capitals, which are their own look.
    /// </summary>
    public static bool IsReserved(RuleBook rules, string name)
    {
        string upper = name.ToUpperInvariant();
        string look = NameLooks.Look(name);
        return Mail.IsSystemSender(rules, upper)
            || Mail.IsSystemSender(rules, look)
            || Fixed.Contains(upper)
            || FixedLooks.Contains(look)
            || (upper.Length > 0 && upper.All(char.IsAsciiDigit))
            || NumberedStems.Any(stem =>
                upper.StartsWith(stem, StringComparison.Ordinal) && upper[stem.Length..].All(char.IsAsciiDigit)
            )
            || NumberedStems.Any(stem =>
                look.StartsWith(NameLooks.Look(stem), StringComparison.Ordinal)
                && look[NameLooks.Look(stem).Length..].All(sign => char.IsAsciiDigit(sign) || sign is 'O' or 'I')
            );
    }
}
