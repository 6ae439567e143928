namespace Assets.Quorvale.Scripts.Interface;

/// <summary>What a caller hands the "StoryDialog" scene: the script's key, its backdrop, its speakers and whether it can be skipped.</summary>
public sealed class DialogContent
{
    /// <summary>The script's text key; also the dialog's name in events and in the scene's dialog-specific answers.</summary>
    public string Id = "";

    public string Background = "";

    /// <summary>Speaker name as the script writes it → character id (appearance preset, start-hero nickname or creature), in stage order.</summary>
    public OrderedDictionary<string, string>? Characters;

    /// <summary>A stage slot for each speaker, in the order of <see cref="Characters"/>; null for the default slots.</summary>
    public List<int>? Positions;

    /// <summary>The parsed script; the scene fills it, callers leave it empty.</summary>
    public List<DialogContentRow> Content = new();

    public bool Skippable;
}
