using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;

namespace Vintermoor.Game.App;

/// <summary>The connection to the analytics collector. All its work, even setting up the client, is off the main thread.</summary>
internal sealed class EventCollector(AppFacts facts, AppLogger logger) : IDisposable
{
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30) });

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
        var failure = $"Failed to submit event: {(int)status}, Body: {answer}";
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
            using var response = await Client.Value.SendAsync(request, quitting.Token);
            return (response.StatusCode, await response.Content.ReadAsStringAsync(quitting.Token));
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return (0, "");
        }
    }
}
