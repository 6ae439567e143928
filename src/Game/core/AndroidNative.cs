namespace Assets.Quorvale.Scripts.Common;

public static class AndroidNative
{
    /// <summary>The phone system's API level; the desktop build has no such system and reports 0.</summary>
    public static int GetApiLevel() => 0;
}
