/*
 * Drives HeroSelect in the main scene from a prepared or a new profile. Opening the roster selects
 * a slot and fills its labels; Play or Customize then finds the stored hero for that slot or makes
 * one from its preset. The tests follow where Play leads, to the training battle or to the
 * village, and check what was stored and logged on the way. The last test calls HeroRoster
 * directly, without a scene.
 */
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero;

/// <summary>The hero roster in the main scene: slots unlocked by progress, heroes made once from their presets, where play leads.</summary>
public class HeroSelectTests : MainSceneTest
{
    /// <summary>
    /// Progress 2 opens nothing beyond progress 1, and 4 to 98 stay at four slots. Reaching 99
    /// opens the remaining four at once.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0,1")]
    [InlineData(2, "0,1")]
    [InlineData(3, "0,1,2")]
    [InlineData(4, "0,1,2,3")]
    [InlineData(98, "0,1,2,3")]
    [InlineData(99, "0,1,2,3,4,5,6,7")]
    public void Progress_opens_the_slots_of_the_unlock_table(int progress, string open)
    {
        var profile = Profile.CreateDefault();
        profile.Progress = progress;
        LoadMain(profile);
        var roster = HeroSelect.Instance!;
        roster.Open();
        Frames(6);

        // An open slot is one whose toggle can be clicked, so this reads the screen itself.
        var playable = roster.Heroes.Select((h, i) => (h, i)).Where(e => e.h.Toggle.Interactable).Select(e => e.i);
        Assert.Equal(open, string.Join(",", playable));
        // The table is asked separately, so the screen and HeroUnlocks cannot drift apart
        // unnoticed.
        Assert.Equal(open, string.Join(",", Enumerable.Range(0, 8).Where(i => !HeroUnlocks.IsLocked(progress, i))));
    }

    [Fact]
    public void A_new_player_plays_the_first_hero_with_three_apples_and_goes_into_the_training()
    {
        LoadMain();
        var roster = HeroSelect.Instance!;
        roster.Open();
        Frames(6);

        Assert.True(roster.Opened);
        Assert.Equal(0, roster.Index);
        Assert.True(roster.Heroes[0].Selected);
        Assert.True(roster.Heroes[0].Selector!.ActiveSelf);
        Assert.False(roster.Heroes[1].Selector!.ActiveSelf);
        Assert.Equal("Stone Head", roster.Nickname.Value);
        Assert.StartsWith("A stubborn village lad", roster.Story.Value);
        Assert.Equal("Oak Stump", roster.Heroes[1].Name.Value);

        roster.Play();
        // No frame has run since Play, so the hero, the save and the battle location must be ready
        // when the call returns.
        var profile = Profile.Instance!;
        var hero = Assert.Single(profile.Heroes);
        Assert.Same(hero, Profile.Hero);
        Assert.Equal(Nickname.StoneHead, hero.Nickname);
        Assert.Equal(GameParams.Instance!.KeyBalanceParams.StartExp, hero.Exp);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", hero.Id);
        var apples = hero.Equipped.Where(i => i.Id == "RedApple").ToList();
        // Three separate items of count 1, not one stack of three.
        Assert.Equal(3, apples.Count);
        Assert.All(apples, a => Assert.Equal(1, a.Count));
        // The preset stays as it was: the hero is a copy.
        Assert.DoesNotContain(GameParams.Instance.StartHeroes[0].Equipped, i => i.Id == "RedApple");
        Assert.True(Profile.Exists);

        var location = Assets.Quorvale.Scripts.BattleRelated.Battle.Location!;
        Assert.Equal("Training", location.Id);
        Assert.Equal("Field", location.Background);
        // A "!" would mark a reward whose Min and Max differ or whose Chance is not 100. The
        // expected text has none, so these amounts are fixed.
        Assert.Equal("RedApple*12;RawMeat*3;VegetableSoup*1",
            string.Join(";", location.Reward!.RegularItems.Select(r => $"{r.Id}*{r.Min}" + (r.Min == r.Max && r.Chance == 100 ? "" : "!"))));
        // The order counts: Play is logged before the hero is created. The window event is left
        // out because it comes from opening the roster.
        Assert.Equal(new[] { ("HeroSelect.Play", ""), ("HeroSelect.CreateHero", "Nickname=StoneHead") },
            ScreenEvents("HeroSelect").Where(e => e.Name != "HeroSelect.OpenWindow").ToList());

        // The battle scene becomes active only in the frames after Play.
        Frames(16);
        Assert.Equal("Battle", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Customizing_first_makes_and_saves_the_hero_once_and_the_first_play_is_still_the_training()
    {
        LoadMain();
        var roster = HeroSelect.Instance!;
        var editor = Menu.Instance;
        // Customize opens the screen held here. The menu is enough, as its Opened flag shows that
        // the call arrived.
        roster.Customization = editor;
        roster.Open();
        Frames(6);

        roster.Customize();
        Frames(6);
        Assert.True(editor.Opened);
        Assert.Single(Profile.Instance!.Heroes);
        Assert.True(Profile.Exists);

        roster.Open();
        Frames(6);
        // The hero made by Customize already exists, so Play has to reuse it, and having a hero
        // must not by itself skip the training.
        roster.Play();
        Assert.Single(Profile.Instance!.Heroes);
        Assert.Single(ScreenEvents("HeroSelect"), e => e.Name == "HeroSelect.CreateHero");
        Assert.Equal("Training", Assets.Quorvale.Scripts.BattleRelated.Battle.Location?.Id);
    }

    [Fact]
    public void A_returning_player_finds_the_hero_played_last_selected_and_plays_it_again_without_making_a_new_one()
    {
        var profile = Profile.CreateDefault();
        profile.Progress = 1;
        // Preset 1 belongs to slot 1, which progress 1 unlocks and LastHero selects.
        var oak = HeroRoster.FromPreset(StartHeroTable.Build()[1], 10);
        profile.Heroes.Add(oak);
        profile.LastHero = 1;
        LoadMain(profile);
        var roster = HeroSelect.Instance!;
        var village = Menu.Instance;
        // Play opens this screen when no training is due.
        roster.Village = village;

        roster.Open();
        Frames(6);
        Assert.Equal(1, roster.Index);
        Assert.True(roster.Heroes[1].Selected);
        Assert.False(roster.Heroes[0].Selected);
        Assert.Equal("Oak Stump", roster.Nickname.Value);
        Assert.False(roster.Training);

        // Opening again with the same toggle already on still fills the labels.
        village.Open();
        Frames(6);
        // Blanked by hand, so the name can only return if this Open fills the label without
        // waiting for a toggle change.
        roster.Nickname.Value = "";
        roster.Open();
        Frames(6);
        Assert.Equal("Oak Stump", roster.Nickname.Value);

        roster.Play();
        Frames(6);
        var stored = Assert.Single(Profile.Instance!.Heroes);
        // The stored hero is compared by Id because LoadMain saves the profile and loads it anew,
        // so the hero need not be the same object as oak.
        Assert.Equal(oak.Id, stored.Id);
        Assert.Same(stored, Profile.Hero);
        Assert.NotNull(stored.State);
        Assert.True(village.Opened);
        // No battle location is set when Play leads to the village.
        Assert.Null(Assets.Quorvale.Scripts.BattleRelated.Battle.Location);
        Assert.DoesNotContain(ScreenEvents("HeroSelect"), e => e.Name == "HeroSelect.CreateHero");
        Assert.Equal(1, Profile.Instance.LastHero);
    }

    [Fact]
    public void Two_heroes_with_one_nickname_are_refused_rather_than_guessed()
    {
        var preset = new Humanoid { Nickname = Nickname.Thief };
        var heroes = new List<Humanoid> { HeroRoster.FromPreset(preset, 0), HeroRoster.FromPreset(preset, 0) };
        // Find throws when two heroes match but returns null when none does, so callers have to
        // expect both outcomes.
        Assert.Throws<InvalidOperationException>(() => HeroRoster.Find(heroes, Nickname.Thief));
        Assert.Null(HeroRoster.Find(heroes, Nickname.Nun));
        // The Id is made for each hero and does not come from the shared preset.
        Assert.NotEqual(heroes[0].Id, heroes[1].Id);
    }
}
