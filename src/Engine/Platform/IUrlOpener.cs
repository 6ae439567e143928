namespace Tollivar.Engine;

public interface IUrlOpener
{
    /// <summary>Hands an http, https or mailto address to the system; false (and a warning) for anything else.</summary>
    bool Open(string url);
}
