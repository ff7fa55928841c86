using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Asks for all of the player's sciences.</summary>
public class GetScienceStorageCommand() : TimeoutCommand((int)ServerCommand.ScienceGetStorage);
