using System.Text;

namespace Tollivar.Engine;

/// <summary>
/// One web request and, once <see cref="IsDone"/>, its reply. Completion always happens on the main thread, so
/// routines can wait on <see cref="IsDone"/> and callbacks may touch the game freely.
/// </summary>
public sealed class WebOperation : IDisposable
{
    private CancellationTokenSource? _cancel = new();

    public WebOperation(WebMethod method, string url, WebForm? form = null)
    {
        Method = method;
        Url = url;
        Form = form;
    }

    public WebMethod Method { get; }

    public string Url { get; }

    public WebForm? Form { get; }

    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise what went wrong, in words (an HTTP status, a refused address, no network).</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no reply arrived.</summary>
    public int StatusCode { get; private set; }

    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The reply decoded as UTF-8 (a byte-order mark is dropped).</summary>
    public string Text => Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith(Utf8Bom) ? Bytes.AsSpan(3) : Bytes);

    /// <summary>Raised once, on the main thread, when the reply is in.</summary>
    public event Action<WebOperation>? Completed;

    internal CancellationToken Cancellation => _cancel?.Token ?? new CancellationToken(true);

    /// <summary>Called by web clients on the main thread; later calls are ignored.</summary>
    public void Complete(int statusCode, byte[]? bytes, string? error)
    {
        if (IsDone) return;
        StatusCode = statusCode;
        Bytes = bytes ?? Array.Empty<byte>();
        Error = error;
        IsDone = true;
        var handlers = Completed;
        Completed = null;
        handlers?.Invoke(this);
    }

    /// <summary>Abandons a request still in flight; its reply, if any, is dropped.</summary>
    public void Dispose()
    {
        var cancel = _cancel;
        _cancel = null;
        if (cancel == null) return;
        try
        {
            cancel.Cancel();
        }
        finally
        {
            cancel.Dispose();
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];
}
