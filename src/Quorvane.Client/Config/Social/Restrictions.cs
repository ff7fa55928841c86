using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A chat limit: so many messages within so many milliseconds, each of at most so many characters.</summary>
public class Restrictions(CommandData? data)
{
    public long InTime { get; } = data?.GetLong("inTime", 100) ?? 100;
    public int InTimeQuantity { get; } = data?.GetInt("inTimeQuantity", 100) ?? 100;
    public int Size { get; } = data?.GetInt("size", 180) ?? 180;
}
