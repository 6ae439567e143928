namespace Tollivar.Engine.Tests.Storage;

/// <summary>A disk that refuses every write while broken, as a full or read-only one does.</summary>
internal sealed class FailingDisk : StoreFiles
{
    // Read by the store's worker, set by the test between writes.
    public volatile bool Broken = true;

    public override void WriteDurably(string path, string text)
    {
        if (Broken) throw new IOException("No space left on device");
        base.WriteDurably(path, text);
    }
}
