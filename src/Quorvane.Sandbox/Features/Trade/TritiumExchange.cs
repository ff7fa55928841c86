/*
 * Answers one command by finding the rate in the rules, letting the player's buffs alter it, and
 * then moving both balances on the main base.
 */
namespace Quorvane.Sandbox;

/// <summary>Tritium exchanged for deuterium at the configured rate, after the player's buffs.</summary>
public sealed class TritiumExchange : Feature
{
    [Handles(Cmd.ConverTritiumToDeuterium)]
    static void Convert(Turn turn, Request request)
    {
        int tritium = request.Int("tritium");
        // Zero passes and credits nothing; a negative amount is refused before any balance is
        // touched.
        Refusal.Unless(tritium >= 0, Refusal.InvalidParameter);
        var setting = turn.Rules["configCurrencyExchange"]["currencyExchange"]!
            .AsArray()
            .FirstOrDefault(rate => (string?)rate!["from"] == "TRITIUM" && (string?)rate["to"] == Estate.Deuterium);
        Refusal.Unless(setting is not null, Refusal.Unsupported);
        float factor = BuffSet.Of(turn).Apply((float)setting["factor"]!, "/USER/CURRENCY_EXCHANGE_FACTOR/");
        int home = turn.MainBase.Id;
        turn.Pay("TRITIUM", tritium, home);
        // The product is rounded down after buffs, so a factor of 2.5 turns 3 tritium into 7
        // deuterium, not 7.5.
        turn.Estate.Add(turn, Estate.Deuterium, (long)MathF.Floor(factor * tritium), home);
    }
}
