namespace Tollivar.Engine;

/// <summary>GET and form POST. Both return at once; the operation completes later on the main thread.</summary>
public interface IWebClient
{
    WebOperation Get(string url);

    WebOperation PostForm(string url, WebForm form);
}
