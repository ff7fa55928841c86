using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Asks for the whole diplomacy state.</summary>
public class GetDiplomacyCommand() : TimeoutCommand((int)ServerCommand.DiplomacyDiplomacyGet);
