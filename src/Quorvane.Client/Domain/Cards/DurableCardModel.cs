using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A card with a limited lifetime, which runs only while the card is on a general or a starbase.</summary>
public abstract class DurableCardModel : CardModel
{
    protected DurableCardModel(int id, string name, long endTime, long duration, bool isInUse)
        : base(id, name)
    {
        _endTime = endTime;
        _duration = duration;
        IsInUse = isInUse;
    }

    protected DurableCardModel(CommandData record, bool inUse)
        : base(record)
    {
        _duration =
            record.ContainsKey("delay") ? record.GetLong("delay")
            : record.ContainsKey("duration") ? record.GetLong("duration")
            : Registered<ICardLots>.Current.GetNominalDuration(EnhancementCardType, name);
        _endTime = record.GetLong("startTime", 0) + _duration;
        IsInUse = inUse;
    }

    /// <summary>When the card runs out; it counts while the card is in use.</summary>
    public long _endTime { get; set; }

    /// <summary>The lifetime left; it counts while the card is not in use.</summary>
    public long _duration { get; set; }

    public bool IsInUse { get; private set; }
    public long EndTime => IsInUse ? _endTime : AppGlobalVariables.ServerTick + _duration;
    public override long Duration => IsInUse ? _endTime - AppGlobalVariables.ServerTick : _duration;
    public override bool HasBuffs => true;
    public override bool CanBeEquipped => true;
    public virtual bool IsOfficer => false;
    public string GetFormatedDelayTime => Duration.ToDayHourMinutesSecondsString(3);

    public void SetInUse(long serverTick)
    {
        IsInUse = true;
        _endTime = serverTick + _duration;
    }

    public void SetNotInUse(long serverTick)
    {
        IsInUse = false;
        _duration = _endTime - serverTick;
    }

    public void Prolong(long duration)
    {
        _endTime += duration;
        _duration += duration;
    }

    public override bool Equals(object? obj) =>
        obj is DurableCardModel other && base.Equals(other) && other.Duration == Duration;

    public override int GetHashCode() => id;

    public override string ToString() =>
        $"[{base.ToString()}, _endTime={_endTime}, _duration={_duration}, inuse={IsInUse}]";
}
