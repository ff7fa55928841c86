namespace Quorvane.Client.Fleet;

/// <summary>One row of a general's presets: the stored name, empty when the row holds none.</summary>
public readonly record struct PresetModel(string? Name, int Index, long CaptainId)
{
    public bool Exists => !string.IsNullOrEmpty(Name);
}
