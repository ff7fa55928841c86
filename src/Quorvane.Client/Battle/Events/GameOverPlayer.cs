/*
 * Copies one player's result out of a server record when constructed and offers it read-only.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>One player's outcome of a battle.</summary>
public class GameOverPlayer(CommandData data)
{
    public int id { get; } = data.GetInt("playerId");
    public int frags { get; } = data.GetInt("frags");
    public int credits { get; } = data.GetInt("credits");
    public int microchips { get; } = data.GetInt("microchips");
    public int tks { get; }
    public bool isWinner { get; } = data.GetBool("isWinner");

    /// <summary>
    /// Invariant formatting keeps the text the same under every culture; the doubled braces print
    /// as single ones, as in "[GameOverPlayer]{id=7; ...}".
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant(
            $"[{nameof(GameOverPlayer)}]{{id={id}; frags={frags}; isWinner={isWinner}; tks={tks}; microchips={microchips}; credits={credits}}}"
        );
}
