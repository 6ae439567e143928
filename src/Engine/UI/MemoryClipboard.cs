namespace Tollivar.Engine;

/// <summary>A clipboard private to the process: what runs without a window (tests) copies and pastes through it.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? _text;

    public string? GetText() => _text;

    public void SetText(string text) => _text = text;
}
