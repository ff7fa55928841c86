using ICSharpCode.SharpZipLib.Zip.Compression;

namespace Quorvane.Client.Net;

/// <summary>Gathers the plain bytes of one link, inflating them when asked, and keeps an unfinished line for later.</summary>
internal sealed class LineBuffer(bool zip)
{
    public const int MaxReceivedBytes = 5 * 1024 * 1024;

    /// <summary>No honest line is this long; a peer that sends more is cut off.</summary>
    const int SizeLimit = 8 * MaxReceivedBytes;

    readonly Inflater? _decompresser = zip ? new Inflater() : null;
    byte[] _unzippedBytes = new byte[64 * 1024];
    int _length;

    public byte[] Bytes => _unzippedBytes;

    /// <summary>The count of leading bytes that make whole lines.</summary>
    public int WholeLength { get; private set; }

    public void Append(byte[] chunk)
    {
        int searchFrom = Math.Max(0, _length - 1);
        if (_decompresser is null)
            Copy(chunk);
        else
            Inflate(_decompresser, chunk);

        int lineEnd = _unzippedBytes.AsSpan(searchFrom.._length).LastIndexOf("\r\n"u8);
        if (lineEnd >= 0)
            WholeLength = searchFrom + lineEnd + 2;
    }

    public void DropWholeLines()
    {
        _unzippedBytes.AsSpan(WholeLength.._length).CopyTo(_unzippedBytes);
        _length -= WholeLength;
        WholeLength = 0;
    }

    void Copy(byte[] chunk)
    {
        MakeRoom(chunk.Length);
        chunk.CopyTo(_unzippedBytes, _length);
        _length += chunk.Length;
    }

    void Inflate(Inflater inflater, byte[] chunk)
    {
        inflater.SetInput(chunk);
        int count;
        do
        {
            MakeRoom(1);
            count = inflater.Inflate(_unzippedBytes, _length, _unzippedBytes.Length - _length);
            _length += count;
        } while (count > 0);
    }

    void MakeRoom(int count)
    {
        int needed = _length + count;
        if (needed > SizeLimit)
            throw new InvalidDataException($"A line is longer than {SizeLimit} bytes.");
        if (needed > _unzippedBytes.Length)
            Array.Resize(ref _unzippedBytes, Math.Clamp(_unzippedBytes.Length * 2, needed, SizeLimit));
    }
}
