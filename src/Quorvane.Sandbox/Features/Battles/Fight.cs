namespace Quorvane.Sandbox;

/// <summary>Where a fight stands: made and waiting for its players, counting down, fought, or ended with its result sent.</summary>
public enum FightStage
{
    Waiting,
    Awake,
    Over,
}

/// <summary>
/// The fights that this account keeps, as their first human player's; a fight lives here from its making until its
/// result is sent. The player's ships in fights that another player's account keeps are found from there.
/// </summary>
public sealed class FightState
{
    public List<Fight> Fights { get; set; } = [];
    public List<FightSeat> Elsewhere { get; set; } = [];

    /// <summary>How many of the player's own fights have ended, which tells a newcomer's first fights.</summary>
    public int Ended { get; set; }
}

/// <summary>A fight kept with another player's account, in which this player has a ship: its id and that account.</summary>
public sealed record FightSeat(string BattleId, Guid Host);

/// <summary>One battle as the sandbox fights it: the field, the ships, the shells in flight and the asteroids.</summary>
public sealed class Fight
{
    public required string Id { get; init; }
    public required int Type { get; set; }

    /// <summary>The rule of <c>configBattleField</c> "battles" that made it.</summary>
    public required string Kind { get; init; }
    public string? Preset { get; set; }
    public string Background { get; set; } = "";
    public FightStage Stage { get; set; }

    /// <summary>When the fight wakes even if not every player has said he is ready: some time after the first did.</summary>
    public long? AwakeBy { get; set; }

    /// <summary>When the awake push went out; the fight itself starts a countdown later.</summary>
    public long AwokeAt { get; set; }
    public long StartsAt { get; set; }
    public long EndTime { get; set; }

    /// <summary>The last tick that has been stepped.</summary>
    public long Reached { get; set; }
    public bool BotsFrozen { get; set; }
    public int LastShellId { get; set; }
    public ulong Dice { get; set; }

    /// <summary>"blue", "red", or null when nobody won.</summary>
    public string? Winner { get; set; }
    public bool Ended { get; set; }
    public List<int> ReadyLords { get; set; } = [];
    public List<Warship> Ships { get; set; } = [];
    public List<Round> Shells { get; set; } = [];
    public List<Rock> Asteroids { get; set; } = [];
    public List<Wall> Walls { get; set; } = [];
    public List<Ray> Rays { get; set; } = [];
    public int LastConstructionId { get; set; }
    public List<int> Exploded { get; set; } = [];
    public int MapIndex { get; set; }

    /// <summary>Whether the starbases have opened their portals, which they do as the fight starts.</summary>
    public bool PortalsOpen { get; set; }

    /// <summary>The robbery that this fight decides, if any.</summary>
    public string? MissionId { get; set; }

    /// <summary>
    /// The side that wins when the time runs out without a preset's time-out aim: a base's defenders hold it by
    /// lasting, as the mission counts it; null where time decides for nobody.
    /// </summary>
    public string? HoldingTeam { get; set; }

    /// <summary>
    /// Whether a starbase with nothing left to fire still holds the field for its side by lasting. It does against a
    /// rival's raid, which is fitted to a newcomer who need only hold out beside his starbase; in the player's own
    /// robbery or capture only what can fight holds the base, so that a defence whose captains are sunk is beaten.
    /// </summary>
    public bool UnarmedStarbaseHolds { get; set; } = true;

    /// <summary>
    /// Whether it is one of the battles fitted to a newcomer, a rival's raid on his base or his strike back at the
    /// rival who raided him: like his first fights they teach him to fight, and his ships come back as they went.
    /// </summary>
    public bool SparesHull { get; set; }

    /// <summary>The quest whose battle this is, if any: winning it fulfils the quest.</summary>
    public int? QuestId { get; set; }

    /// <summary>Whether its players' ships come back after they are destroyed, as a respawning lobby was made.</summary>
    public bool Respawns { get; set; }

    /// <summary>What winning pays where it is not the battle kind's prize: a boss card's tritium.</summary>
    public Dictionary<string, long>? Prize { get; set; }

    /// <summary>The bet that each player of the arena lobby staked as he got ready; empty where nobody bet.</summary>
    public Dictionary<string, long> Stake { get; set; } = [];

    /// <summary>
    /// The skill that all its bots fight with in place of their own: a gentler one in a newcomer's first fights, none
    /// otherwise.
    /// </summary>
    public string? BotSkill { get; set; }

    /// <summary>How many of the kind's reinforcements have joined.</summary>
    public int Joined { get; set; }

    /// <summary>Counts the changes of where ships are going, so that shells know when to foresee their end again.</summary>
    public int Layout { get; set; }

    public Warship? ShipOfLord(long lordId) => Ships.Find(ship => ship.LordId == lordId);

    public Warship? Ship(long id) => Ships.Find(ship => ship.Id == id);

    public IEnumerable<Warship> Alive => Ships.Where(ship => !ship.Destroyed && !ship.Gone);
}

/// <summary>One device of a ship: a weapon with its rounds, or the move and shield devices.</summary>
public sealed class ShipDevice
{
    public int Id { get; set; }
    public int SlotIndex { get; set; }
    public int Type { get; set; }

    /// <summary>Rounds left; -1 is unlimited.</summary>
    public int Quantity { get; set; }
    public int Bullets { get; set; } = 1;
    public long CooldownEnd { get; set; }

    /// <summary>What the shell's damage is multiplied by on this ship: its general's buffs on the weapon's factor.</summary>
    public float DamageFactor { get; set; } = 1;
}

/// <summary>A ship in a fight: a general's, a bot's or a boss's.</summary>
public sealed class Warship
{
    public int Id { get; set; }
    public string Team { get; set; } = "blue";
    public string Username { get; set; } = "";
    public int ShipType { get; set; }
    public string? Preset { get; set; }
    public string Skill { get; set; } = "ROOKIE";
    public int Level { get; set; } = 1;

    /// <summary>The general who commands it, -1 for a bot; <see cref="Owner"/> is his player.</summary>
    public long LordId { get; set; } = -1;
    public Guid? Owner { get; set; }

    /// <summary>
    /// For a ship that the battle server flies in a base's defence for its owner: the owner's general who sails it,
    /// whom the owner may come in with and take it over; -1 for every other ship.
    /// </summary>
    public long FlownFor { get; set; } = -1;
    public float X { get; set; }
    public float Y { get; set; }
    public int Hp { get; set; }
    public int MaxHp { get; set; }
    public int Shield { get; set; }
    public int MaxShield { get; set; }
    public int Radius { get; set; }
    public float MaxEnergy { get; set; }

    /// <summary>The energy at <see cref="EnergyAt"/>; it refills from there at the field's rate.</summary>
    public float Energy { get; set; }
    public long EnergyAt { get; set; }
    public List<ShipDevice> Devices { get; set; } = [];
    public Glide? Move { get; set; }
    public bool Destroyed { get; set; }
    public long DestroyedAt { get; set; }
    public bool CanBeRespawned { get; set; }

    /// <summary>Left the fight by retreat: no longer in it, and not destroyed.</summary>
    public bool Gone { get; set; }
    public bool Autopilot { get; set; }
    public bool AutoShooting { get; set; }
    public long LastActionAt { get; set; }
    public long NextThoughtAt { get; set; }
    public long UnlimitedEnergyUntil { get; set; }
    public long InvulnerableUntil { get; set; }
    public long RetreatAt { get; set; }
    public List<ShipEffect> Effects { get; set; } = [];
    public int Frags { get; set; }
    public int Deaths { get; set; }
    public int Damage { get; set; }

    /// <summary>The damage that shells dealt the ship, to its shield and hull together.</summary>
    public int DamageTaken { get; set; }
    public int Trophies { get; set; }

    /// <summary>How many drones the ship may have out at once; a drone names the ship that launched it.</summary>
    public int DroneLimit { get; set; }

    /// <summary>The minibots aboard a general's ship, which a ship waiting for its respawn reports.</summary>
    public int Minibots { get; set; }
    public int LauncherId { get; set; } = -1;
    public Dictionary<int, int> Spent { get; set; } = [];
    public Dictionary<int, int> Shots { get; set; } = [];

    /// <summary>For a starbase: the base it guards, its building's kind and the player whose base it is.</summary>
    public int BaseId { get; set; } = -1;
    public string? BaseName { get; set; }
    public string? StarbaseKind { get; set; }
    public string? OwnerName { get; set; }

    /// <summary>For a general's ship: his kind and the name of his base, which every player's result names him by.</summary>
    public string? LordType { get; set; }
    public string? HomeName { get; set; }

    /// <summary>The construction id of the starbase's portal once it has opened it; 0 before.</summary>
    public int PortalId { get; set; }

    public bool IsHuman => Owner is not null;

    public bool IsStarbase => ShipType == FightStarbase.ShipType;

    public bool IsBoss => ShipType is >= 1001 and <= 1013;
}

/// <summary>A timed effect on a ship, by the client's effect number.</summary>
public sealed record ShipEffect(int Type, long EndTime);

/// <summary>A ship's move: a straight glide from one point to another over a time.</summary>
public sealed record Glide(float X0, float Y0, float X1, float Y1, long Start, long Duration);

/// <summary>A shell in flight; ballistic ones keep their start, speed and gravity, straight ones their two ends.</summary>
public sealed class Round
{
    public int Id { get; set; }
    public int OwnerId { get; set; }
    public int ShellType { get; set; }
    public long CreationTime { get; set; }
    public int TrajectoryType { get; set; } = 1;
    public float X0 { get; set; }
    public float Y0 { get; set; }
    public float Dx { get; set; }
    public float Dy { get; set; }
    public float Gx { get; set; }
    public float Gy { get; set; }
    public long MaxT { get; set; }
    public int DeviceId { get; set; }

    /// <summary>Whether a homing missile has looked for its prey; it turns once at most.</summary>
    public bool Turned { get; set; }

    /// <summary>The tick at which the shell was last foreseen to end, and the fight's layout it was foreseen in.</summary>
    public long ForeseenEnd { get; set; }
    public int ForeseenIn { get; set; } = -1;
}

/// <summary>A barrier that a construction shell set up: a wall across the shell's flight that stops shells until it falls.</summary>
public sealed class Wall
{
    public int Id { get; set; }
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>The direction the shell flew in, across which the wall stands.</summary>
    public float Dx { get; set; }
    public float Dy { get; set; }
    public int Size { get; set; }
    public int Hp { get; set; }
}

/// <summary>A death ray: it sweeps from one angle to another about where it was fired and strikes each ship it passes.</summary>
public sealed class Ray
{
    public int Id { get; set; }
    public int OwnerId { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public int Radius { get; set; }
    public int AngleStart { get; set; }
    public int AngleEnd { get; set; }
    public long Start { get; set; }
    public long End { get; set; }
    public List<int> Struck { get; set; } = [];
}

/// <summary>An asteroid drifting along one of the map's splines.</summary>
public sealed class Rock
{
    public int Id { get; set; }
    public int AsteroidType { get; set; }
    public int AsteroidSize { get; set; }
    public int SplineId { get; set; }
    public int Timeshift { get; set; }
    public int XShift { get; set; }
    public int YShift { get; set; }
    public int? PrizeType { get; set; }
}
