namespace Assets.Quorvale.Scripts.Common;

/// <summary>The game's web-request runner (content updates and other documents).</summary>
public sealed class Downloader : WebDownloader<Downloader>
{
}
