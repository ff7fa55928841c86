namespace Quorvane.Client.Config;

/// <summary>Describes one kind of configuration: its file, its record class and, for texts, their language.</summary>
public readonly struct ConfigAssetStruct(string path, Type recordClass, object? value = null)
{
    /// <summary>The file's address; none while the configuration server is unknown.</summary>
    public Uri? uri { get; } =
        AppGlobalVariables.ConfigServer.Length == 0 ? null : new Uri($"{AppGlobalVariables.ConfigServer}/{path}");
    public object? assetValue { get; } = value;
    public Type assetType { get; } = recordClass;
    public string ConfigName { get; } = path;

    public string Language => assetValue as string ?? "";

    /// <summary>The name of the file inside the archives. It is in escaped form: a blank reads "%20".</summary>
    public string EntryName => Path.GetFileNameWithoutExtension(uri?.AbsolutePath ?? ConfigName);
}
