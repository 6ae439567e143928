/*
 * Runs a small HTTP server inside the test process, so client code can be tested over real
 * sockets. The constructor finds a port, starts the listener and sends Serve to the thread pool.
 * Serve takes one request at a time, records it in Received, asks Handler for a status and bytes,
 * and writes the reply. Dispose stops the listener, which ends that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tollivar.Engine.Tests;


/// <summary>
/// An HTTP server on 127.0.0.1 at a free port, answering every request through <see cref="Handler"/>. Keeps what
/// it received (method, path, body) so tests can check what was sent.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerRequest, string, (int Status, byte[] Body)> handler)
    {
        Handler = handler;
        // Binding to port 0 makes the system pick a free port. The probe must stop before the
        // listener can take the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public string Url { get; }

    public Func<HttpListenerRequest, string, (int Status, byte[] Body)> Handler { get; set; }

    public List<(string Method, string Path, string Body)> Received { get; } = new();

    public static (int, byte[]) Text(string text, int status = 200) => (status, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        try
        {
            // An exception thrown by Handler ends the loop and surfaces here, wrapped, where it is
            // dropped.
            _loop.Wait(2000);
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Stopping the listener makes this pending call throw, which is how the loop ends.
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Recorded before the reply goes out, so a client that has its answer already finds
            // its request here.
            lock (Received) Received.Add((context.Request.HttpMethod, context.Request.Url!.AbsolutePath, body));
            var (status, bytes) = Handler(context.Request, body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
