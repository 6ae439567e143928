namespace Tollivar.Testing;

/// <summary>A player made of script: sets the engine's input for the coming frame, and lets go of everything at the end.</summary>
public interface IScriptedPlayer
{
    /// <summary>Called once before each engine step.</summary>
    void Act();

    void Release();
}
