/*
 * Checks how NetworkManager turns an HTTP fetch into online or offline and hands the answer to a
 * callback. Start puts the test address and time-out into ServiceSettings.Current and then adds
 * the component. A test calls CheckConnection or GetHtmlFromUri with a callback that fills a local
 * variable, and Await steps the world until that variable is set. ClosedPort, a silent TcpListener
 * and OneAnswerServer play the remote end.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Ads;

/// <summary>Only the loopback address: a closed port, a listener that never answers, and one that answers once.</summary>
[Collection(WorldCollection.Name)]
public sealed class NetworkManagerTests
{
    /// <summary>Frames to wait for a background fetch before giving up; far beyond any time-out used here.</summary>
    private const int MAX_FRAMES = 3000;

    /// <summary>
    /// The settings are in place before the component is added, so whatever it reads as it starts
    /// comes from them. The step gives it one frame before the test asks anything.
    /// </summary>
    private static (World World, NetworkManager Net) Start(string testUrl, float timeoutSeconds = 5f)
    {
        World world = GameFixture.NewWorld();
        ServiceSettings.Current = ServiceSettings.Defaults with { ConnectivityTestUrl = testUrl, ConnectivityTimeoutSeconds = timeoutSeconds };
        NetworkManager net = new GameObject("NetworkManager").AddComponent<NetworkManager>();
        world.Step(GameFixture.Frame);
        return (world, net);
    }

    /// <summary>Steps frames until the answer arrives; returns it and the frames it took.</summary>
    private static (T? Answer, int Frames) Await<T>(World world, Func<T?> answer)
    {
        int frames = 0;
        // Null means no answer yet, while false is a real answer, so callers use bool? or string?.
        // If the frames run out the result stays null, which fails the callers' assertions.
        while (answer() is null && frames < MAX_FRAMES)
        {
            world.Step(GameFixture.Frame);
            frames++;
            if (answer() is null)
            {
                // The fetch takes real time while frames step as fast as they can. Sleeping 2 ms
                // in each makes 3000 frames last about 6 seconds or more, longer than the default
                // time-out of 5.
                Thread.Sleep(2);
            }
        }
        return (answer(), frames);
    }

    /// <summary>
    /// Port 0 makes the system choose a free port. Stopping the listener then leaves a number on
    /// which it no longer listens.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The chosen number is known only after Start; until then the endpoint still holds 0.
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static string Url(int port) => string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}/");

    [Fact]
    public void A_closed_local_port_is_offline_and_the_answer_comes_in_a_later_frame()
    {
        using var capture = new LogCapture();
        (World world, NetworkManager net) = Start(Url(ClosedPort()));
        bool? online = null;
        int askedAt = Time.FrameCount;

        net.CheckConnection(result => online = result);
        // The callback must not run inside CheckConnection itself; the answer may come only once
        // frames are stepped.
        Assert.Null(online);

        (bool? answer, int frames) = Await(world, () => online);
        Assert.False(answer);
        Assert.True(frames >= 1);
        Assert.True(Time.FrameCount > askedAt);
        // An answered request must also leave the pending list, not just call back.
        Assert.Equal(0, net.PendingCount);
        Assert.Single(capture.Messages, m => m.Contains("could not fetch", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listener_that_never_answers_is_offline_once_the_time_out_runs_out()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        // The system completes connections for a listening socket even if nobody accepts them. The
        // client therefore connects and waits for a reply, and only the 0.3 second time-out can
        // end the wait.
        listener.Start();
        try
        {
            (World world, NetworkManager net) = Start(Url(((IPEndPoint)listener.LocalEndpoint).Port), timeoutSeconds: 0.3f);
            bool? online = null;
            net.CheckConnection(result => online = result);
            (bool? answer, _) = Await(world, () => online);
            Assert.False(answer);
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>
    /// The status alone decides: 204 and 298 count as online with an empty body, while 299 is
    /// offline although it has one.
    /// </summary>
    [Theory]
    [InlineData(200, "hello", true)]
    [InlineData(204, "", true)]
    [InlineData(298, "", true)]
    [InlineData(299, "almost", false)]
    [InlineData(404, "missing", false)]
    [InlineData(500, "", false)]
    public void A_local_listener_counts_as_online_for_a_status_from_200_to_298(int status, string body, bool expected)
    {
        using var server = new OneAnswerServer(status, body);
        (World world, NetworkManager net) = Start(server.Url);
        bool? online = null;
        net.CheckConnection(result => online = result);
        (bool? answer, _) = Await(world, () => online);
        Assert.Equal(expected, answer);
        Assert.Equal(expected, net.LastConnectionResult);
    }

    [Theory]
    [InlineData("hello")]
    [InlineData("0123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789")]
    public void The_page_start_is_always_eighty_characters_padded_with_zero_characters(string body)
    {
        using var server = new OneAnswerServer(200, body);
        (World world, NetworkManager net) = Start(server.Url);
        string? text = null;
        net.GetHtmlFromUri(server.Url, t => text = t);
        (string? answer, _) = Await(world, () => text);

        Assert.Equal(NetworkManager.BUFFER_LENGTH, answer!.Length);
        // The slice is taken only for a longer body, since a range past the end would throw. With
        // a length of 80, "hello" becomes 5 characters and 75 zero characters, and the longer body
        // is cut to its first 80 with nothing to pad.
        string read = body.Length > NetworkManager.BUFFER_LENGTH ? body[..NetworkManager.BUFFER_LENGTH] : body;
        Assert.Equal(read.PadRight(NetworkManager.BUFFER_LENGTH, '\0'), answer);
    }

    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("not an address")]
    public void An_address_that_is_not_http_is_never_fetched_and_reads_offline(string address)
    {
        (World world, NetworkManager net) = Start(address);
        bool? online = null;
        net.CheckConnection(result => online = result);
        // One step is enough without Await, because no background fetch has to finish.
        world.Step(GameFixture.Frame);
        Assert.False(online);
    }

    /// <summary>Answers the first request on a loopback port with a fixed status and body, then closes.</summary>
    private sealed class OneAnswerServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly Task serving;

        public OneAnswerServer(int status, string body)
        {
            // Listening must begin before Url is built, because the real port exists only from
            // then on. A client that connects before the task accepts waits in the listener's
            // queue.
            listener.Start();
            // The class name is needed because the Url property hides the outer method of the same
            // name.
            Url = NetworkManagerTests.Url(((IPEndPoint)listener.LocalEndpoint).Port);
            serving = Task.Run(async () =>
            {
                using TcpClient client = await listener.AcceptTcpClientAsync();
                using NetworkStream stream = client.GetStream();
                var request = new byte[4096];
                int seen = 0;
                // A request may arrive in pieces, so each pass searches everything read so far for
                // the blank line that ends the headers; one split over two reads is still found.
                // The loop also ends when the client closes or the 4096 bytes are full.
                while (seen < request.Length)
                {
                    int read = await stream.ReadAsync(request.AsMemory(seen));
                    if (read == 0)
                    {
                        break;
                    }
                    seen += read;
                    if (Encoding.ASCII.GetString(request, 0, seen).Contains("\r\n\r\n", StringComparison.Ordinal))
                    {
                        break;
                    }
                }
                byte[] content = Encoding.UTF8.GetBytes(body);
                // Content-Length must count the encoded bytes, not the characters, or the client
                // would wait for more or stop short.
                string head = string.Create(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} Answer\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(content);
            });
        }

        public string Url { get; }

        public void Dispose()
        {
            // Stopping comes first: it makes an accept that is still waiting fail, so the task can
            // end. Wait reports that failure as an AggregateException, and gives up after 5
            // seconds if the task hangs.
            listener.Stop();
            try
            {
                serving.Wait(TimeSpan.FromSeconds(5));
            }
            catch (AggregateException)
            {
                // The listener stopped before anyone asked.
            }
        }
    }
}
