namespace Quorvane.Client.Domain;

/// <summary>A cell of a base: its ring and its place on the ring.</summary>
public readonly record struct HexCoo(int Line, int PositionInLine)
{
    public override string ToString() => $"{Line};{PositionInLine}";
}
