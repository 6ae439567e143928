namespace Tollivar.Engine;

public interface IDeviceInfo
{
    string ProductName { get; }

    string AppVersion { get; }

    /// <summary>"Linux", "Windows" or "MacOs" on the desktop.</summary>
    string Platform { get; }

    /// <summary>The operating system's own description, for issue reports.</summary>
    string DeviceModel { get; }

    /// <summary>The machine's own name, for issue reports.</summary>
    string DeviceName => Environment.MachineName;

    /// <summary>The system's interface language by its English name ("English", "Russian"); "Unknown" when not set.</summary>
    string SystemLanguage { get; }

    int WindowWidth { get; }

    int WindowHeight { get; }
}
