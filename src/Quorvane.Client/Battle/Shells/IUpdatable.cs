namespace Quorvane.Client.Battle;

/// <summary>A battle object advanced once a frame with the server time.</summary>
public interface IUpdatable
{
    void Update(long battleTime);
}
