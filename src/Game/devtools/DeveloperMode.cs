namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Whether this run was started with the developer switch. The console, the frame-rate monitor and the screens'
/// developer buttons exist only then; no player reaches them.
/// </summary>
public static class DeveloperMode
{
    public static bool Enabled { get; set; }

    public static void Reset() => Enabled = false;
}
