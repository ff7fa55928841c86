namespace Quorvane.Sandbox;

/// <summary>
/// Two generals of long service that guard the developed account's outpost, each flying a dreadnought, as an account
/// played for months has them.
/// </summary>
public sealed class OutpostSquadron : Feature
{
    const string PilotTree = "PILOT";
    const string DreadnoughtSkill = "PILOT_SKILL_8";

    // After the seeded fights, so that the ids they were dealt stay as they are.
    public override int Order => 40;

    public override void Develop(Turn turn)
    {
        if (turn.Estate.Bases(turn) is not [_, var outpost, ..])
            return;
        turn.Estate.Add(turn, "MICROCHIP", 120, outpost.Id);
        foreach (var (type, name) in new[] { ("DEFENDER", "Oren Tal"), ("NAVIGATOR", "Sable Rook") })
        {
            var general = Generals.Recruit(turn, type, name);
            (general.BaseId, general.Level, general.Experience) = (outpost.Id, 15, 34_000);
            general.Skills[PilotTree] = Enumerable.Range(1, 7).ToDictionary(skill => $"PILOT_SKILL_{skill}", _ => 2);
            general.Skills[PilotTree][DreadnoughtSkill] = 1;
            general.Weapons = [new(0, Shells.Bazooka, 20)];
            Generals.Repair(turn, general);
        }
    }
}
