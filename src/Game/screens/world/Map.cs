using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The world map of "Main": two zones of location nodes, the forest and the cave. The player picks a node and
/// presses Play; the map saves the profile and sends the location to the battle. It also shows the one-time
/// messages that a story dialog or a battle leave for it.
/// </summary>
public sealed class Map : BaseInterface
{
    public const string GoblinCamp = "Forest.Camp.0";

    /// <summary>Forest first, then the cave; each zone object holds its nodes and is named after its zone.</summary>
    public List<SceneObject> Zones = new();

    public List<MapLocation> Locations = new();
    public Button PlayButton = null!;

    /// <summary>The Play button's picture for a playable node, then for a locked one.</summary>
    public Sprite?[] PlayButtonSprites = new Sprite?[2];

    public Button? PrevZone;
    public Button? NextZone;

    /// <summary>Developer buttons: shown only when the game was started with the developer switch.</summary>
    public SceneObject? TestButtons;

    /// <summary>The progress the developer unlock sets; 0 or less stands for the highest location progress.</summary>
    public int UnlockProgress;

    private MapLocation? _location;
    private static Map? _instance;

    public static Map Instance => _instance ?? throw new InvalidOperationException("Map.Instance missed: the scene has no world map.");

    public static bool Exists => _instance != null;

    /// <summary>The nickname of a hero the story unlocked; shown once by the next start of the map's scene.</summary>
    public static string? CharacterUnlocked { get; set; }

    /// <summary>Set by the battle when the hero's weapon mastery is full; shown once by the next start of the map's scene.</summary>
    public static bool WeaponMasteryMax { get; set; }

    /// <summary>Starts a battle at the location; by default hands it to the battle controller and loads "Battle".</summary>
    public static Action<Location> StartBattle { get; set; } = DefaultStartBattle;

    /// <summary>Hands a story dialog to its scene; tests replace it to see what would be played.</summary>
    public static Action<DialogContent> OpenStory { get; set; } = StoryDialog.Show;

    /// <summary>Whether the story keeps a node hidden: a quest that opens it is not unlocked yet.</summary>
    public static Func<string, bool>? HiddenByQuests { get; set; } = HiddenByChain;

    public MapLocation? Selected => _location;

    public void SelectLocation(string locationId)
    {
        _location = Single(locationId);
        var locked = _location.State == MapNodeState.Locked;
        PlayButton.Interactable = !locked;
        var sprite = PlayButtonSprites[locked ? 1 : 0];
        if (sprite != null && PlayButton.TargetGraphic is Image image) image.Sprite = sprite;
        Profile.Required.LastLocation = _location.Id;
    }

    public void Play()
    {
        var node = _location ?? throw new InvalidOperationException("Map.Play: no location is selected.");
        Event("Play", "Location", node.Id, EventType.FirstLaunch);
        var profile = Profile.Required;
        if (node.Id == GoblinCamp && !profile.Quests.ContainsKey(RewardRules.DogQuest))
        {
            OpenStory(DialogHandOver.ForestCamp());
            return;
        }

        if (GameParamsSync.NeedUpdate)
        {
            var message = LocalizationManager.Localize("Dialog.NeedUpdate", "<color=yellow>Tollivar</color>",
                "<color=yellow>" + PlatformServices.Device.AppVersion + "</color>", "<color=yellow>" + GameParamsSync.LastVersion + "</color>");
            Dialog.Instance.ShowMessage(message, null, () => OpenURL(GameLinks.StorePage));
            return;
        }

        profile.Save();
        StartBattle(MapRules.Find(Params.Locations, node.Id));
        Event("EnterLocation", "Location", node.Id, EventType.Default);
    }

    /// <summary>-1 shows the forest, +1 the cave.</summary>
    public void ChangeZone(int direction)
    {
        Zones[0].SetActive(direction == -1);
        Zones[1].SetActive(direction == 1);
        PrevZone?.SceneObject.SetActive(direction == 1);
        NextZone?.SceneObject.SetActive(direction == -1);
    }

    public void ShowInfo() => TipDialog.Instance.ShowText(Zones[0].ActiveSelf ? "Forest.Description" : "Cave.Description", "BookA", 1000, 600);

    /// <summary>Developer: opens the campaign up to <see cref="UnlockProgress"/> (or all of it).</summary>
    public void UnlockMap()
    {
        var locations = Params.Locations;
        var profile = Profile.Required;
        profile.Progress = UnlockProgress > 0 ? UnlockProgress : locations.Max(l => l.Progress);
        profile.Statistics.Locations = locations.Where(l => l.Progress <= profile.Progress)
            .Select(l => new LocationStatistics(l.Id, true)).ToList();
        foreach (var node in Locations) node.Refresh();
    }

    public void ResetTimers() => Profile.Required.Timers.Clear();

    public static void ResetInstance()
    {
        _instance = null;
        CharacterUnlocked = null;
        WeaponMasteryMax = false;
        StartBattle = DefaultStartBattle;
        OpenStory = StoryDialog.Show;
        HiddenByQuests = HiddenByChain;
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        TestButtons?.SetActive(DeveloperMode.Enabled);
    }

    protected override void Start()
    {
        foreach (var node in Locations)
        {
            var id = node.Id;
            node.OnSelected = () => SelectLocation(id);
        }

        ShowPendingMessage();
    }

    protected override void OnOpen()
    {
        var selected = MapRules.Selected(Params.Locations, Profile.Required.LastLocation);
        var node = Single(selected.Id);
        node.Select();
        foreach (var zone in Zones) zone.SetActive(zone.Name == selected.ZoneId);
        foreach (var n in Locations)
        {
            n.SceneObject.SetActive(HiddenByQuests == null || !HiddenByQuests(n.Id));
        }

        var (prev, next) = MapRules.ZoneButtons(selected.ZoneId, Profile.Required.Progress);
        PrevZone?.SceneObject.SetActive(prev);
        NextZone?.SceneObject.SetActive(next);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }

    private static GameParams Params => GameParams.Instance ?? throw new InvalidOperationException("GameParams.Instance missed.");

    private void ShowPendingMessage()
    {
        if (!Popup.Exists) return;
        if (!string.IsNullOrEmpty(CharacterUnlocked))
        {
            var nick = CharacterUnlocked.ToEnum<Nickname>();
            var name = "<color=yellow>" + LocalizationManager.Localize("Hero." + CharacterUnlocked + ".Nickname") + "</color>";
            var hero = Params.StartHeroes.Single(h => h.Nickname == nick);
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.CharacterUnlocked", name), hero);
            CharacterUnlocked = null;
        }
        else if (WeaponMasteryMax)
        {
            var weapon = Profile.Hero?.Weapon;
            var weaponName = weapon != null ? weapon.Params.GetLocalizedName() : "";
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.WeaponMasteryMax", "<color=yellow>" + weaponName + "</color>", "<color=yellow>100%</color>"),
                weapon?.Id, Popup.Instance.SoundImportant);
            WeaponMasteryMax = false;
        }
    }

    private MapLocation Single(string id)
    {
        MapLocation? found = null;
        foreach (var node in Locations)
        {
            if (node.Id != id) continue;
            if (found != null) throw new InvalidOperationException("Two map nodes for the location " + id + ".");
            found = node;
        }

        return found ?? throw new InvalidOperationException("No map node for the location " + id + ".");
    }

    private static bool HiddenByChain(string id) => Quests.QuestList.Any(q => !q.IsUnlocked() && q.UnlockedLocations.Contains(id));

    private static void DefaultStartBattle(Location location)
    {
        BattleRelated.Battle.Location = location;
        BattleRelated.Battle.IsTesting = false;
        var navigator = Navigator.Instance ?? throw new InvalidOperationException("Navigator.Instance missed: the map cannot leave its scene.");
        navigator.LoadScene("Battle");
    }
}
