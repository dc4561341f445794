using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;

namespace Vintermoor.Game.App;

/// <summary>The connection to the analytics collector. All its work, even setting up the client, is off the main thread.</summary>
/// <remarks>
/// The collector is outside input like any other: of its answer only the start is read, within a time limit, and what
/// is logged of it is one short line.
/// </remarks>
internal sealed class EventCollector(AppFacts facts, AppLogger logger) : IDisposable
{
    /// <summary>Of the answer's body; a collector says what it has to say in far less.</summary>
    public const int MostAnswerBytes = 4096;

    /// <summary>Of the answer, in a log line.</summary>
    public const int MostLoggedCharacters = 300;

    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(10);

    // An answer that was not read to its end is cut off with its connection, rather than drained for the next request.
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { MaxResponseDrainSize = 0 }) { Timeout = TimeSpan.FromSeconds(30) });

    private readonly CancellationTokenSource quitting = new();

    private string UserAgent =>
        $"{facts.ProductName}/{facts.Version} ({SystemText(facts)}; " +
        $"Device_{(facts.DeviceModel == "n/a" ? "Unknown" : facts.DeviceModel)}; VintermoorEngine_{facts.Version})";

    public static string SystemText(AppFacts facts) => facts.Platform switch
    {
        HostPlatform.IPhone => $"iOS {facts.OperatingSystem}",
        HostPlatform.Android => $"Android {facts.OperatingSystem}",
        _ => facts.OperatingSystem,
    };

    /// <summary>Succeeds when the body need not be sent again: it was accepted, or refused as malformed.</summary>
    public Task Post(string url, string body) => Task.Run(async () =>
    {
        var (status, answer) = await Exchange(url, body);
        var failure = $"Failed to submit event: {(int)status}, Body: {OneLine(answer)}";
        if (status == HttpStatusCode.BadRequest) logger.LogWarning($"{failure}, skipping");
        else if (status is 0 or > HttpStatusCode.BadRequest) throw new HttpRequestException(failure);
    });

    /// <summary>Abandons a request that is still waiting for its answer.</summary>
    public void Dispose() => _ = quitting.CancelAsync();

    /// <summary>The status is 0 when no answer came.</summary>
    private async Task<(HttpStatusCode Status, string Answer)> Exchange(string url, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        request.Content.Headers.ContentType = new("application/json");

        // Headers take ASCII only, and some systems have accents in their names.
        request.Headers.TryAddWithoutValidation("User-Agent", Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(UserAgent)));
        try
        {
            using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, quitting.Token);
            return (response.StatusCode, await ReadStart(response.Content));
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return (0, "");
        }
    }

    /// <summary>Up to <see cref="MostAnswerBytes"/> of the body, or what came of them in time.</summary>
    private async Task<string> ReadStart(HttpContent content)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(quitting.Token);
        deadline.CancelAfter(AnswerTime);
        var start = new byte[MostAnswerBytes];
        var length = 0;
        try
        {
            await using var stream = await content.ReadAsStreamAsync(deadline.Token);
            while (length < start.Length && await stream.ReadAsync(start.AsMemory(length), deadline.Token) is var read and > 0)
            {
                length += read;
            }
        }
        catch (Exception exception) when (exception is IOException or HttpRequestException or OperationCanceledException)
        {
            // The status has come; what came of the body will do.
        }

        return Encoding.UTF8.GetString(start, 0, length);
    }

    private static string OneLine(string answer) => AppLogger.Quote(answer, MostLoggedCharacters);
}
