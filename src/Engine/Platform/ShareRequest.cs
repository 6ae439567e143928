namespace Tollivar.Engine;

/// <summary>What the game shares: a subject and title for the sheet, the text, and one file with its type.</summary>
public sealed record ShareRequest(string Subject, string Title, string Text, string FilePath, string MimeType);
