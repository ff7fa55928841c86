namespace Quorvane.Client.Domain;

/// <summary>The window that lists buffables under their labels, as the configurations below open it; the buffs feature provides it.</summary>
public interface IBuffableDetails
{
    /// <summary>Shows buffables under their labels; those that the window owns are destroyed when it closes.</summary>
    void Show(
        string title,
        string? description,
        IReadOnlyCollection<KeyValuePair<BuffableNumber, string>> buffables,
        bool ownBuffables
    );
}
