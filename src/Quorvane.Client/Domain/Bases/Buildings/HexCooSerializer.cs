using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A cell on the wire, where requests and answers name its place differently.</summary>
public static class HexCooSerializer
{
    public static CommandData Serialize(HexCoo hex) =>
        new CommandData().With("line", hex.Line).With("linePosition", hex.PositionInLine);

    public static HexCoo Deserialize(CommandData data) => new(data.GetInt("line"), data.GetInt("position"));
}
