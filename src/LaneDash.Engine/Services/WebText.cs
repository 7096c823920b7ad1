/*
 * Starts an https download on a pool thread and returns at once with a request the caller polls.
 * RunAsync waits for the headers, then has ReadLimitedAsync read the body under the same deadline.
 * Refusals, error statuses, timeouts and exceptions all end in the request's Fail, so a poller is
 * not left waiting.
 */
using System.Text;

namespace LaneDash.Engine;

/// <summary>Small https text downloads for the game (news, remote settings). Never throws into the game.</summary>
public static class WebText
{
    public const int MaxBytes = 64 * 1024;
    /// <summary>
    /// Must stay above SharedClient: static fields initialize in textual order, and a client built
    /// first would be given a zero timeout, which HttpClient rejects by throwing.
    /// </summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient SharedClient = new() { Timeout = Timeout };

    /// <summary>Starts fetching <paramref name="url"/>; only https is allowed.</summary>
    public static WebTextRequest Fetch(string url) => Fetch(url, SharedClient);

    internal static WebTextRequest Fetch(string url, HttpClient client)
    {
        var request = new WebTextRequest();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            request.Fail($"Only https links can be fetched: {url}");
            return request;
        }
        _ = Task.Run(() => RunAsync(client, uri, request));
        return request;
    }

    private static async Task RunAsync(HttpClient client, Uri uri, WebTextRequest request)
    {
        // The client's timeout stops at the headers; this one also covers reading the body.
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!response.IsSuccessStatusCode)
            {
                request.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            var body = await ReadLimitedAsync(response.Content, deadline.Token);
            if (body is null)
                request.Fail($"response too large (over {MaxBytes} bytes)");
            else
                request.Succeed(body);
        }
        catch (OperationCanceledException)
        {
            request.Fail($"timed out after {Timeout.TotalSeconds:0} s");
        }
        catch (Exception e)
        {
            request.Fail(e.Message);
        }
    }

    /// <summary>The body as text, or null when it is larger than <see cref="MaxBytes"/>.</summary>
    private static async Task<string?> ReadLimitedAsync(HttpContent content, CancellationToken cancel)
    {
        // The length is null when the server sends none; the comparison is then false and the
        // counted read below enforces the limit.
        if (content.Headers.ContentLength > MaxBytes)
            return null;
        // The one spare byte tells a full body from an oversized one: 65536 bytes are accepted,
        // while a 65537th fills the buffer, ends the loop and gives null.
        var buffer = new byte[MaxBytes + 1];
        var filled = 0;
        await using var stream = await content.ReadAsStreamAsync(cancel);
        int read;
        while (filled < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(filled), cancel)) > 0)
            filled += read;
        return filled > MaxBytes ? null : Decode(buffer.AsSpan(0, filled));
    }

    private static string Decode(ReadOnlySpan<byte> body)
    {
        // GetString would keep a leading byte order mark as a character, so it is cut off first.
        var preamble = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(body.StartsWith(preamble) ? body[preamble.Length..] : body);
    }
}
