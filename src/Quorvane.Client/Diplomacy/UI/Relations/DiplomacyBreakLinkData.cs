namespace Quorvane.Client.Diplomacy;

/// <summary>The next moment a relation changes by itself, and the text that names what happens then.</summary>
/// <param name="expireAt">Server time, in milliseconds.</param>
/// <param name="title">The text key of the countdown's title.</param>
public readonly record struct DiplomacyBreakLinkData(long expireAt, string title);
