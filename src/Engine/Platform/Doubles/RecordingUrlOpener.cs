namespace Tollivar.Engine;

/// <summary>Keeps the addresses it was asked to open, under the same rules as the desktop opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public List<string> Refused { get; } = new();

    public bool Open(string url)
    {
        if (!WebAddressPolicy.IsOpenable(url, out var uri))
        {
            Refused.Add(url);
            return false;
        }

        Opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
