/*
 * Reads a general's battle record in two layers: the nested "lord" record, or the whole record if
 * there is none, feeds the base class, and the outer record then gives the state, spending,
 * experience and frags.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A general with what it spent and earned in a mission's battle.</summary>
public class MissionResutLordInfo(CommandData data, long playerId) : ExtendedLordInfo(data, playerId)
{
    public CommandData? lordData { get; private set; }
    public MissionLordState state { get; private set; }
    public SpentResult spent { get; private set; } = new();
    public int frags { get; private set; }
    public int ernedExp { get; private set; }
    public int shipMinibotCurrent { get; private set; }
    public int shipMinibotLinit { get; private set; }

    public override void ApplyCommandData(CommandData data, long playerId)
    {
        lordData = data.GetCommandDataOrNull("lord") ?? data;
        base.ApplyCommandData(lordData, playerId);
        // On a first read an unknown general keeps the initial values: zero counts, the default
        // spent and the state SURVIVED, which is 0.
        if (IsUnknown)
            return;

        var shipAfterBattle = data.GetCommandData("ship");
        state = (MissionLordState)data.GetInt("state");
        shipMinibotCurrent = shipAfterBattle.GetInt("minibots");
        shipMinibotLinit = shipAfterBattle.GetInt("minibotsCapacity");
        ernedExp = data.GetInt("exp");
        spent = new SpentResult(data.GetCommandData("spent"));
        frags = data.GetInt("frags", 0);

        // Runs after the base class has read the "lord" layer, so the outer record's name, type
        // and level are applied last.
        var lordType = (EntityType)data.GetInt("type");
        UpdateInfo(data.GetString("name"), lordType, data.GetInt("level"), SetNeedImageForLord(lordType));
    }
}
