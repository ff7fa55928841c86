using Quorvane.Client.Domain;

namespace Quorvane.Client.Buffs;

/// <summary>The buffables' window as the configurations below open it.</summary>
internal sealed class BuffableDetails : IBuffableDetails
{
    public void Show(
        string title,
        string? description,
        IReadOnlyCollection<KeyValuePair<BuffableNumber, string>> buffables,
        bool ownBuffables
    ) => BuffablePopup.Show(title, description, buffables, ownBuffables);
}
