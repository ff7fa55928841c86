namespace Quorvane.Sandbox;

/// <summary>A command as it arrived, with the address of the balancer that took it.</summary>
public sealed record ReceivedCommand(Cmd Code, string Balancer, JsonObject Body);
