namespace Quorvane.Sandbox;

/// <summary>An ally of the player's who joined his robbery or capture with an assistance of his own, and when it arrives.</summary>
public sealed record MissionAssistant(string Player, string MissionId, long ArrivesAt);
