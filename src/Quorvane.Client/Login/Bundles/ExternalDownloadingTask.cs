namespace Quorvane.Client.Login;

/// <summary>An external bundle to fetch, with its size in megabytes.</summary>
public readonly record struct ExternalDownloadingTask(string AssetName, float Size);
