namespace Tollivar.Engine.Desktop;

/// <summary>No usable TrueType font was found; the message says what to install.</summary>
public sealed class MissingFontException(string message) : Exception(message);
