using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Automatic exploration from one base, with the number of pilots sent each time.</summary>
public class AutoexplorationModel(CommandData? data = null)
    : BaseRelatedPremiumService(data),
        IAutoexplorationControllable
{
    public int Pilots { get; set; }

    public override void ApplyCommandData(CommandData data)
    {
        Pilots = data.GetInt("pilots");
        base.ApplyCommandData(data);
    }

    void IAutoexplorationControllable.SetPilots(int pilots)
    {
        Pilots = pilots;
        NotifyObservers();
    }
}

/// <summary>The model's write of automatic exploration.</summary>
public interface IAutoexplorationControllable
{
    void SetPilots(int pilots);
}
