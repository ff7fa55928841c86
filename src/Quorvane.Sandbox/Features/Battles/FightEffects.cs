namespace Quorvane.Sandbox;

/// <summary>
/// The effects that ships come under in a fight and the events that tell them: another ship's shell holding one, a
/// ship's own status, a shot giving an invisible ship away, and the retreat.
/// </summary>
sealed class FightEffects(FightRules rules, Action<int, long, JsonObject> emit)
{
    readonly Action<int, long, JsonObject> _emit = emit;

    FightRules Rules { get; } = rules;

    /// <summary>An effect of another ship's shell on a ship, until its end.</summary>
    public void PutEffect(Warship target, Warship? shooter, int effect, long end, long tick)
    {
        target.Effects.Add(new ShipEffect(effect, end));
        _emit(
            14,
            tick,
            new JsonObject
            {
                ["shipId"] = (long)target.Id,
                ["endTime"] = end,
                ["effectType"] = effect,
                ["initiatorShipId"] = shooter?.Id ?? -1,
            }
        );
    }

    public void StartEffect(Warship ship, ShellKind kind, long tick)
    {
        long end = tick + Rules.EffectDuration(kind.Type);
        var record = new JsonObject
        {
            ["shipId"] = (long)ship.Id,
            ["endTime"] = end,
            ["initiatorShipId"] = ship.Id,
        };
        switch (kind.Status)
        {
            case OwnStatus.UnlimitedEnergy:
                ship.UnlimitedEnergyUntil = end;
                record["effectType"] = kind.Effect;
                _emit(27, tick, record);
                break;
            case OwnStatus.Invulnerable:
                ship.InvulnerableUntil = end;
                record["effectType"] = kind.Effect;
                _emit(26, tick, record);
                break;
            case OwnStatus.Dispel:
                ship.Effects.RemoveAll(effect => ShipEffects.Of(effect.Type)?.Dispelled == true);
                ship.Effects.Add(new ShipEffect(kind.Effect, end));
                _emit(
                    29,
                    tick,
                    new JsonObject
                    {
                        ["initiatorShipId"] = (long)ship.Id,
                        ["shipId"] = (long)ship.Id,
                        ["endTime"] = end,
                    }
                );
                break;
            default:
                ship.Effects.Add(new ShipEffect(kind.Effect, end));
                record["effectType"] = kind.Effect;
                _emit(14, tick, record);
                break;
        }
    }

    /// <summary>A shot gives an invisible ship away: the effects that a shot ends, end.</summary>
    public void Reveal(Warship ship, long tick)
    {
        foreach (var rule in ShipEffects.EndedByShots)
        {
            if (ship.Effects.RemoveAll(effect => effect.Type == rule.Type) > 0)
                _emit(31, tick, new JsonObject { ["shipId"] = (long)ship.Id, ["effectType"] = rule.Type });
        }
    }

    /// <summary>Takes a ship out of the fight by retreat: the retreat's effect now, and gone without a destroy event at its end.</summary>
    public void StartRetreat(Warship ship, long duration, long tick)
    {
        ship.RetreatAt = tick + duration;
        ship.Effects.Add(new ShipEffect(ShipEffects.Retreat, ship.RetreatAt));
        _emit(
            14,
            tick,
            new JsonObject
            {
                ["shipId"] = (long)ship.Id,
                ["endTime"] = ship.RetreatAt,
                ["effectType"] = ShipEffects.Retreat,
                ["initiatorShipId"] = ship.Id,
            }
        );
    }
}
