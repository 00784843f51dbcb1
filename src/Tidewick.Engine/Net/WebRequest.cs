namespace Tidewick.Engine;

/// <summary>One HTTP request. It travels off the main thread, is sent once, and never throws: every failure is a reply.</summary>
public sealed class WebRequest(string url, string method = "GET")
{
    private const int ChunkBytes = 16 << 10;
    private const int DefaultMaxReplyBytes = 4 << 20;

    // A stepped launch shares its computer with many others, and must not time out merely because that is busy.
    private const int SteppedPatience = 10;

    private static readonly HttpClient Remote = NewClient(useProxy: true);
    private static readonly HttpClient Loopback = NewClient(useProxy: false);
    private static readonly WebReply TimedOut = WebReply.None("Request timeout");

    public Dictionary<string, string> Headers { get; } = [];
    public byte[] Body { get; init; } = [];

    /// <summary>Sent even when there is no body.</summary>
    public string? ContentType { get; init; }

    /// <summary>Takes the place of <see cref="Body"/> and <see cref="ContentType"/>.</summary>
    public MultipartFormDataContent? Form { get; init; }

    /// <summary>The most of a reply's body that is read. A longer reply fails as one that could not be read, and is not kept.</summary>
    public int MaxReplyBytes { get; init; } = DefaultMaxReplyBytes;

    /// <summary>Real time allowed for the whole exchange.</summary>
    public double TimeoutSeconds { get; init; } = 100;

    /// <summary>How much of the reply's body has arrived, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Set when the wait returned by <see cref="Send()"/> is over.</summary>
    public WebReply Reply { get; private set; } = WebReply.None("Not answered yet");

    /// <summary>Sends the request and gives the wait that a routine yields.</summary>
    public Wait Send()
    {
        var answered = false;
        Send(reply => (Reply, answered) = (reply, true));
        return Wait.Until(() => answered);
    }

    /// <summary>Sends the request and answers on the main thread, on a later frame.</summary>
    public void Send(Action<WebReply> done)
    {
        var latency = Device.Current.Latency;
        Launch.AwaitLate(SendAsync(), Math.Min(latency, TimeoutSeconds), reply => done(latency > TimeoutSeconds ? TimedOut : reply));
    }

    /// <summary>For work that must go on while the launch is paused.</summary>
    public Task<WebReply> SendAsync()
    {
        if (!Device.Current.IsOnline) return Task.FromResult(WebReply.None("The device is offline"));
        if (!IsWebAddress(url)) return Task.FromResult(WebReply.None("Not a web address"));
        var patience = TimeSpan.FromSeconds(TimeoutSeconds * (Launch.Current.Options.IsStepped ? SteppedPatience : 1));
        return Task.Run(() => Exchange(patience));
    }

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<WebReply> Exchange(TimeSpan patience)
    {
        using var deadline = new CancellationTokenSource(patience);
        try
        {
            using var message = ToMessage();
            var client = message.RequestUri!.IsLoopback ? Loopback : Remote;
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var (status, length) = ((int)response.StatusCode, response.Content.Headers.ContentLength);
            var error = response.IsSuccessStatusCode ? "" : $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd();
            var body = await Download(response.Content, length, deadline.Token);
            return body is null
                ? new WebReply(status, [], $"The reply is longer than {MaxReplyBytes} bytes") { IsUnreadable = true }
                : new WebReply(status, body, error) { ContentLength = length };
        }
        catch (OperationCanceledException)
        {
            return TimedOut;
        }
        catch (Exception failure)
        {
            return WebReply.None(failure.Message);
        }
    }

    private HttpRequestMessage ToMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(method), url) { Content = Form ?? PlainContent() };
        foreach (var (name, value) in Headers) message.Headers.Add(name, value);
        return message;
    }

    private HttpContent? PlainContent()
    {
        if (Body.Length == 0 && ContentType is null) return null;
        return new ByteArrayContent(Body) { Headers = { ContentType = ContentType is null ? null : new(ContentType) } };
    }

    // Null once the reply has proved too long: the rest is never read. A body that says how long it is arrives straight in an
    // array of that size, rather than in one grown and copied as it comes: a bundle is large enough for that to count.
    private async Task<byte[]?> Download(HttpContent content, long? length, CancellationToken deadline)
    {
        await using var source = await content.ReadAsStreamAsync(deadline);
        var expected = method == HttpMethod.Head.Method ? 0 : Math.Min(length ?? 0, MaxReplyBytes);
        using var body = new MemoryStream((int)expected);
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, deadline) is var count and > 0)
        {
            if (body.Length + count > MaxReplyBytes) return null;
            body.Write(chunk, 0, count);
            if (length > 0) Progress = (float)body.Length / length.Value;
        }
        Progress = 1;
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }
}
