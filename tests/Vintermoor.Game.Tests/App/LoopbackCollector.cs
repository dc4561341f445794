/*
 * Listens on a free loopback port and handles requests one after another on a background task. A
 * request is queued in Received before its answer goes out, so a client that has its status can
 * already find it there.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vintermoor.Game.Tests.App;

/// <summary>A real HTTP server on this machine that gives the listed statuses in turn and then answers no more.</summary>
internal sealed class LoopbackCollector : IDisposable
{
    private readonly HttpListener listener = new();

    public LoopbackCollector(params int[] statuses)
    {
        var root = $"http://127.0.0.1:{FreePort()}/";
        Url = root + "api/event";
        listener.Prefixes.Add(root);
        listener.Start();
        _ = Task.Run(() => Serve(new Queue<int>(statuses)));
    }

    public string Url { get; }

    public ConcurrentQueue<(HttpListenerRequest Request, string Body)> Received { get; } = [];

    /// <summary>
    /// Port 0 lets the system choose. The probe gives the port up on return, because the listener's
    /// prefix must name a definite number.
    /// </summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose() => listener.Close();

    private async Task Serve(Queue<int> statuses)
    {
        while (listener.IsListening)
        {
            var exchange = await listener.GetContextAsync();
            Received.Enqueue((exchange.Request, await new StreamReader(exchange.Request.InputStream).ReadToEndAsync()));
            // With no status left the request is recorded but its response stays open, so the
            // client is kept waiting.
            if (!statuses.TryDequeue(out var status)) continue;
            exchange.Response.StatusCode = status;
            exchange.Response.Close();
        }
    }
}
