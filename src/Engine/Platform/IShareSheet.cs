namespace Tollivar.Engine;

/// <summary>Hands a picture and a line of text to the system for the player to pass on.</summary>
public interface IShareSheet
{
    ShareResult Share(ShareRequest request);
}
