/*
 * Holds device facts as plain settable properties, so a test starts from known values and assigns
 * only those it needs; ProductName alone starts from AppPaths.
 */
namespace Tollivar.Engine;

public sealed class FakeDeviceInfo : IDeviceInfo
{
    public string ProductName { get; set; } = AppPaths.ProductName;

    public string AppVersion { get; set; } = "1.0.0";

    public string Platform { get; set; } = "Linux";

    public string DeviceModel { get; set; } = "Test machine";

    public string DeviceName { get; set; } = "test-box";

    public string SystemLanguage { get; set; } = "English";

    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;
}
