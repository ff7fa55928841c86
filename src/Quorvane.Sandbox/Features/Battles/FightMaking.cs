using System.Globalization;
using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>Makes a fight of a kind of the rulebook for a general: his ship, the bots against him and the map's asteroids.</summary>
public static class FightMaking
{
    public const int MoveSlot = 9;
    public const int ShieldSlot = 10;

    /// <summary>
    /// A fight of the kind, against the kind's bots or else against those named, each on its team, and with a
    /// starbase on its side when one is given. The bots fight with the skill given, or else with the one the kind's
    /// rule gives its bots, or else with a newcomer's bots' skill while the player is one, or else with their own.
    /// </summary>
    public static Fight Make(
        Turn turn,
        string kind,
        General general,
        IReadOnlyList<(string Name, string Team)>? bots = null,
        FightStarbase? starbase = null,
        string? botSkill = null
    )
    {
        var rules = new FightRules(turn.Rules);
        var rule = rules.Battle(kind);
        string id = $"fight-{turn.NextId()}";
        var fight = new Fight
        {
            Id = id,
            Type = (int)rule["type"]!,
            Kind = kind,
            Preset = (string?)rule["preset"],
            Dice = FightDice.SeedOf(id),
            MapIndex = (int?)rule["map"] ?? 0,
            BotSkill =
                botSkill ?? (string?)rule["botSkill"] ?? rules.NewcomersBotSkill(kind, turn.State<FightState>().Ended),
        };
        var map = rules.Map(fight.MapIndex);
        fight.Background = (string?)rule["background"] ?? (string?)map["background"] ?? "";
        fight.Ships.Add(ShipOf(turn, general, 1, Place(map, "blue", 0)));
        bots ??= [.. rule["bots"]!.AsArray().Select(bot => ((string)bot!, "red"))];
        for (int index = 0; index < bots.Count; index++)
        {
            var (name, team) = bots[index];
            int place = bots.Take(index).Count(other => other.Team == team) + (team == "blue" ? 1 : 0);
            fight.Ships.Add(BotOf(rules.Bot(name), 2 + index, team, Place(map, team, place), fight.BotSkill));
        }
        if (starbase is not null)
            fight.Ships.Add(StarbaseOf(rules, starbase, fight.Ships.Max(ship => ship.Id) + 1, map));
        int rockId = 0;
        foreach (var rock in map["asteroids"]!.AsArray())
            fight.Asteroids.Add(
                new Rock
                {
                    Id = ++rockId,
                    AsteroidType = (int)rock!["asteroidType"]!,
                    AsteroidSize = (int)rock["asteroidSize"]!,
                    SplineId = (int)rock["splineId"]!,
                    Timeshift = FromNow(
                        turn.Now,
                        (int)rock["timeshift"]!,
                        rules.Spline(fight.MapIndex, (int)rock["splineId"]!).TravelDuration
                    ),
                    XShift = (int)rock["xShift"]!,
                    YShift = (int)rock["yShift"]!,
                    PrizeType = (int?)rock["prizeType"],
                }
            );
        general.BattleId = id;
        turn.State<FightState>().Fights.Add(fight);
        return fight;
    }

    /// <summary>
    /// A rock's shift along its path such that it sets off from where the map places it as the fight is made: a rock
    /// goes by the clock's time, so a shift of the map's alone would put the rocks wherever the hour of the day does,
    /// and the same fight would play otherwise at each start.
    /// </summary>
    static int FromNow(long now, int timeshift, int travelDuration) =>
        travelDuration <= 0 ? timeshift : (int)((timeshift - now % travelDuration + travelDuration) % travelDuration);

    /// <summary>
    /// Gives the bosses of a boss fight their card's level, and its hull and gun where the rules give them: the first
    /// boss is fought with the hold of a newcomer's captain, so his hull is one that a hold of rockets well aimed can
    /// sink, and his gun one that the captain's hull outlasts for as long.
    /// </summary>
    public static void FitBossToLevel(FightRules rules, Fight fight, int level)
    {
        var gun = rules.BossGun(level);
        foreach (var boss in fight.Ships.Where(ship => ship.IsBoss))
        {
            boss.Level = level;
            if (rules.BossHull(level) is var (hp, shield))
                (boss.MaxHp, boss.Hp, boss.MaxShield, boss.Shield) = (hp, hp, shield, shield);
            foreach (
                var device in boss.Devices.Where(device => device.Type is not (ShellKinds.Move or ShellKinds.Shield))
            )
                device.Type = gun ?? device.Type;
        }
    }

    /// <summary>A bot that joins a fight under way, with the next free id, at its team's next place.</summary>
    public static Warship Reinforcement(FightRules rules, Fight fight, string name, string team)
    {
        var map = rules.Map(fight.MapIndex);
        int id = fight.Ships.Max(ship => ship.Id) + 1;
        var place = Place(map, team, fight.Ships.Count(other => other.Team == team));
        var ship = BotOf(rules.Bot(name), id, team, place, fight.BotSkill);
        fight.Ships.Add(ship);
        return ship;
    }

    /// <summary>Another general of the player's in the fight, on his side and on autopilot from the start.</summary>
    public static Warship Companion(Turn turn, Fight fight, General general)
    {
        var ship = Joining(turn, fight, general, "blue");
        ship.Autopilot = true;
        fight.ReadyLords.Add((int)general.Id);
        general.BattleId = fight.Id;
        return ship;
    }

    /// <summary>A general of another real player, who fights on the team the lobby gave him and from his own link.</summary>
    public static Warship Player(Turn player, Fight fight, General general, string team)
    {
        var ship = Joining(player, fight, general, team);
        general.BattleId = fight.Id;
        return ship;
    }

    /// <summary>
    /// A general of another player who defends against the fight's player, played by the battle server until his owner
    /// comes into the fight, which the host's account keeps, and takes his ship over.
    /// </summary>
    public static Warship Defender(Turn owner, Turn host, Fight fight, General general)
    {
        var ship = Joining(owner, fight, general, "red");
        (ship.Owner, ship.LordId, ship.Skill, ship.FlownFor) = (null, -1, DefendersSkill, general.Id);
        // He is in this battle until it ends, for his owner's card and for any other that would take him.
        general.BattleId = fight.Id;
        owner.State<FightState>().Elsewhere.Add(new FightSeat(fight.Id, host.Account.Id));
        return ship;
    }

    /// <summary>
    /// The generals of a player that the battle server flew in a fight's defence are free again once it is over, their
    /// holds keeping only what their ships did not fire and their ships the hull they ended with: the fight's closing
    /// counts only its players' ships.
    /// </summary>
    public static void ReleaseDefenders(Turn owner, Fight fight)
    {
        foreach (var general in Generals.Of(owner).Where(general => general.BattleId == fight.Id))
        {
            general.BattleId = null;
            if (fight.Ships.Find(ship => ship.FlownFor == general.Id) is { } ship)
            {
                FightEnding.TakeSpentShells(general, ship);
                FightEnding.TakeLostHull(owner, fight, general, ship, owner.State<FightState>().Ended);
            }
        }
        owner.State<FightState>().Elsewhere.RemoveAll(seat => seat.BattleId == fight.Id);
    }

    const string DefendersSkill = "VETERAN";

    static Warship Joining(Turn turn, Fight fight, General general, string team)
    {
        var map = new FightRules(turn.Rules).Map(fight.MapIndex);
        var at = Place(map, team, fight.Ships.Count(other => other.Team == team));
        var ship = ShipOf(turn, general, fight.Ships.Max(other => other.Id) + 1, at);
        ship.Team = team;
        fight.Ships.Add(ship);
        return ship;
    }

    /// <summary>The place of a team's ship on the map, the places taken in turn.</summary>
    public static Vector2 Place(JsonNode map, string team, int index)
    {
        var places = map[team]!.AsArray();
        var place = places[index % places.Count]!;
        return new((int)place["x"]!, (int)place["y"]!);
    }

    static Warship ShipOf(Turn turn, General general, int id, Vector2 at)
    {
        string name = Generals.ShipOf(turn, general);
        var ship = turn.Rules["configShip"]["shipConfigs"]![name]!;
        var warship = new Warship
        {
            Id = id,
            Team = "blue",
            Username = $"{general.Name} [{turn.Account.Name}]",
            ShipType = (int)Generals.Describe(turn, general)["ship"]!["shipType"]!,
            Level = general.Level,
            LordId = general.Id,
            LordType = general.Type,
            HomeName = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == general.BaseId)?.Name,
            Owner = turn.Account.Id,
            // The hull that the hangar and the lobby tell: the ship's own, raised by the sciences, skills and cards.
            MaxHp = Generals.MinibotsLimit(turn, general),
            MaxShield = (int)ship["shield"]!,
            Radius = (int)ship["shipSize"]!,
            MaxEnergy = (int)ship["energy"]!,
            DroneLimit = (int?)ship["droneLimit"] ?? 0,
            Minibots = general.Minibots,
        };
        foreach (var weapon in general.Weapons.Where(weapon => weapon.Quantity > 0))
            warship.Devices.Add(
                new ShipDevice
                {
                    SlotIndex = weapon.SlotIndex,
                    Type = weapon.Type,
                    Quantity = weapon.Quantity,
                    DamageFactor = DamageFactorOf(turn, general, name, weapon.Type),
                }
            );
        Fill(warship, at);
        // The minibots aboard are the hull: a ship that came home damaged goes out so.
        warship.Hp = HullOf(warship, general);
        return warship;
    }

    /// <summary>
    /// The damage factor of a shell on a general's ship: the weapon's own, or 1, with the buffs in force on it, such as
    /// his skills' and his player's sciences', as the windows that show the shell's damage apply them.
    /// </summary>
    static float DamageFactorOf(Turn turn, General general, string ship, int shellType)
    {
        var rules = new FightRules(turn.Rules);
        var weapon = rules.Weapon(shellType);
        string category = (string?)weapon?["weaponCategory"] ?? "NONE";
        string sector = (string?)weapon?["sector"] ?? "UNDEFINED";
        string type = (string?)weapon?["weaponType"] ?? shellType.ToString(CultureInfo.InvariantCulture);
        return BuffSet
            .Of(turn)
            .Apply(
                (float?)weapon?["damageFactor"] ?? 1,
                $"/BASE_ID/{general.BaseId}/LORD_ID/{general.Id}/LORD_TYPE/{general.Type}/SHIP_TYPE/{ship}"
                    + $"/WEAPON_SECTOR_INDEX/{sector}/WEAPON_CATEGORY/{category}/WEAPON_TYPE/{type}/DAMAGE_FACTOR/"
            );
    }

    /// <summary>The hull a general's ship goes into a fight with: his minibots aboard, up to a whole hull.</summary>
    public static int HullOf(Warship ship, General general) => Math.Clamp(general.Minibots, 0, ship.MaxHp);

    static Warship BotOf(JsonNode bot, int id, string team, Vector2 at, string? skill)
    {
        var warship = new Warship
        {
            Id = id,
            Team = team,
            Username = (string)bot["name"]!,
            ShipType = (int)bot["shipType"]!,
            Skill = skill ?? (string)bot["skill"]!,
            MaxHp = (int)bot["hp"]!,
            MaxShield = (int)bot["shield"]!,
            Radius = (int)bot["radius"]!,
            MaxEnergy = (int)bot["energy"]!,
        };
        foreach (var device in bot["devices"]!.AsArray())
            warship.Devices.Add(
                new ShipDevice
                {
                    SlotIndex = (int)device!["slotIndex"]!,
                    Type = (int)device["type"]!,
                    Quantity = (int)device["quantity"]!,
                    Bullets = (int)device["bullets"]!,
                }
            );
        return Fill(warship, at);
    }

    /// <summary>
    /// A starbase at its side's station of the map: it never moves, fires what its cannons hold with the cannons'
    /// aim, and spends no energy on it, as the client books none; nor does it reload its shield, which would then
    /// never fail.
    /// </summary>
    static Warship StarbaseOf(FightRules rules, FightStarbase starbase, int id, JsonNode map)
    {
        var station = map["starbases"]![starbase.Team]!;
        var warship = new Warship
        {
            Id = id,
            Team = starbase.Team,
            Username = starbase.BaseName,
            ShipType = FightStarbase.ShipType,
            Skill = (string)rules.Starbase["skill"]!,
            Level = starbase.Level,
            MaxHp = starbase.Hp,
            MaxShield = starbase.Shield,
            Radius = (int)rules.Starbase["radius"]!,
            MaxEnergy = 100,
            UnlimitedEnergyUntil = long.MaxValue,
            BaseId = starbase.BaseId,
            BaseName = starbase.BaseName,
            StarbaseKind = starbase.Kind,
            OwnerName = starbase.OwnerName,
        };
        foreach (var cannon in starbase.Cannons)
            warship.Devices.Add(
                new ShipDevice
                {
                    SlotIndex = cannon.Index,
                    Type = cannon.WeaponType!.Value,
                    Quantity = cannon.Quantity!.Value,
                }
            );
        Fill(warship, new((int)station["x"]!, (int)station["y"]!));
        warship.Devices.RemoveAll(device => device.Type is ShellKinds.Move or ShellKinds.Shield);
        return warship;
    }

    /// <summary>
    /// A drone let out by a ship's construction shell: on its launcher's side, with the one weapon of its kind and the
    /// shell's heal points for a hull, standing where the shell's flight ended.
    /// </summary>
    public static Warship Drone(FightRules rules, Fight fight, Warship launcher, int shellType, Vector2 at)
    {
        var (shipType, weapon) = shellType switch
        {
            115 => (100001, 103),
            116 => (100002, 101),
            117 => (100003, 3),
            118 => (100004, 121),
            119 => (100005, 101),
            120 => (100006, 121),
            _ => (100007, 132),
        };
        int hull = (int?)rules.Weapon(shellType)?["healPoints"] ?? 50;
        var drone = new Warship
        {
            Id = fight.Ships.Max(ship => ship.Id) + 1,
            Team = launcher.Team,
            Username = "Drone",
            ShipType = shipType,
            Skill = "ROOKIE",
            MaxHp = hull,
            Radius = 14,
            MaxEnergy = 100,
            LauncherId = launcher.Id,
        };
        drone.Devices.Add(
            new ShipDevice
            {
                SlotIndex = 0,
                Type = weapon,
                Quantity = -1,
            }
        );
        fight.Ships.Add(Fill(drone, at));
        return drone;
    }

    /// <summary>Adds the move and shield devices, numbers the devices, and fills hull, shield and energy.</summary>
    static Warship Fill(Warship ship, Vector2 at)
    {
        ship.Devices.Add(
            new ShipDevice
            {
                SlotIndex = MoveSlot,
                Type = ShellKinds.Move,
                Quantity = -1,
            }
        );
        ship.Devices.Add(
            new ShipDevice
            {
                SlotIndex = ShieldSlot,
                Type = ShellKinds.Shield,
                Quantity = -1,
            }
        );
        foreach (var device in ship.Devices)
            device.Id = ship.Id * 100 + device.SlotIndex + 1;
        (ship.X, ship.Y) = (at.X, at.Y);
        (ship.Hp, ship.Shield, ship.Energy) = (ship.MaxHp, ship.MaxShield, ship.MaxEnergy);
        return ship;
    }
}
