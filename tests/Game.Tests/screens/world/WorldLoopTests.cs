using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Quorvale.Scripts.Scenes;
using Tollivar.Engine;
using Tollivar.Testing;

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
        // The start-up readies the humanoid looks, or the map's first bandit could not spawn.
        Assert.NotNull(HumanoidAppearanceTable.Instance);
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
    public void A_fight_ends_on_the_reward_screen_and_continue_returns_to_the_map(bool win)
    {
        // A fresh profile: the fight makes the first start hero.
        var profile = Profile.Instance = Profile.CreateDefault();
        var bot = win ? new BattleBot(5) : new BattleBot(5) { Attacks = false, Blocks = false, Eats = false };

        var outcome = BattleSimulation.Run("Forest.0", 5, bot);

        Assert.Equal(win, outcome.Won);
        var reward = LevelReward.Instance;
        Assert.True(reward.Opened);
        Assert.Equal(win, reward.CaptionVictory.ActiveSelf);
        Assert.Equal("+" + (win ? outcome.Exp : 0) + "XP", reward.ExpText.Value);
        Assert.Equal(win, Location.IsCompleted("Forest.0"));
        // What was saved is what the profile holds.
        var stored = Profile.Load();
        Profile.Instance = profile;
        Assert.Equal(profile.Items.Count, stored.Items.Count);
        Assert.Equal(win, stored.Statistics.Locations.Single().Completed);

        // A first win of the first location hands over the meeting with its hero; a defeat goes back to the map.
        DialogContent? handed = null;
        Map.OpenStory = d => handed = d;
        reward.Continue();
        Assert.Equal(win ? "Dialog.MeetingOakStump" : null, handed?.Id);
        Assert.Equal(win ? "OakStump" : null, Map.CharacterUnlocked);
        // The dialog ends in "Main"; the next start of the map's scene announces the hero.
        if (win) Navigator.OnStart = () => Map.Instance.Open();
        Frames(16);
        if (win) Load(MainScene.Name);
        Assert.Equal(MainScene.Name, SceneManager.ActiveSceneName);
        Assert.True(Map.Instance.Opened);
        Assert.Equal(win ? MapNodeState.Ready : MapNodeState.Locked, Map.Instance.Locations.Single(l => l.Id == "Forest.1").State);
        Assert.Equal(win, Popup.Instance.Opened);
        Assert.Null(Map.CharacterUnlocked);
    }
}
