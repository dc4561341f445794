using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Vintermoor.Game.Tests.App;

/// <summary>A hostile collector on this machine: it answers every request with a body that never ends.</summary>
internal sealed class EndlessCollector : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private long sent;

    /// <param name="isChunked">Whether the body comes in chunks, or under a length of 2 GB.</param>
    public EndlessCollector(int status, bool isChunked)
    {
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/api/event";
        var head = $"HTTP/1.1 {status} Whatever\r\nContent-Type: text/plain\r\n" +
            (isChunked ? "Transfer-Encoding: chunked\r\n\r\n" : $"Content-Length: {2L << 30}\r\n\r\n");
        var piece = new string('x', 4000) + "\r\n";
        _ = Task.Run(() => Serve(Encoding.ASCII.GetBytes(head), Encoding.ASCII.GetBytes(isChunked ? $"{piece.Length:x}\r\n{piece}\r\n" : piece)));
    }

    public string Url { get; }

    /// <summary>Bytes of body sent so far, to all requests together.</summary>
    public long Sent => Interlocked.Read(ref sent);

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
    }

    private async Task Serve(byte[] head, byte[] piece)
    {
        while (!closing.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(closing.Token);
            _ = Task.Run(() => Answer(client, head, piece));
        }
    }

    private async Task Answer(TcpClient client, byte[] head, byte[] piece)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            // The request is small and comes at once; what it says does not matter.
            if (await stream.ReadAsync(new byte[64 * 1024], closing.Token) == 0) return;
            await stream.WriteAsync(head, closing.Token);
            while (true)
            {
                await stream.WriteAsync(piece, closing.Token);
                Interlocked.Add(ref sent, piece.Length);
            }
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
            // The game hung up, as it should.
        }
    }
}
