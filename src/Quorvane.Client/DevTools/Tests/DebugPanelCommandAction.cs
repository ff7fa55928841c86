using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// A command that the overlay sent, or made the client handle as if received. The player's own generals and bases
/// are stored by their places in his lists, so that a recording plays on another account.
/// </summary>
public sealed class DebugPanelCommandAction(CommandData data, bool sendOrReceive) : InputAction
{
    public const string TypeString = "DebugPanelCommandAction";

    public CommandData Data { get; } = data;
    public bool SendOrReceive { get; } = sendOrReceive;

    protected override string TypeName => TypeString;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "DebugPanelCommandAction Data={0}, SendOrReceive={1}, base={2}",
            Secrets.RedactText(Data.ToJson()),
            SendOrReceive,
            base.ToString()
        );

    public override CommandData Serialize()
    {
        var record = base.Serialize();
        record.SetCommandData("Data", Data);
        record.SetBool("SendOrReceive", SendOrReceive);
        return record;
    }

    public override void Execute(string recordingName)
    {
        Quorvane.Engine.DebugLog.Info("Simulating debug panel command");
        SubstituteIndexesWithIds(Data);
        if (SendOrReceive)
            NetworkCommandsProcessor.SendToServer(Data);
        else
            NetworkCommandsProcessor.Instance.ProcessServerCommand(Data, null);
    }

    /// <summary>Gives the record the ids of the current player's general and base at the stored places, beside them.</summary>
    public static void SubstituteIndexesWithIds(CommandData record)
    {
        var player = PlayerModel.CurrPlayer;
        foreach (var key in record.GetKeys())
        {
            if (key == "lordIndex")
                record.SetLong("lordId", player?.GetGeneralByInd(record.GetInt("lordIndex"))?.Id ?? -1);
            else if (key == "baseIndex")
                record.SetLong("baseId", player?.GetBaseIdByIndex(record.GetInt("baseIndex")) ?? -1);
            else if (record.GetRawValue(key) is CommandData nested)
                SubstituteIndexesWithIds(nested);
        }
    }

    /// <summary>A copy of a record with its generals' and bases' ids replaced by their places; the record stays as it was.</summary>
    public static CommandData GetSubstitutedData(CommandData record)
    {
        var player = PlayerModel.CurrPlayer;
        var copy = new CommandData(new Dictionary<string, object?>());
        foreach (var key in record.GetKeys())
        {
            var value = record.GetRawValue(key);
            if (key == "lordId")
                copy.SetInt(
                    "lordIndex",
                    IndexOf(player?.GeneralsCount ?? 0, j => player!.GetGeneralByInd(j)?.Id, record.GetLong(key))
                );
            else if (key == "baseId")
                copy.SetInt(
                    "baseIndex",
                    IndexOf(BaseModel.BasesCount, j => player?.GetBaseIdByIndex(j), record.GetLong(key))
                );
            else
                copy.SetObject(key, value is CommandData nested ? GetSubstitutedData(nested) : value);
        }
        return copy;
    }

    static int IndexOf(int count, Func<int, long?> idAt, long id)
    {
        for (var j = 0; j < count; j++)
        {
            if (idAt(j) == id)
                return j;
        }
        return -1;
    }
}
