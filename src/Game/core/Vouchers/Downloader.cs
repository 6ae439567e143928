using Assets.Quorvale.Scripts.Common;

namespace Assets.Gimbrel;

/// <summary>The voucher package's own web-request runner: the same behaviour as the game's, its own instance.</summary>
public sealed class Downloader : WebDownloader<Downloader>
{
}
