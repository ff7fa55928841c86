namespace Quorvane.Client.Config;

/// <summary>A science, by its key, and its place in the research queue.</summary>
public readonly record struct ScienceLearnData(string key, int index);
