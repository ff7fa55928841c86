namespace Quorvane.Client.Domain;

/// <summary>Keeps a batch open on a buffs model until disposed, so that an error cannot freeze every buffable.</summary>
public readonly struct BuffsBatch : IDisposable
{
    readonly IBuffsModelControllable? _model;

    public BuffsBatch(IBuffsModelControllable? model)
    {
        _model = model;
        model?.StartBatchChange();
    }

    public void Dispose() => _model?.EndBatchChange();
}
