/*
 * Tests WebText.Fetch, which returns a request at once and fills in either text or error by the
 * time isDone turns true. Address checks and the unreachable host go through the plain call. Size,
 * encoding and status tests use the local Fetch helper, whose client gets a prepared response from
 * CannedHandler without touching the network.
 */
using System.Net;
using System.Net.Sockets;

namespace LaneDash.Tests.Services;

public sealed class WebTextTests
{
    /// <summary>
    /// Waits longer than the fetch's own timeout, so a slow request ends by its own error before
    /// the test gives up.
    /// </summary>
    private static readonly TimeSpan Patience = WebText.Timeout + TimeSpan.FromSeconds(5);

    [Theory]
    [InlineData("http://example.com/news.txt")]
    [InlineData("ftp://example.com/news.txt")]
    [InlineData("file:///etc/hostname")]
    [InlineData("news.txt")]
    [InlineData("")]
    public void Anything_but_https_fails_at_once(string url)
    {
        var request = WebText.Fetch(url);

        // No waiting here: a refused address must be finished when Fetch returns.
        Assert.True(request.isDone);
        Assert.Null(request.text);
        Assert.Contains("https", request.error);
    }

    [Fact]
    public void An_unreachable_host_ends_with_an_error_within_the_timeout()
    {
        // Port 0 lets the system choose a free port; stopping the listener then leaves a port
        // number where nothing is expected to answer.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var request = WebText.Fetch($"https://127.0.0.1:{port}/news.txt");

        Assert.True(SpinWait.SpinUntil(() => request.isDone, Patience));
        Assert.Null(request.text);
        Assert.False(string.IsNullOrEmpty(request.error));
    }

    [Theory]
    [InlineData(WebText.MaxBytes, true, true)]
    [InlineData(WebText.MaxBytes, false, true)]
    [InlineData(WebText.MaxBytes + 1, true, false)]
    [InlineData(WebText.MaxBytes + 1, false, false)]
    public void Bodies_over_64_KiB_fail_whether_or_not_their_length_is_announced(int size, bool announceLength, bool fits)
    {
        var body = new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(new byte[size]) };
        // An explicit null stays null, so the length isn't computed from the array and the limit
        // has to be enforced while reading. Exactly MaxBytes still fits.
        if (!announceLength)
            body.Content.Headers.ContentLength = null;

        var request = Fetch(body);

        if (fits)
        {
            Assert.Null(request.error);
            // Zero bytes decode to one character each in UTF-8, so the text length equals the byte
            // count.
            Assert.Equal(size, request.text!.Length);
        }
        else
        {
            Assert.Null(request.text);
            Assert.Contains("response too large", request.error);
        }
    }

    [Fact]
    public void Text_is_read_as_utf8_without_its_byte_order_mark()
    {
        var request = Fetch(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([0xEF, 0xBB, 0xBF, .. "Crème 🏃"u8]) });

        Assert.Equal("Crème 🏃", request.text);
    }

    [Fact]
    public void An_error_status_is_reported_as_an_error()
    {
        var request = Fetch(new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("missing") });

        Assert.Null(request.text);
        Assert.Contains("404", request.error);
    }

    private static WebTextRequest Fetch(HttpResponseMessage response)
    {
        // The client is disposed on return, so the wait must come first; disposing it earlier
        // could cancel the request.
        using var client = new HttpClient(new CannedHandler(response));
        var request = WebText.Fetch("https://news.invalid/today.txt", client);
        Assert.True(SpinWait.SpinUntil(() => request.isDone, Patience));
        return request;
    }

    /// <summary>
    /// Hands out the same response object on every send, so each instance is meant for one fetch.
    /// </summary>
    private sealed class CannedHandler(HttpResponseMessage response) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(response);
    }
}
