using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>The battle rulebook (<c>configBattleField</c>) and the weapon, preset and retreat documents, as a fight reads them.</summary>
public sealed class FightRules(RuleBook rules)
{
    public const int Tick = 20;

    JsonNode Field => rules["configBattleField"];

    /// <summary>
    /// The field's figures and timings, read once from the document: a fight asks for them at every step of every
    /// ship and shell, and a catch-up steps fights through whole days.
    /// </summary>
    sealed class Figures(JsonNode document)
    {
        public int Width { get; } = (int)document["field"]!["width"]!;
        public int Height { get; } = (int)document["field"]!["height"]!;
        public Vector2 Gravity { get; } =
            new((float)document["field"]!["gravityX"]!, (float)document["field"]!["gravityY"]!);
        public int EnergyRestoreSpeed { get; } = (int)document["field"]!["energyRestoreSpeed"]!;
        public Dictionary<string, long> Timings { get; } = [];
    }

    Figures Known => rules.Derive("configBattleField", document => new Figures(document));

    public int Width => Known.Width;

    public int Height => Known.Height;

    public Vector2 Gravity => Known.Gravity;

    public int EnergyRestoreSpeed => Known.EnergyRestoreSpeed;

    public long Timing(string name)
    {
        var timings = Known.Timings;
        if (!timings.TryGetValue(name, out long value))
            timings[name] = value = (long)Field["timing"]![name]!;
        return value;
    }

    public JsonNode Battle(string kind) => Field["battles"]![kind]!;

    public JsonNode Bot(string name) => Field["bots"]![name]!;

    public JsonNode Map(int index) => Field["maps"]![index]!;

    /// <summary>The control points and the travel duration of a map's spline, as the client reads them.</summary>
    public (IReadOnlyList<Vector2> Points, int TravelDuration) Spline(int mapIndex, int splineId) =>
        rules.Derive(
            "configBattleField",
            document =>
                document["maps"]!
                    .AsArray()
                    .Select((map, index) => (map, index))
                    .SelectMany(pair => pair.map!["splines"]!.AsArray().Select(path => (pair.index, path: path!)))
                    .ToDictionary(
                        pair => (pair.index, (int)pair.path["id"]!),
                        pair =>
                            (
                                (IReadOnlyList<Vector2>)
                                    [
                                        .. pair.path["controlPoints"]!
                                            .AsArray()
                                            .Select(point => new Vector2((int)point!["x"]!, (int)point!["y"]!)),
                                    ],
                                (int)pair.path["travelDuration"]!
                            )
                    )
        )[(mapIndex, splineId)];

    /// <summary>How a starbase fights: its gunners' skill, its reach for hits and its portal's.</summary>
    public JsonNode Starbase => Field["starbase"]!;

    public JsonNode Skill(string name) => Field["skills"]![name]!;

    /// <summary>
    /// The skill of the bots in a newcomer's fight of a kind, while he has ended fewer fights than the rules count as
    /// his first: the kind's own where the entry names one (the training's bot misses by a spread at the target, as
    /// the convoy's does, where the arena's keeps the plain one); none after that or for other kinds.
    /// </summary>
    public string? NewcomersBotSkill(string kind, int fightsEnded)
    {
        if (!IsNewcomer(fightsEnded))
            return null;
        var newcomer = Field["newcomer"]!;
        return newcomer["battles"]!.AsArray().Any(battle => (string?)battle == kind)
            ? (string?)newcomer["skills"]?[kind] ?? (string)newcomer["skill"]!
            : null;
    }

    /// <summary>Whether a player who has ended so many fights is still in the first ones that the rules spare him.</summary>
    public bool IsNewcomer(int fightsEnded) =>
        Field["newcomer"] is { } newcomer && fightsEnded < (int)newcomer["fights"]!;

    /// <summary>
    /// The skill of a boss of a level where the rules give one: the first level, which a newcomer meets first, fights
    /// as his first battles' bots do; a boss of another level keeps his own.
    /// </summary>
    public string? BossSkill(int level) => (string?)Battle("ARENA_BOSS")["levelSkills"]?[$"{level}"];

    /// <summary>The shell that a boss of the level fires in place of his own, where the rules give one.</summary>
    public int? BossGun(int level) => (int?)Battle("ARENA_BOSS")["levelGuns"]?[$"{level}"];

    /// <summary>The hull and shield that a boss of the level has, where the rules give it one of its own.</summary>
    public (int Hp, int Shield)? BossHull(int level) =>
        Battle("ARENA_BOSS")["levelHulls"]?[$"{level}"] is { } hull ? ((int)hull["hp"]!, (int)hull["shield"]!) : null;

    /// <summary>
    /// How far a bot of a skill sees, across and up, as a player's screen shows the field at its widest; null for a
    /// bot that sees the whole field.
    /// </summary>
    public static Vector2? Sight(JsonNode skill) =>
        skill["sight"] is { } sight ? new Vector2((float)sight["x"]!, (float)sight["y"]!) : null;

    public JsonNode Experience => Field["experience"]!;

    public JsonNode AimTest => Field["aimTest"]!;

    /// <summary>The weapon document's record of a shell, or null when it has none.</summary>
    public JsonNode? Weapon(int type) =>
        rules
            .Derive(
                "configWeapons",
                document => document.AsArray().ToDictionary(weapon => (string)weapon!["weaponType"]!, weapon => weapon!)
            )
            .GetValueOrDefault(ShellKinds.NameOf(type));

    public int Energy(int type) => (int?)Weapon(type)?["energy"] ?? int.MaxValue;

    public long Cooldown(int type) => (long?)Weapon(type)?["cooldown"] ?? long.MaxValue;

    /// <summary>What a shot's power is multiplied by: ballistic speed, or the length of a move.</summary>
    public float PowerMultiply(int type) =>
        (float)Field["powerMultiply"]![type == ShellKinds.Move ? "MOVE" : "BALLISTIC"]!;

    /// <summary>Units per millisecond of moves and straight shells; the weapon's, or the field's default of a half.</summary>
    public float Velocity(int type) => (float?)Weapon(type)?["velocity"] ?? 0.5f;

    public (int Least, int Most) DamageOf(int type) =>
        ((int?)Weapon(type)?["damageMin"] ?? 0, (int?)Weapon(type)?["damageMax"] ?? 0);

    public long EffectDuration(int type) => (long?)Weapon(type)?["effectDurationTime"] ?? 7000;

    public JsonNode? Preset(string? name) => name is null ? null : rules["configBattlePresets"]["battlePresets"]?[name];

    /// <summary>The retreat rule of the fight's kind, against players or against bots.</summary>
    public JsonNode? Retreat(int battleType, bool againstPlayers) =>
        rules["configBattleRetreat"][againstPlayers ? "PvP" : "PvE"]?[ShortName(battleType)];

    /// <summary>The short name of a battle type, as retreat rules and result texts spell it.</summary>
    public static string ShortName(int battleType) =>
        battleType switch
        {
            0 => "DM",
            1 => "TDM",
            3 => "BF",
            4 => "TR",
            5 => "ROBBERY",
            6 => "CAPTURE",
            7 => "TR_LEARNING",
            10 => "DUEL",
            11 => "QUEST",
            _ => "TDM",
        };
}
