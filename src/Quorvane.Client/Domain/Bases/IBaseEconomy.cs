namespace Quorvane.Client.Domain;

/// <summary>The base's economy as the models drive it: a base's frame, and a conveyor that asks to be weighed again for pausing.</summary>
public interface IBaseEconomy
{
    void Update(IReadonlyBaseModel baseModel);

    void Reconsider(IAutoPausable pausable);
}
