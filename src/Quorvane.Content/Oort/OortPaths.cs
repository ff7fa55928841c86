/*
 * Keeps in one place the strings under which OortTemplates registers builders and by which the
 * entity views ask for them, so both sides spell them alike. The prefixes are not whole paths: an
 * enum name or a starbase variant follows them.
 */
namespace Quorvane.Content;

/// <summary>Where the map's templates are kept.</summary>
static class OortPaths
{
    public const string Root = "OORTassets/";
    public const string Sun = Root + "Sun/Sun";
    public const string Star = Root + "NotZoomedResources/Star";
    public const string AsteroidFar = Root + "Lods/AsteroidFar";
    public const string NearPrefix = Root + "Lods/AsteroidNear_";
    public const string ObjectPrefix = Root + "Lods/Object_";
    public const string MissionLine = Root + "MissionsLines/mission";
    public const string ExplorationLine = Root + "MissionsLines/hex_explorationMission";
    public const string MissionCourse = Root + "MissionsLines/mission_currentPosition";
    public const string StarbasePrefix = Root + "Lods/Starbase_";
    /// <summary>
    /// The Template attribute takes this name, so it has to remain a compile-time constant.
    /// </summary>
    public const string StarbaseDisabled = "OortStarbaseDisabled";
    public const string StarbaseDisabledMobile = "OortStarbaseDisabledMobile";
}
