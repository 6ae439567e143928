using Assets.Cassivel;
using Assets.Quorvale.Scripts.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Data;

public partial class Profile
{
    /// <summary>
    /// Writes a throw-away profile with every start hero to text and encodes it as the store keeps it, off the loop's
    /// thread while the boot scene shows, and compiles the store's hand-over to its writer, so the first real save
    /// does not pay for compiling any of it (nor for the first digest's start-up); nothing is stored.
    /// </summary>
    public static void WarmUpWriter()
    {
        var profile = CreateDefault();
        profile.Heroes.AddRange(StartHeroTable.Build());
        _ = SecureStorage.StoredEntry(ProfileKey, profile.ToJson());
        PrefsStore.CompileAhead();
        BattleRelated.DeathWarmUp.Prepare(new[] { typeof(PrefsStore), typeof(Prefs), typeof(HashedPrefs), typeof(SecureStorage) });
    }
}
