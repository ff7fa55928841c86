namespace Quorvane.Sandbox;

/// <summary>An amount of energy and of workers: needed, used or free.</summary>
public readonly record struct Load(int Energy, int Workers)
{
    public static Load operator +(Load a, Load b) => new(a.Energy + b.Energy, a.Workers + b.Workers);

    public static Load operator -(Load a, Load b) => new(a.Energy - b.Energy, a.Workers - b.Workers);

    public bool Covers(Load need) => Energy >= need.Energy && Workers >= need.Workers;
}
