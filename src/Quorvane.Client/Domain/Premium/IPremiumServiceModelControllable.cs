using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The writes of the premium services model, which only its controller makes. An id that is not held is ignored.</summary>
public interface IPremiumServiceModelControllable
{
    void InitServices(IEnumerable<CommandData> services);
    void AddServices(IEnumerable<CommandData> services);
    PremiumService? AddService(CommandData data);
    void RemoveService(long id);
    void Prolong(long id, string intervalName, long serverTime);
    void SetAutoProlong(long id, bool enabled);
    void SetSuspended(long id, bool suspended);
    PremiumService? GetService(long id);
    void SetSpies(long id, int spies);
    void SetPilots(long id, int pilots);
}
