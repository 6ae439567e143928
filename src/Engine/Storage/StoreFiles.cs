namespace Tollivar.Engine;

/// <summary>
/// The few file operations the preference store needs, kept behind virtual methods so that tests can stop a write
/// at any step, as a crash or a power cut would.
/// </summary>
internal class StoreFiles
{
    public static readonly StoreFiles Real = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual string ReadAllText(string path) => File.ReadAllText(path);

    public virtual long Length(string path) => new FileInfo(path).Length;

    /// <summary>Writes the whole text and asks the system to put it on the disk before returning.</summary>
    public virtual void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), 4096, leaveOpen: true))
        {
            writer.Write(text);
        }

        stream.Flush(true);
    }

    public virtual void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public virtual void Delete(string path) => File.Delete(path);
}
