namespace Quorvane.Sandbox;

/// <summary>A server time at which the client should sync, and the name of the controller that wants it.</summary>
public sealed record NextUpdate(long Time, string Controller = "")
{
    /// <summary>The soonest that any feature asks for, or null when none does.</summary>
    internal static NextUpdate? Soonest(FeatureSet features, Turn turn) =>
        features.Select(feature => feature.WhenToUpdate(turn)).MinBy(update => update?.Time);
}
