/*
 * Moves cards between the player's storage and a starbase or general, and spends contracts on
 * officers. To install a card, a handler finds the holder, takes the card out of storage with
 * Stored, checks the places left for its kind, and appends the copy that Install stamps with the
 * present time. Removal goes the other way through Uninstall, which writes the time left into
 * Lifetime so that storage does not consume it. The general's handlers each serve three commands
 * and learn the card kind and request key from Place.
 */
namespace Quorvane.Sandbox;

/// <summary>
/// Cards taken from the storage onto a general's ship or a starbase, within the places of their kind, and back. The
/// time of an officer or an improve runs only while it is installed.
/// </summary>
public sealed class CardPlaces : Feature
{
    /// <summary>The entity numbers by which the wire names the kinds of installable card.</summary>
    static readonly Dictionary<int, CardKind> Numbers = new()
    {
        [900] = CardKind.IMPROVE,
        [901] = CardKind.OFFICER,
        [902] = CardKind.ARTIFACT,
    };

    [Handles(Cmd.StarbaseSetCard)]
    static object SetOnStarbase(Turn turn, Request request)
    {
        var (home, starbase) = StarbaseOf(turn, request);
        var card = Stored(turn, request.Long("cardId"), KindOf(request.Int("type")));
        var building = Estate
            .Of(turn)
            .Find(asteroid => asteroid.Id == home.Id)!
            .Buildings.Find(item => item.IsStarbase)!;
        // The starbase rule gives the base limit for the kind, or 0 where it names none, and buffs
        // matching the path then adjust it. The path carries the kind as its wire number, so an
        // artifact ends in CARD_TYPE/902/SLOT_LIMIT/. First finds an entry because KindOf took the
        // kind from the same table.
        int places = BuffSet
            .Of(turn)
            .Apply(
                (int?)Generals.ShipRule(turn, "STARBASE")["cardSlotsLimit"]?[$"{card.Kind}"] ?? 0,
                $"/BASE_ID/{home.Id}/LORD_ID/{home.StarbaseId}/LORD_TYPE/{building.Kind}/SHIP_TYPE/STARBASE/CARD_TYPE/{Numbers.First(pair => pair.Value == card.Kind).Key}/SLOT_LIMIT/"
            );
        // Only cards of the same kind compete for places: with a limit of 2, a third officer is
        // refused however many artifacts are fitted.
        Refusal.Unless(starbase.Cards.Count(item => item.Kind == card.Kind) < places, "NOT_ENOUGH_PLACE");
        starbase.Cards = [.. starbase.Cards, Install(turn, card)];
        return new { servt = turn.Now };
    }

    /// <summary>An officer or artifact back into the storage; an improve, once fitted, stays.</summary>
    [Handles(Cmd.StarbaseUnsetCard)]
    static object UnsetFromStarbase(Turn turn, Request request)
    {
        var (_, starbase) = StarbaseOf(turn, request);
        var card = starbase.Cards.Find(item => item.Id == request.Long("cardId"));
        Refusal.Unless(card is not null && card.Kind != CardKind.IMPROVE, Refusal.InvalidParameter);
        starbase.Cards = [.. starbase.Cards.Where(item => item != card)];
        Cards.Stored(turn).Add(Uninstall(turn, card));
        return new { servt = turn.Now };
    }

    [Handles(Cmd.HangarSetOfficer)]
    [Handles(Cmd.HangarSetArtifact)]
    [Handles(Cmd.HangarSetImprove)]
    static object SetOnGeneral(Turn turn, Request request)
    {
        var (kind, key) = Place(request.Code);
        var general = IdleGeneral(turn, request);
        var card = Stored(turn, request.Long(key), kind);
        string ship = Generals.ShipOf(turn, general);
        // Unlike on a starbase, the limit comes straight from the ship's rule with no buffs
        // applied; a kind the rule leaves out has 0 places and cannot be fitted.
        int places = (int?)Generals.ShipRule(turn, ship)["cardSlotsLimit"]?[$"{kind}"] ?? 0;
        Refusal.Unless(general.Cards.Count(item => item.Kind == kind) < places, "NOT_ENOUGH_PLACE");
        // A card listed in CardNames fits only the ships in ShipTypesWithImprove; a card not
        // listed there passes on any ship.
        var slot13 = turn.Rules["configGeneralVisualization"]["ShipSlot13"]!;
        Refusal.Unless(
            !Names(slot13["CardNames"]).Contains(card.Name) || Names(slot13["ShipTypesWithImprove"]).Contains(ship),
            "SLOT13_IMPROVE_NOT_APPLIABLE"
        );
        general.Cards = [.. general.Cards, Install(turn, card)];
        return new { servt = turn.Now };
    }

    [Handles(Cmd.HangarUnsetOfficer)]
    [Handles(Cmd.HangarUnsetArtifact)]
    [Handles(Cmd.HangarUnsetImprove)]
    static object UnsetFromGeneral(Turn turn, Request request)
    {
        var (kind, key) = Place(request.Code);
        var general = IdleGeneral(turn, request);
        // The kind must match the command as well as the id. Improves can come off a general,
        // though not off a starbase.
        var card = general.Cards.Find(item => item.Id == request.Long(key) && item.Kind == kind);
        Refusal.Unless(card is not null, Refusal.InvalidParameter);
        general.Cards = [.. general.Cards.Where(item => item != card)];
        Cards.Stored(turn).Add(Uninstall(turn, card));
        // Runs after the card has left general.Cards, so it works on the general without it.
        Hangar.FitHold(turn, general);
        return new { servt = turn.Now };
    }

    /// <summary>
    /// A contract of the storage spent on an officer, on the starbase, in the storage or on a general, who serves the
    /// contract's time longer.
    /// </summary>
    [Handles(Cmd.StarbaseApplyContract)]
    [Handles(Cmd.HangarApplyContractStore)]
    [Handles(Cmd.HangarApplyContractLord)]
    static object ApplyContract(Turn turn, Request request)
    {
        var holder = request.Code switch
        {
            Cmd.StarbaseApplyContract => StarbaseOf(turn, request).Starbase.Cards,
            Cmd.HangarApplyContractLord => IdleGeneral(turn, request).Cards,
            _ => Cards.Stored(turn),
        };
        // The storage case passes through neither StarbaseOf nor IdleGeneral, so the base named in
        // the request is checked here.
        if (request.Code == Cmd.HangarApplyContractStore)
            Refusal.Unless(
                turn.Estate.Bases(turn).Any(home => home.Id == request.Long("baseId")),
                Refusal.InvalidParameter
            );
        var contract = Cards
            .Stored(turn)
            .Find(card => card.Id == request.Long("contractId") && card.Kind == CardKind.CONTRACT);
        int index = holder.FindIndex(card => card.Id == request.Long("officerId") && card.Kind == CardKind.OFFICER);
        // The contract may still be null here; the next check refuses that case, and also a
        // contract whose rule gives no positive duration.
        long? duration = (long?)turn.Rules["configContracts"]["contracts"]?[contract?.Name ?? ""];
        Refusal.Unless(contract is not null && index >= 0 && duration > 0, Refusal.InvalidParameter);
        // Spent only once every check has passed. If storage holds the contract at 0 and the
        // officer at 3, this moves the officer to 2.
        Cards.Stored(turn).Remove(contract);
        // The storage may have just lost the contract before the officer, so the officer is found again.
        index = holder.FindIndex(card => card.Id == request.Long("officerId"));
        var officer = holder[index];
        // InstalledAt stays as it is, so a serving officer's EndsAt moves back by the full
        // duration, while an expired one in storage goes from 0 to exactly the duration.
        holder[index] = officer with { Lifetime = (officer.Lifetime ?? 0) + duration };
        return new { servt = turn.Now };
    }

    /// <summary>
    /// The improve commands take the default arm, so a further command routed here needs its own
    /// arm unless it concerns improves.
    /// </summary>
    static (CardKind Kind, string Key) Place(Cmd code) =>
        code switch
        {
            Cmd.HangarSetOfficer or Cmd.HangarUnsetOfficer => (CardKind.OFFICER, "officerId"),
            Cmd.HangarSetArtifact or Cmd.HangarUnsetArtifact => (CardKind.ARTIFACT, "artId"),
            _ => (CardKind.IMPROVE, "impId"),
        };

    /// <summary>
    /// Contracts and boss cards have no number in the table, so they cannot be asked for.
    /// </summary>
    static CardKind KindOf(int number)
    {
        Refusal.Unless(Numbers.TryGetValue(number, out var kind), Refusal.InvalidParameter);
        return kind;
    }

    /// <summary>A card of the sender's storage, of the kind asked for, which then leaves the storage.</summary>
    static Card Stored(Turn turn, long id, CardKind kind)
    {
        var card = Cards.Stored(turn).Find(item => item.Id == id && item.Kind == kind);
        // A null Lifetime passes, as such a card has no time limit. An officer that ran out is
        // stored with 0 and is refused until a contract extends it.
        Refusal.Unless(card is not null && card.Lifetime is not <= 0, Refusal.InvalidParameter);
        Cards.Stored(turn).Remove(card);
        return card;
    }

    static Card Install(Turn turn, Card card) => card with { InstalledAt = turn.Now };

    /// <summary>
    /// A card with Lifetime 100 installed at 1000 ends at 1100: removed at 1030 it keeps 70, and at
    /// 1150 it keeps 0. Without a Lifetime there is no end, and null is kept.
    /// </summary>
    static Card Uninstall(Turn turn, Card card) =>
        card with
        {
            Lifetime = card.EndsAt is { } end ? Math.Max(end - turn.Now, 0) : card.Lifetime,
            InstalledAt = null,
        };

    static (BaseSummary Home, StarbaseFittings Starbase) StarbaseOf(Turn turn, Request request)
    {
        var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == request.Long("baseId"));
        Refusal.Unless(home?.StarbaseId is not null, Refusal.InvalidParameter);
        return (home, Starbases.Of(turn, home.Id));
    }

    /// <summary>
    /// An unknown id is refused along with a general in training or in battle, since null does not
    /// match the pattern.
    /// </summary>
    static General IdleGeneral(Turn turn, Request request)
    {
        var general = Generals.Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is { Training: null, BattleId: null }, Refusal.InvalidParameter);
        return general;
    }

    static IEnumerable<string> Names(JsonNode? list) => list?.AsArray().Select(item => (string)item!) ?? [];
}
