using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A developer's request for a test event.</summary>
public class EventSetFakeCommand() : TimeoutCommand((int)ServerCommand.EventSetFake);
