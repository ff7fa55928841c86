namespace Quorvane.Client.Net;

/// <summary>A byte buffer and the count of valid bytes in it.</summary>
public record ZipInfo(byte[] ArrayByte, int Length);
