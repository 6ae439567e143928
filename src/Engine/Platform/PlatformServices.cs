namespace Tollivar.Engine;

/// <summary>
/// The platform services the game talks to. Each starts as its desktop implementation, made on first use; tests
/// and other hosts put their own in place, and <see cref="Reset"/> forgets them all.
/// </summary>
public static class PlatformServices
{
    private static IRemoteConfig? _remoteConfig;
    private static IAnalyticsSink? _analytics;
    private static IWebClient? _web;
    private static IInAppReview? _review;
    private static IUrlOpener? _urls;
    private static IDeviceInfo? _device;
    private static IRewardedAds? _ads;
    private static IShareSheet? _share;
    private static IGameWindow? _window;

    public static IRemoteConfig RemoteConfig
    {
        get => _remoteConfig ??= new FileRemoteConfig();
        set => _remoteConfig = value;
    }

    public static IAnalyticsSink Analytics
    {
        get => _analytics ??= new JsonLinesAnalyticsSink();
        set => _analytics = value;
    }

    public static IWebClient Web
    {
        get => _web ??= new HttpWebClient();
        set => _web = value;
    }

    public static IInAppReview Review
    {
        get => _review ??= new DesktopInAppReview();
        set => _review = value;
    }

    public static IUrlOpener Urls
    {
        get => _urls ??= new DesktopUrlOpener();
        set => _urls = value;
    }

    public static IDeviceInfo Device
    {
        get => _device ??= new DesktopDeviceInfo();
        set => _device = value;
    }

    public static IRewardedAds Ads
    {
        get => _ads ??= new DesktopRewardedAds();
        set => _ads = value;
    }

    public static IShareSheet Share
    {
        get => _share ??= new DesktopShareSheet();
        set => _share = value;
    }

    /// <summary>The window's mode and size; a headless window until a host that draws puts its own in place.</summary>
    public static IGameWindow Window
    {
        get => _window ??= new HeadlessWindow();
        set => _window = value;
    }

    /// <summary>Drops every service (disposing those that hold files or connections); the next use makes desktop ones.</summary>
    public static void Reset()
    {
        (_analytics as IDisposable)?.Dispose();
        (_web as IDisposable)?.Dispose();
        _remoteConfig = null;
        _analytics = null;
        _web = null;
        _review = null;
        _urls = null;
        _device = null;
        _ads = null;
        _share = null;
        _window = null;
    }
}
