namespace Tollivar.Engine;

/// <summary>
/// A web client that never touches the network: each request is kept, and answered either by <see cref="Responder"/>
/// (posted to the main thread like a real reply) or by the test through <see cref="Reply"/>.
/// </summary>
public sealed class FakeWebClient : IWebClient
{
    public List<WebOperation> Requests { get; } = new();

    /// <summary>When set, answers every request: status, body text and error (null for success).</summary>
    public Func<WebOperation, (int Status, string Text, string? Error)>? Responder { get; set; }

    public WebOperation Get(string url) => Start(new WebOperation(WebMethod.Get, url));

    public WebOperation PostForm(string url, WebForm form) => Start(new WebOperation(WebMethod.Post, url, form));

    public IEnumerable<WebOperation> Pending => Requests.Where(r => !r.IsDone);

    /// <summary>Completes a request now, with a text body.</summary>
    public static void Reply(WebOperation operation, string text, string? error = null, int status = 200) =>
        operation.Complete(status, System.Text.Encoding.UTF8.GetBytes(text), error);

    public static void Reply(WebOperation operation, byte[] bytes, string? error = null, int status = 200) =>
        operation.Complete(status, bytes, error);

    private WebOperation Start(WebOperation operation)
    {
        Requests.Add(operation);
        if (Responder != null)
        {
            var (status, text, error) = Responder(operation);
            MainThread.Post(() => Reply(operation, text, error, status));
        }

        return operation;
    }
}
