namespace Quorvane.Client.Interface;

/// <summary>The variable-size table under the name by which the missions list looks for it.</summary>
public class MissionsUITable : ExtendedUITable;
