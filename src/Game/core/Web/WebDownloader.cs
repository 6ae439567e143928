using System.Collections;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Runs web requests, one routine per request, on a process-wide object created on first use. Each request and
/// reply is logged; a form is logged by its field names only, because its values may be codes or passwords.
/// Callbacks run on the main thread and get the finished request, which is disposed after the callback.
/// </summary>
public abstract class WebDownloader<TSelf> : Component where TSelf : WebDownloader<TSelf>, new()
{
    private static TSelf? _instance;
    private static readonly Action Nothing = () => { };

    /// <summary>Raised after every request that ended without an error: the network is there.</summary>
    public static event Action OnNetworkReady = Nothing;

    // The lower-case name is what callers of the downloader have always used.
#pragma warning disable IDE1006
    public static TSelf instance
#pragma warning restore IDE1006
    {
        get
        {
            if (_instance == null || !_instance.IsAlive || !_instance.SceneObject.IsAlive)
            {
                var host = new SceneObject("Downloader") { KeepOnLoad = true };
                _instance = host.AddComponent<TSelf>();
            }

            return _instance;
        }
    }

    /// <summary>GET <paramref name="url"/>; returns at once.</summary>
    public static void Download(string url, Action<WebOperation> callback)
    {
        Log.Info(string.Format("Downloading: {0}", url));
        instance.StartRoutine(Run(() => PlatformServices.Web.Get(url), url, callback));
    }

    /// <summary>POST the fields of <paramref name="form"/> to <paramref name="url"/>; returns at once.</summary>
    public static void Download(string url, WebForm form, Action<WebOperation> callback)
    {
        Log.Info(string.Format("downloading {0} with post data {1}", url, form));
        instance.StartRoutine(Run(() => PlatformServices.Web.PostForm(url, form), url, callback));
    }

    /// <summary>Line feeds and tabs become spaces, so a reply fits on one log line.</summary>
    public static string CleanupText(string text) => text.Replace('\n', ' ').Replace('\t', ' ');

    /// <summary>Forgets the instance and the listeners; tests start each case with a fresh downloader.</summary>
    public static void Reset()
    {
        _instance = null;
        OnNetworkReady = Nothing;
    }

    private static IEnumerator Run(Func<WebOperation> send, string url, Action<WebOperation> callback)
    {
        var request = send();
        try
        {
            if (!request.IsDone) yield return new WaitUntil(() => request.IsDone);
            Log.Info(string.Format("Downloaded: {0}, text = {1}, error = {2}", url, CleanupText(request.Text), request.Error));
            if (request.Error == null) OnNetworkReady?.Invoke();
            callback(request);
        }
        finally
        {
            request.Dispose();
        }
    }
}
