/*
 * Registers the catalogue's icons by name, each as a glyph on a plate of a given colour. Register
 * runs one method per group; these pass a prefix, a colour and a list of members to Family, which
 * joins prefix and member and calls Icons.Plated. A prefix is spread over several Family calls
 * where its members need different colours. The names are plain strings, so the compiler does not
 * notice when one stops matching the texts that use it.
 */
namespace Quorvane.Content;

/// <summary>The icons that the served texts name: sciences, skills, weapons, cards, services and objects of the map.</summary>
static class CatalogueIcons
{
    /// <summary>
    /// Nothing in this class calls this method; the attribute is what marks it to be found and run.
    /// </summary>
    [AssetSource]
    static void Register()
    {
        // The order of these calls does not matter, because no two groups share a prefix and so no
        // name is registered by two of them.
        RegisterSciences();
        RegisterSkills();
        RegisterWeapons();
        RegisterCards();
        RegisterServices();
        RegisterMapObjects();
    }

    /// <summary>
    /// The calls below share one prefix and differ in colour. A member therefore has to be unique
    /// across all of them, not just within its own list.
    /// </summary>
    static void RegisterSciences()
    {
        Family(
            "science_",
            Theme.Action,
            ("building", Glyph.Crane),
            ("queue", Glyph.FormatListNumbered),
            ("dismantling", Glyph.Recycle),
            ("automation", Glyph.RobotIndustrial),
            ("mining", Glyph.Pickaxe),
            ("teraforming", Glyph.HexagonMultiple),
            ("storage", Glyph.Warehouse),
            ("energy", Glyph.LightningBolt)
        );
        // Moving a member between these lists changes its colour but not its name, so the texts
        // that use it keep working.
        Family(
            "science_",
            Hues.Weapons,
            ("ballistics", Glyph.RocketLaunch),
            ("optics", Glyph.CameraIris),
            ("drones", Glyph.Quadcopter),
            ("munitions", Glyph.Ammunition),
            ("pirateraid", Glyph.Pirate)
        );
        Family(
            "science_",
            Hues.Defence,
            ("armor", Glyph.ShieldHalfFull),
            ("shields", Glyph.ShieldSun),
            ("fortification", Glyph.ChessRook),
            ("repair", Glyph.Tools)
        );
        Family(
            "science_",
            Hues.Science,
            ("research", Glyph.Flask),
            ("espionage", Glyph.Incognito),
            ("radar", Glyph.Radar),
            ("navigation", Glyph.CompassRose),
            ("command", Glyph.AccountStar),
            ("cybernetics", Glyph.Brain),
            ("archives", Glyph.Archive)
        );
        Family(
            "science_",
            Theme.Good,
            ("unions", Glyph.Handshake),
            ("logistics", Glyph.TruckFast),
            ("trade", Glyph.ScaleBalance),
            ("auction", Glyph.Gavel)
        );
    }

    /// <summary>
    /// Registers two prefixes: the skills in three colours, then the stats in a single one.
    /// </summary>
    static void RegisterSkills()
    {
        Family(
            "skill_",
            Hues.Weapons,
            ("rocketry", Glyph.Rocket),
            ("beam_control", Glyph.LaserPointer),
            ("quick_loading", Glyph.Reload),
            ("drone_mastery", Glyph.Quadcopter),
            ("volley_fire", Glyph.Ammunition)
        );
        Family(
            "skill_",
            Hues.Defence,
            ("field_engineering", Glyph.HammerWrench),
            ("capacitors", Glyph.BatteryCharging),
            ("damage_control", Glyph.FireExtinguisher),
            ("shield_tuning", Glyph.ShieldEdit)
        );
        Family(
            "skill_",
            Theme.Good,
            ("quartermaster", Glyph.ClipboardList),
            ("frugality", Glyph.PiggyBank),
            ("prospecting", Glyph.Pickaxe),
            ("scholarship", Glyph.School),
            ("pathfinding", Glyph.MapMarkerPath),
            ("surveillance", Glyph.Binoculars),
            ("marksmanship", Glyph.Crosshairs)
        );
        // The members navigation, command and trade repeat the glyphs of the sciences with the
        // same names, in another colour. Changing a glyph in one place leaves the other as it was.
        Family(
            "stat_",
            Theme.Accent,
            ("production", Glyph.Factory),
            ("firepower", Glyph.SwordCross),
            ("defence", Glyph.Shield),
            ("reactor", Glyph.Atom),
            ("navigation", Glyph.CompassRose),
            ("command", Glyph.AccountStar),
            ("trade", Glyph.ScaleBalance),
            ("other", Glyph.Shape)
        );
    }

    /// <summary>
    /// Colours group the weapons by list, and the list decides, not the wording of the name:
    /// momental_laser_drone is registered with the drones below and not with the lasers.
    /// </summary>
    static void RegisterWeapons()
    {
        Family(
            "weapon_",
            Hues.Weapons,
            ("bazooka", Glyph.Bullet),
            ("superbazooka", Glyph.Ammunition),
            ("bomb", Glyph.Bomb),
            ("missile", Glyph.Rocket),
            ("homing_missile", Glyph.RocketLaunch),
            ("hell", Glyph.Fire),
            ("hedgehog", Glyph.Octagram),
            ("cri", Glyph.Flare),
            ("dragon", Glyph.FireCircle),
            ("maddog", Glyph.Paw),
            ("gush", Glyph.Firework),
            ("nuke", Glyph.Radioactive),
            ("meganuke", Glyph.Nuke),
            ("center_nuke", Glyph.RadioactiveCircle),
            ("mine_deployed", Glyph.Mine),
            ("lava_spawner", Glyph.Volcano)
        );
        Family(
            "weapon_",
            Hues.Lasers,
            ("laser", Glyph.LaserPointer),
            ("worm", Glyph.SineWave),
            ("penetrate_worm", Glyph.ArrowDecision),
            ("health_laser", Glyph.HeartFlash),
            ("machine_gun_laser", Glyph.DotsHorizontal),
            ("blink_laser", Glyph.Flash),
            ("high_density_beam", Glyph.RayStartArrow),
            ("death_laser", Glyph.Skull)
        );
        // The digit in immovability2 is part of the name and has to stay, since names are joined
        // exactly as written.
        Family(
            "weapon_",
            Hues.Defence,
            ("move", Glyph.CursorMove),
            ("shield", Glyph.Shield),
            ("barrier", Glyph.Wall),
            ("defence_field", Glyph.ShieldSun),
            ("immobilizer", Glyph.Anchor),
            ("immovability2", Glyph.Snowflake),
            ("bog", Glyph.Waves),
            ("dispel", Glyph.Broom),
            ("ion_mirror", Glyph.ReflectHorizontal),
            ("invisibility", Glyph.EyeOff)
        );
        Family(
            "weapon_",
            Hues.Science,
            ("ship_portal", Glyph.Orbit),
            ("black_hole", Glyph.WeatherHurricane),
            ("unlimited_energy", Glyph.LightningBoltCircle),
            ("cristal_spawner", Glyph.DiamondStone),
            ("random_spawner", Glyph.Dice5)
        );
        Family(
            "weapon_",
            Theme.Good,
            ("healer", Glyph.MedicalBag),
            ("momental_healer", Glyph.HeartPlus),
            ("unlimited_health", Glyph.Infinity)
        );
        // Glyphs may repeat where names may not: Quadcopter here also stands for science_drones
        // and skill_drone_mastery.
        Family(
            "weapon_",
            Hues.Electronics,
            ("bomber", Glyph.Airplane),
            ("fighter", Glyph.Navigation),
            ("bprobe", Glyph.SatelliteVariant),
            ("momental_laser_drone", Glyph.Quadcopter),
            ("healer_drone", Glyph.RobotLove),
            ("shield_healing_drone", Glyph.ShieldPlus),
            ("shield_damage_drone", Glyph.ShieldOff),
            ("health_damage_laser_drone", Glyph.RobotAngry),
            ("crazy_drone", Glyph.RobotConfused)
        );
        // This prefix ends without an underscore and the members are digits, so the names run from
        // cannon0 to cannon5. A cannon numbered 6 would need a line of its own here.
        Family(
            "cannon",
            Hues.Weapons,
            ("0", Glyph.Bullseye),
            ("1", Glyph.Crosshairs),
            ("2", Glyph.Target),
            ("3", Glyph.BullseyeArrow),
            ("4", Glyph.CrosshairsGps),
            ("5", Glyph.TargetVariant)
        );
    }

    static void RegisterCards()
    {
        Family(
            "improve_",
            Theme.Accent,
            ("hull_plating", Glyph.LayersTriple),
            ("cargo_racks", Glyph.PackageVariantClosed),
            ("shield_booster", Glyph.ShieldPlus),
            ("autoloader", Glyph.Autorenew),
            ("focusing_lens", Glyph.CameraIris),
            ("fusion_core", Glyph.Atom)
        );
        // Artifacts have their own prefix and the rare colour, which sets them apart from the
        // improvements above.
        Family(
            "artifact_",
            Theme.Rare,
            ("meteor_shard", Glyph.RhombusSplit),
            ("echo_stone", Glyph.AccessPoint),
            ("ember_crystal", Glyph.DiamondStone),
            ("hive_node", Glyph.HexagonMultiple),
            ("void_heart", Glyph.HeartCircle)
        );
    }

    static void RegisterServices()
    {
        // Several members repeat a science's name and glyph, such as mining and espionage. The
        // prefix keeps the names apart and the colour keeps the pictures apart.
        Family(
            "premium_",
            Hues.Deuterium,
            ("account", Glyph.Crown),
            ("science", Glyph.Flask),
            ("power", Glyph.LightningBolt),
            ("mining", Glyph.Pickaxe),
            ("shells", Glyph.Ammunition),
            ("exploration", Glyph.Telescope),
            ("espionage", Glyph.Incognito),
            ("cloak", Glyph.EyeOff),
            ("starbase", Glyph.SpaceStation),
            ("reload", Glyph.Reload),
            ("minibots", Glyph.Robot),
            ("spy_slot", Glyph.AccountEye),
            ("union_slot", Glyph.Handshake),
            ("market_slot", Glyph.StorePlus),
            ("contacts", Glyph.Contacts),
            ("ignore", Glyph.AccountCancel)
        );
        // These four go straight to Icons.Plated with their full names, because each has its own
        // colour and Family applies one colour to a whole list.
        Icons.Plated("fraction_drifters", Glyph.SailBoat, Theme.Accent);
        Icons.Plated("fraction_foundry", Glyph.Anvil, Hues.People);
        Icons.Plated("fraction_lantern", Glyph.Lighthouse, Hues.Energy);
        Icons.Plated("fraction_corsairs", Glyph.Pirate, Theme.Bad);
    }

    /// <summary>
    /// The map objects are split by colour alone, so the nebulae are scattered over several calls.
    /// They all use WeatherDust: cyan takes the accent colour, green the good one and blue the
    /// defence one.
    /// </summary>
    static void RegisterMapObjects()
    {
        Family(
            "oort_",
            Theme.Muted,
            ("unknown", Glyph.Help),
            ("nothing", Glyph.CircleOffOutline),
            ("empty_asteroid", Glyph.HexagonOutline),
            ("asteroid_fragments", Glyph.Grain),
            ("ship_fragments", Glyph.Puzzle)
        );
        Family(
            "oort_",
            Theme.Accent,
            ("asteroid", Glyph.HomeCity),
            ("starbase", Glyph.SpaceStation),
            ("mission", Glyph.RocketLaunch),
            ("nebula_cyan", Glyph.WeatherDust)
        );
        Family("oort_", Theme.Bad, ("alien_asteroid", Glyph.Alien), ("boss", Glyph.Skull));
        // Here nebula and nebula_violet get the same glyph and colour, so both names lead to the
        // same picture.
        Family(
            "oort_",
            Theme.Rare,
            ("nebula", Glyph.WeatherDust),
            ("nebula_violet", Glyph.WeatherDust),
            ("obelisk", Glyph.Pillar)
        );
        Family("oort_", Theme.Good, ("nebula_green", Glyph.WeatherDust), ("trade_station", Glyph.Store));
        Family("oort_", Hues.Defence, ("nebula_blue", Glyph.WeatherDust));
    }

    /// <summary>
    /// Adds no separator of its own, so a prefix has to bring its underscore: "science_" with
    /// "mining" gives "science_mining". The one colour applies to the whole list, and an empty list
    /// registers nothing.
    /// </summary>
    static void Family(string prefix, Color color, params (string Name, Glyph Glyph)[] members)
    {
        // Names are not checked for repeats here, so a member listed twice under one prefix
        // reaches Icons.Plated twice.
        foreach (var (name, glyph) in members)
            Icons.Plated(prefix + name, glyph, color);
    }
}
