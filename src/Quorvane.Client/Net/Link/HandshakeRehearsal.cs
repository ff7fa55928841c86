using System.IO.Pipelines;
using System.Net;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading;

namespace Quorvane.Client.Net;

/// <summary>
/// Shakes hands once, as the game starts, between two ends of a link held in memory, so that the first real link finds
/// the secure layer's code compiled, its native library loaded and its certificate check warm. It opens no socket and
/// trusts nothing but the throwaway certificate it makes for itself.
/// </summary>
public static class HandshakeRehearsal
{
    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    /// <summary>Only warms: it writes no log line and keeps nothing; its task tells whether the rehearsal went through.</summary>
    public static Task<bool> Start() => Task.Run(Rehearse);

    internal static async Task<bool> Rehearse()
    {
        try
        {
            using var certificate = Throwaway();
            Pipe toServer = new(),
                toClient = new();
            await using var clientEnd = new MemoryLinkEnd(toClient.Reader, toServer.Writer);
            await using var serverEnd = new MemoryLinkEnd(toServer.Reader, toClient.Writer);
            await using var client = new SslStream(
                clientEnd,
                false,
                (_, presented, chain, errors) => TrustedRoots.Validate(presented, chain, errors, [certificate])
            );
            await using var server = new SslStream(serverEnd, false);
            await Task.WhenAll(
                client.AuthenticateAsClientAsync(
                    new SslClientAuthenticationOptions { TargetHost = IPAddress.Loopback.ToString() }
                ),
                server.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = certificate })
            );
            // One line each way, as a login and its answer go.
            byte[] line = "{}\r\n"u8.ToArray();
            await server.WriteAsync(line);
            await client.ReadExactlyAsync(new byte[line.Length]);
            await client.WriteAsync(line);
            await server.ReadExactlyAsync(new byte[line.Length]);
            return true;
        }
        catch (Exception failure) when (failure is AuthenticationException or IOException or CryptographicException)
        {
            // The real link reports its own failures; a rehearsal that fails has only warmed less.
            return false;
        }
    }

    /// <summary>A certificate of the kind that the sandbox presents: a P-256 key, signed by itself, for a loopback address.</summary>
    static X509Certificate2 Throwaway()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Handshake rehearsal", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false)
        );
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddMinutes(-5), now.AddHours(1));
    }

    /// <summary>One end of a link in memory: it reads what the other end writes.</summary>
    sealed class MemoryLinkEnd(PipeReader incoming, PipeWriter outgoing) : Stream
    {
        readonly Stream _incoming = incoming.AsStream();
        readonly Stream _outgoing = outgoing.AsStream();

        public override bool CanRead => true;
        public override bool CanWrite => true;
        public override bool CanSeek => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => _incoming.Read(buffer, offset, count);

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            _incoming.ReadAsync(buffer, cancellation);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            _incoming.ReadAsync(buffer, offset, count, cancellation);

        public override void Write(byte[] buffer, int offset, int count) => _outgoing.Write(buffer, offset, count);

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default) =>
            _outgoing.WriteAsync(buffer, cancellation);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            _outgoing.WriteAsync(buffer, offset, count, cancellation);

        public override void Flush() => _outgoing.Flush();

        public override Task FlushAsync(CancellationToken cancellation) => _outgoing.FlushAsync(cancellation);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _incoming.Dispose();
                _outgoing.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
