using System.Globalization;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A simple internet check: fetch the start of a well-known page (the settings' address) and call it online when
/// anything came back. The fetch runs off the main thread with the settings' time-out, and its answer is handed
/// to the caller on the main thread in a later frame, so no frame ever waits on the network.
/// </summary>
public sealed class NetworkManager : Behaviour
{
    /// <summary>How much of the page is read: enough to know something answered.</summary>
    public const int BUFFER_LENGTH = 80;

    public const int FIRST_OK_STATUS = 200;
    public const int LAST_OK_STATUS = 298;

    public static NetworkManager? Instance;

    private static readonly Lazy<HttpClient> Client = new(
        static () => new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
        {
            // Each fetch carries its own time-out from the settings.
            Timeout = Timeout.InfiniteTimeSpan,
        },
        LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly List<PendingFetch> pending = [];

    /// <summary>The answer of the last check delivered, or null before the first.</summary>
    public bool? LastConnectionResult { get; private set; }

    /// <summary>Fetches still running or waiting to be delivered.</summary>
    public int PendingCount => pending.Count;

    protected override void Awake() => RunLongSingleton.Claim(ref Instance, this);

    /// <summary>Whether the settings' test page answers; <paramref name="onResult"/> hears it on the main thread.</summary>
    public void CheckConnection(Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        GetHtmlFromUri(ServiceSettings.Current.ConnectivityTestUrl, text =>
        {
            LastConnectionResult = text.Length > 0;
            onResult(text.Length > 0);
        });
    }

    /// <summary>
    /// The first <see cref="BUFFER_LENGTH"/> characters of the page at <paramref name="resource"/>, padded with
    /// zero characters to that length, for a status from 200 to 298; the empty text for any other status or error.
    /// </summary>
    public void GetHtmlFromUri(string resource, Action<string> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        TimeSpan timeout = TimeSpan.FromSeconds(ServiceSettings.Current.ConnectivityTimeoutSeconds);
        Task<FetchResult> task = ServiceSettingsReader.IsWebAddress(resource)
            ? Task.Run(() => FetchAsync(resource, timeout))
            : Task.FromResult(new FetchResult(string.Empty, "it is not an absolute http or https address"));
        // Asked between frames, the next frame is already a later one.
        int askedAt = World.InFrame ? Time.FrameCount : Time.FrameCount - 1;
        pending.Add(new PendingFetch(resource, task, onDone, askedAt));
    }

    protected override void Update()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            PendingFetch fetch = pending[i];
            // Never in the frame that asked, so a caller always hears back later, as from a real network.
            if (!fetch.Task.IsCompleted || Time.FrameCount <= fetch.AskedAtFrame)
            {
                continue;
            }
            pending.RemoveAt(i);
            i--;
            FetchResult result = fetch.Task.Result;
            if (result.Problem is not null)
            {
                Log.Info($"could not fetch \"{fetch.Resource}\": {result.Problem}");
            }
            fetch.OnDone(result.Text);
        }
    }

    private static async Task<FetchResult> FetchAsync(string resource, TimeSpan timeout)
    {
        using var expiry = new CancellationTokenSource(timeout);
        try
        {
            using HttpResponseMessage response = await Client.Value
                .GetAsync(resource, HttpCompletionOption.ResponseHeadersRead, expiry.Token)
                .ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status is < FIRST_OK_STATUS or > LAST_OK_STATUS)
            {
                return new FetchResult(string.Empty, $"status {status}");
            }
            Stream body = await response.Content.ReadAsStreamAsync(expiry.Token).ConfigureAwait(false);
            await using (body.ConfigureAwait(false))
            {
                using var reader = new StreamReader(body);
                char[] buffer = new char[BUFFER_LENGTH];
                int filled = 0;
                while (filled < BUFFER_LENGTH)
                {
                    int read = await reader.ReadAsync(buffer.AsMemory(filled), expiry.Token).ConfigureAwait(false);
                    if (read == 0)
                    {
                        break;
                    }
                    filled += read;
                }
                return new FetchResult(new string(buffer), null);
            }
        }
        catch (OperationCanceledException)
        {
            return new FetchResult(string.Empty, string.Create(CultureInfo.InvariantCulture, $"no answer within {timeout.TotalSeconds:0.##} s"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or NotSupportedException)
        {
            return new FetchResult(string.Empty, e.Message);
        }
    }

    private readonly record struct FetchResult(string Text, string? Problem);

    private sealed record PendingFetch(string Resource, Task<FetchResult> Task, Action<string> OnDone, int AskedAtFrame);
}
