namespace Assets.Quorvale.Scripts.Data;

public partial class Profile
{
    /// <summary>
    /// Writes a throw-away profile with every start hero to text, off the loop's thread while the boot scene shows,
    /// so the first real save does not pay for compiling the writer; nothing is stored.
    /// </summary>
    public static void WarmUpWriter()
    {
        var profile = CreateDefault();
        profile.Heroes.AddRange(StartHeroTable.Build());
        _ = profile.ToJson();
    }
}
