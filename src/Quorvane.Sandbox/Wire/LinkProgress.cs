namespace Quorvane.Sandbox;

/// <summary>
/// How far one link has got: the client's lines that were read and handled, and the packed bytes written to the
/// client, with whether more lines wait to be written.
/// </summary>
public readonly record struct LinkProgress(long HandledLines, long WrittenBytes, bool IsWriting);
