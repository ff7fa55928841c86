using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Automatic espionage from one base, with the number of spies sent each time.</summary>
public class AutoespionageModel(CommandData? data = null) : BaseRelatedPremiumService(data), IAutoespionageControllable
{
    public int Spies { get; set; }

    public override void ApplyCommandData(CommandData data)
    {
        Spies = data.GetInt("spies");
        base.ApplyCommandData(data);
    }

    void IAutoespionageControllable.SetSpies(int spies)
    {
        Spies = spies;
        NotifyObservers();
    }
}

/// <summary>The model's write of automatic espionage.</summary>
public interface IAutoespionageControllable
{
    void SetSpies(int spies);
}
