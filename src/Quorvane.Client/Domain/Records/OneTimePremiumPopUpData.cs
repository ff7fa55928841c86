namespace Quorvane.Client.Domain;

/// <summary>The offer of a single payment in deuterium, and who is told the answer.</summary>
public class OneTimePremiumPopUpData(OneTimePremiumType type, int deuterium, SceneObject? receiver, object? data)
{
    public OneTimePremiumType type = type;
    public int deuterium = deuterium;
    public object? data = data;

    public virtual SceneObject? receiver { get; set; } = receiver;
}
