/*
 * Pins down how dress-up data lives in the preference store: one entry for the profile, read
 * through a shared instance, and one for the map of saved characters. A test plants raw text or
 * saves through the classes, reads back, then checks the values together with the logged errors.
 * Because the profile instance is shared, text has to be stored before the first read, and the
 * instance dropped before a second read can see the store again.
 */
using Assets.Vestary.Scripts;
using Tollivar.Engine;
using VProfile = Assets.Vestary.Scripts.Profile;

namespace Assets.Quorvale.Scripts.Tests.DressUp;

/// <summary>The dress-up profile and the saved characters in the preference store.</summary>
public class StoreTests : GameTest
{
    /// <summary>
    /// Covers a missing entry, missing members and explicit nulls. A stored null must come back as
    /// an empty string or an empty list; string.Join would throw on a null list.
    /// </summary>
    [Theory]
    [InlineData(null, 25, 0.5f, 0, "", "")]
    [InlineData("{\"Coins\":7}", 7, 0.5f, 0, "", "")]
    [InlineData("{\"Coins\":3,\"MusicVolume\":0.8,\"Theme\":1,\"CharacterJson\":null}", 3, 0.8f, 1, "", "")]
    [InlineData("{\"CharacterJson\":\"{}\",\"Unlocked\":[\"Basic.A\",\"Basic.B\"]}", 25, 0.5f, 0, "{}", "Basic.A|Basic.B")]
    [InlineData("{\"Unlocked\":null}", 25, 0.5f, 0, "", "")]
    public void The_profile_reads_what_is_stored_with_the_defaults_for_the_rest(string? stored, int coins, float volume, int theme, string character, string unlocked)
    {
        if (stored != null) Prefs.SetString(VProfile.Key, stored);

        var profile = VProfile.Instance;

        Assert.Equal((coins, volume, theme, character, unlocked), (profile.Coins, profile.MusicVolume, profile.Theme, profile.CharacterJson, string.Join("|", profile.Unlocked)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_saved_profile_reads_back_in_a_new_run_and_a_reset_gives_the_defaults_without_the_entry()
    {
        var profile = VProfile.Instance;
        profile.Coins = 12;
        profile.Theme = 1;
        profile.Unlocked.Add("Basic.IronSword");
        profile.Save();
        Assert.Contains("Saved", Infos);
        // The values still read back afterwards, so this pair clears what is held in memory and
        // leaves the saved entry in place.
        Prefs.Reset();
        VProfile.ResetInstance();

        Assert.Equal((12, 1, "Basic.IronSword"), (VProfile.Instance.Coins, VProfile.Instance.Theme, VProfile.Instance.Unlocked.Single()));
        VProfile.Reset();
        Assert.False(Prefs.HasKey(VProfile.Key));
        Assert.Equal(25, VProfile.Instance.Coins);
    }

    [Theory]
    [InlineData(VProfile.Key, "{\"Coins\":")]
    [InlineData(VProfile.Key, "[1,2]")]
    [InlineData(DressUpController.SavedHeroesKey, "{\"a\":[1]}")]
    [InlineData(DressUpController.SavedHeroesKey, "not json")]
    public void An_entry_that_does_not_read_is_kept_aside_logged_and_replaced_by_the_defaults(string key, string text)
    {
        Prefs.SetString(key, text);

        // Both stores are read although one entry is broken. The other has no entry and must give
        // its defaults silently, or the single-error check fails.
        var coins = VProfile.Instance.Coins;
        var heroes = DressUpController.SavedHeroes;

        Assert.Equal(25, coins);
        Assert.Empty(heroes);
        Assert.Equal(text, Prefs.GetString(key + ".bad"));
        Assert.False(Prefs.HasKey(key));
        Assert.Single(Errors);
        Assert.Contains(key + ".bad", Errors[0]);
    }

    [Fact]
    public void Saved_characters_keep_the_order_names_were_first_saved_in_and_every_read_is_a_fresh_map()
    {
        Assert.Empty(DressUpController.SavedHeroes);
        var map = DressUpController.SavedHeroes;
        map.Add("Zed", "z");
        map.Add("anna", "a");
        map.Add("Anna", "A");
        map.Add(" ", "blank");
        // Changes to a map that was read stay local until it is assigned back, as the stale copy
        // shows below.
        DressUpController.SavedHeroes = map;

        var stale = DressUpController.SavedHeroes;
        var fresh = DressUpController.SavedHeroes;
        fresh["Zed"] = "z2";
        fresh.Remove("anna");
        fresh.Add("Bo", "b");
        DressUpController.SavedHeroes = fresh;

        // The text ends in two spaces: the separator and then the blank name, which is a valid
        // key.
        Assert.Equal("Zed anna Anna  ", string.Join(" ", stale.Keys));
        // A new value keeps its place, a removal closes the gap and a new name goes last. Names
        // differ by case, so removing "anna" leaves "Anna".
        Assert.Equal(new[] { "Zed=z2", "Anna=A", " =blank", "Bo=b" }, DressUpController.SavedHeroes.Select(kv => kv.Key + "=" + kv.Value));
    }

    [Fact]
    public void The_game_reset_clears_the_dress_up_entries_too()
    {
        // Both entries are written first; without them the checks for absence would pass on an
        // empty store.
        VProfile.Instance.Save();
        DressUpController.SavedHeroes = new OrderedDictionary<string, string> { ["A"] = "{}" };

        Interface.GameReset.Run();

        Assert.False(Prefs.HasKey(VProfile.Key));
        Assert.False(Prefs.HasKey(DressUpController.SavedHeroesKey));
    }
}
