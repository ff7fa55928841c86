namespace Quorvane.Client.Domain;

/// <summary>A card or skill as a source of buffs in the statistics.</summary>
public interface IBuffContainer
{
    List<BuffInfo>? getBuffs { get; }
    string getName { get; }
}
