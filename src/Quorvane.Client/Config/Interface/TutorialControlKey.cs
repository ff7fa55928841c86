namespace Quorvane.Client.Config;

/// <summary>The id and name by which tutorial chapters address a control.</summary>
public record TutorialControlKey(int Id, string Name);
