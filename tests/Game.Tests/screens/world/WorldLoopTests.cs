using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.World;

/// <summary>The map and the reward screen in their scenes, built headless: map, battle, reward and back to the map.</summary>
public sealed class WorldLoopTests : GameTest
{
    public WorldLoopTests()
    {
        Screen.SetSize(1280, 720);
        GameScenes.Register();
    }

    public override void Dispose()
    {
        Screen.Reset();
        base.Dispose();
    }

    private static void Load(string scene)
    {
        SceneManager.Load(scene);
        Frames(8);
    }

    private static Humanoid Hero()
    {
        var profile = Profile.Instance!;
        var hero = new Humanoid { Nickname = Nickname.StoneHead };
        profile.CreateHero(hero);
        return hero;
    }

    [Fact]
    public void The_map_opens_on_start_shows_node_states_and_plays_the_selected_location()
    {
        Navigator.OnStart = () => Map.Instance.Open();
        Load(MainScene.Name);
        var map = Map.Instance;
        Assert.True(map.Opened);
        Assert.False(Menu.Instance.Opened);
        // A fresh profile: the first location is selected and ready, the next one locked, the cave hidden.
        Assert.Equal("Forest.0", map.Selected!.Id);
        Assert.True(map.PlayButton.Interactable);
        Assert.True(map.Zones[0].ActiveSelf);
        Assert.False(map.Zones[1].ActiveSelf);
        Assert.False(map.NextZone!.SceneObject.ActiveSelf);
        var second = map.Locations.Single(l => l.Id == "Forest.1");
        Assert.Equal(MapNodeState.Locked, second.State);

        // Tapping the locked node selects it and disables Play.
        second.Toggle.IsOn = true;
        Assert.Same(second, map.Selected);
        Assert.False(map.PlayButton.Interactable);
        Assert.Equal("Forest.1", Profile.Instance!.LastLocation);
        Assert.False(map.Locations.Single(l => l.Id == "Forest.0").Toggle.IsOn);

        map.Locations.Single(l => l.Id == "Forest.0").Toggle.IsOn = true;
        Location? started = null;
        Map.StartBattle = l => started = l;
        map.Play();
        Assert.Equal("Forest.0", started?.Id);
        Assert.True(Profile.Exists);
    }

    [Fact]
    public void A_completed_node_sways_small_with_its_arrow_and_a_locked_one_flips_to_the_padlock()
    {
        Profile.Load().Statistics.Locations.Add(new LocationStatistics("Forest.0", true));
        Profile.Instance!.LastLocation = "Forest.1";
        Navigator.OnStart = () => Map.Instance.Open();
        Load(MainScene.Name);
        var map = Map.Instance;
        var won = map.Locations.Single(l => l.Id == "Forest.0");
        Assert.Equal(MapNodeState.Completed, won.State);
        Assert.True(won.Arrow.Enabled);
        Assert.Equal(MapLocation.IconSizeCompleted, ((RectTransform)won.Icon.Transform).SizeDelta.X);
        Assert.True(won.RotationSpring!.Enabled);
        Assert.False(won.PositionSpring!.Enabled);

        var locked = map.Locations.Single(l => l.Id == "Forest.2");
        Assert.Equal(MapNodeState.Locked, locked.State);
        locked.Toggle.IsOn = true;
        Frames(4);
        Assert.Same(locked.IconSpriteLocked, locked.Icon.Sprite);
        Assert.Same(locked.FrameSpriteSelected, locked.Frame.Sprite);
        Assert.False(map.PlayButton.Interactable);

        won.Toggle.IsOn = true;
        Frames(4);
        Assert.False(won.Arrow.Enabled);
        Assert.Same(won.IconSpriteSelected, won.Icon.Sprite);
        Assert.Same(locked.IconSprite, locked.Icon.Sprite);
        Assert.True(map.PlayButton.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_screen_pays_once_saves_and_continue_returns_to_the_map(bool success)
    {
        Load(BattleScene.Name);
        var hero = Hero();
        var location = GameParams.Instance!.Locations.Single(l => l.Id == "Forest.0");
        var reward = LevelReward.Instance;
        reward.Exp += 40;
        reward.AddItem(new Item("RedApple", 2));
        reward.AddItem(new Item("RedApple", 1));
        reward.Open();
        reward.Initialize(success, location);
        Frames(4);

        Assert.True(reward.Opened);
        Assert.Equal(success, reward.CaptionVictory.ActiveSelf);
        Assert.Equal(!success, reward.CaptionDefeat.ActiveSelf);
        Assert.Equal("+40XP", reward.ExpText.Value);
        Assert.Equal(40, hero.Exp);
        var profile = Profile.Instance!;
        Assert.Equal(success, Location.IsCompleted("Forest.0"));
        var rolledApples = reward.RewardItems.Where(i => i.Id == "RedApple").Sum(i => i.Count);
        Assert.Equal(success ? 3 + rolledApples : 0, profile.Items.SingleOrDefault(i => i.Id == "RedApple")?.Count ?? 0);
        Assert.Equal(success, profile.Items.Any(i => i.Id == "Gold"));
        Assert.Equal(success ? 1 : 0, profile.Progress);

        // What was saved is what the profile holds; loot picked up late goes straight in.
        var stored = Profile.Load();
        Profile.Instance = profile;
        Assert.Equal(profile.Items.Count, stored.Items.Count);
        Assert.Equal(success, stored.Statistics.Locations.Single().Completed);
        reward.AddItem(new Item("Bone", 1));
        Assert.Contains(profile.Items, i => i.Id == "Bone");

        // A first win of the first location hands over the meeting with its hero; a defeat goes back to the map.
        DialogContent? handed = null;
        Map.OpenStory = d => handed = d;
        reward.Continue();
        Assert.Equal(success ? "Dialog.MeetingOakStump" : null, handed?.Id);
        Assert.Equal(success ? "OakStump" : null, Map.CharacterUnlocked);
        // The dialog ends in "Main"; the next start of the map's scene announces the hero.
        if (success) Navigator.OnStart = () => Map.Instance.Open();
        Frames(16);
        if (success) Load(MainScene.Name);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.True(Map.Instance.Opened);
        Assert.Equal(success ? MapNodeState.Ready : MapNodeState.Locked, Map.Instance.Locations.Single(l => l.Id == "Forest.1").State);
        Assert.Equal(success, Popup.Instance.Opened);
        Assert.Null(Map.CharacterUnlocked);
    }
}
