using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Lets a request be written as one expression, key by key in wire order.</summary>
public static class RecordWriting
{
    /// <summary>Stores the value with its own kind (an enumeration as its number) and returns the record.</summary>
    public static CommandData With(this CommandData record, string key, object? value)
    {
        record.SetObject(key, value is Enum member ? Convert.ToInt32(member) : value);
        return record;
    }

    /// <summary>Leaves the key out when there is no value.</summary>
    public static CommandData WithOptional(this CommandData record, string key, object? value) =>
        value is null ? record : record.With(key, value);

    /// <summary>Names the entered battle, unless what is shown is a replay.</summary>
    internal static CommandData WithEnteredBattle(this CommandData record) =>
        BattleSession.Current.ReplayIsPlaying
            ? record
            : record.With(MessageField.BattleId, BattleSession.Current.EnteredBattleId);

    internal static CommandData WithShownBase(this CommandData record) =>
        record.With(MessageField.BaseId, (long)ShownSelection.BaseId);

    internal static CommandData WithOwnMessageId(this CommandData record) =>
        record.With(MessageField.MessageId, NetworkCommands.NewMessageId());
}
