using System.Net;
using System.Net.Http;

namespace Tollivar.Engine;

/// <summary>
/// The desktop web client over one shared <see cref="HttpClient"/>. Requests run off the main thread; their
/// replies are handed back through <see cref="MainThread.Post"/>. Addresses other than https (and http to this
/// machine) are refused with an error reply, never fetched.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>The largest reply read; the game's biggest download is far smaller, and a bigger one is refused.</summary>
    public const long DefaultMaxReplyBytes = 32L * 1024 * 1024;

    private readonly HttpClient _http;

    public long MaxReplyBytes { get; init; } = DefaultMaxReplyBytes;

    public HttpWebClient(TimeSpan? timeout = null)
    {
        _http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(30),
        };
        _http.DefaultRequestHeaders.UserAgent.ParseAdd(AppPaths.ProductName + "/1.0");
    }

    public WebOperation Get(string url) => Start(new WebOperation(WebMethod.Get, url));

    public WebOperation PostForm(string url, WebForm form) => Start(new WebOperation(WebMethod.Post, url, form));

    public void Dispose() => _http.Dispose();

    private WebOperation Start(WebOperation operation)
    {
        if (!WebAddressPolicy.IsFetchable(operation.Url, out var uri))
        {
            MainThread.Post(() => operation.Complete(0, null, $"Address refused (only https, or http to this machine): {operation.Url}"));
            return operation;
        }

        var token = operation.Cancellation;
        _ = Task.Run(async () =>
        {
            var (status, bytes, error) = await Send(operation, uri!, token).ConfigureAwait(false);
            if (!token.IsCancellationRequested) MainThread.Post(() => operation.Complete(status, bytes, error));
        }, CancellationToken.None);
        return operation;
    }

    private async Task<(int, byte[]?, string?)> Send(WebOperation operation, Uri uri, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(operation.Method == WebMethod.Post ? HttpMethod.Post : HttpMethod.Get, uri);
            if (operation.Form != null) request.Content = new FormUrlEncodedContent(operation.Form.Fields);
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength is long announced && announced > MaxReplyBytes)
            {
                return (status, null, $"Reply refused: {announced} bytes announced, more than {MaxReplyBytes}");
            }

            // Read as it arrives and stop at the cap: a reply without a length, or lying about it, never fills memory.
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxReplyBytes) return (status, null, $"Reply refused: more than {MaxReplyBytes} bytes");
                buffer.Write(chunk, 0, read);
            }

            var bytes = buffer.ToArray();
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            return (status, bytes, error);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return (0, null, "Request timed out");
        }
        catch (OperationCanceledException)
        {
            return (0, null, "Request cancelled");
        }
        catch (HttpRequestException e)
        {
            return (e.StatusCode is HttpStatusCode code ? (int)code : 0, null, e.Message);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or NotSupportedException)
        {
            return (0, null, e.Message);
        }
    }
}
