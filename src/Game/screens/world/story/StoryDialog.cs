using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Service;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// "StoryDialog": the hero and up to three speakers on a backdrop, one script row at a time under the speaker's
/// portrait. Labels turn a row into a question, a melody, a battle start, the Woody reward or the end; the two
/// answers of a question jump to the rows carrying them. It ends in the village, or in the battle it starts.
/// </summary>
public sealed class StoryDialog : Component
{
    public const string SceneName = "StoryDialog";
    public const string ReviewTimer = "InAppReview";

    public BattleRelated.Humanoid Hero = null!;
    public Transform UnitContainer = null!;
    public Transform[] EnemyPositions = Array.Empty<Transform>();
    public List<ParallaxBackground> Backgrounds = new();
    public CharacterAvatar Avatar = null!;
    public Text Message = null!;
    public Button ContinueButton = null!;
    public Button CancelButton = null!;
    public Button ConfirmButton = null!;
    public Button SkipButton = null!;
    public AudioClip? BardMelody;

    /// <summary>The dialog the next "StoryDialog" scene plays; it outlives scenes, so a reload replays it.</summary>
    public static DialogContent Dialog = DialogHandOver.Initial();

    /// <summary>Where a dialog that cannot be played sends the player back to; set by <see cref="Show"/>.</summary>
    private static Action? _cameFrom;

    private readonly OrderedDictionary<string, BattleRelated.Humanoid> _characters = new(StringComparer.Ordinal);
    private int _step;
    private bool _broken;

    public static StoryDialog? Instance { get; private set; }

    /// <summary>The index of the next row to show.</summary>
    public int Step => _step;

    public IReadOnlyDictionary<string, BattleRelated.Humanoid> Characters => _characters;

    /// <summary>The caller's hand-over: the dialog becomes the one to play and the scene loads through the navigator.</summary>
    public static void Show(DialogContent dialog)
    {
        Dialog = dialog;
        _cameFrom = CameFrom();
        var navigator = Navigator.Instance ?? throw new InvalidOperationException("Navigator.Instance missed: the story dialog cannot be loaded.");
        navigator.LoadScene(SceneName);
    }

    public static void Reset()
    {
        Instance = null;
        Dialog = DialogHandOver.Initial();
        _cameFrom = null;
    }

    protected override void Awake()
    {
        Instance = this;
        if (Profile.Instance == null)
        {
            // Only a scene started on its own gets here.
            Profile.Instance = Profile.Load();
            LocalizationManager.Language = "English";
        }

        // A preset is the game's own record: the hero gets a copy, or the presets would change with it.
        if (Profile.Hero == null) Profile.LoadHero(GameParams.Required.StartHeroes[0].JsonClone());
        var hero = Profile.Hero!;
        hero.UpdateState(true, true);
        Hero.Initialize(hero, false);
        Hero.Status?.SceneObject.SetActive(false);
        _characters.Clear();
        _characters.Add("Hero", Hero);

        var key = Dialog.Id;
        if (!LocalizationManager.HasKey(key))
        {
            Log.Error("Dialog script missed: " + key + ".");
            _broken = true;
            Dialog.Content = new List<DialogContentRow>();
        }
        else
        {
            var problems = new List<string>();
            Dialog.Content = DialogScript.Parse(LocalizationManager.Localize(key), problems);
            foreach (var problem in problems) Log.Warning("Dialog " + key + ": " + problem + ".");
        }

        foreach (var background in Backgrounds)
        {
            var shown = background.SceneObject.Name == Dialog.Background;
            background.SceneObject.SetActive(shown);
            if (!shown) continue;
            UnitContainer.LocalPosition = new System.Numerics.Vector3(UnitContainer.LocalPosition.X, background.RoadY, 0);
            if (background.SkyColor is { } sky && Camera.Main != null) Camera.Main.BackgroundColor = sky;
        }

        SkipButton.SceneObject.SetActive(Dialog.Skippable);
    }

    protected override void Start()
    {
        if (_broken)
        {
            // Nothing to play: back where the player came from, with the error on record.
            Navigator.OnStart = _cameFrom ?? OpenMap;
            Navigator.Instance?.LoadScene(Navigator.MainScene);
            return;
        }

        BaseInterface.Event("StoryDialog", "Start." + Dialog.Id, BaseInterface.EventType.FirstLaunch);
        var characters = Dialog.Characters;
        var count = characters?.Count ?? 0;
        var slots = Dialog.Positions?.ToArray() ?? count switch
        {
            1 => new[] { 4 },
            2 => new[] { 3, 5 },
            3 => new[] { 3, 4, 5 },
            _ => Array.Empty<int>(),
        };
        if (characters != null && count is >= 1 and <= 3)
        {
            var i = 0;
            foreach (var (name, id) in characters) CreateCharacter(id, name, EnemyPositions[slots[i++]]);
        }

        ContinueButton.OnClick.AddListener(Continue);
        Continue();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the next row and plays its label; past the last row the dialog is over.</summary>
    public void Continue()
    {
        var rows = Dialog.Content;
        if (_step >= rows.Count)
        {
            Complete(false);
            return;
        }

        var row = rows[_step];
        if (_characters.TryGetValue(row.Character, out var speaker))
        {
            Avatar.SceneObject.SetActive(true);
            Avatar.Initialize(speaker.Data);
        }
        else
        {
            Log.Warning($"Dialog {Dialog.Id}: row {_step + 1} is spoken by '{row.Character}', who is not on stage.");
            Avatar.SceneObject.SetActive(false);
        }

        Message.Value = DialogScript.Shown(row.Message);
        _step++;
        var label = row.Label;
        if (label.StartsWith(DialogScript.Ask, StringComparison.Ordinal)) SetQuestion(true);
        else if (label == DialogScript.BardMelody) PlayBardMelody();
        else if (label == DialogScript.StartBattle) ReplaceContinue(StartBattle);
        else if (label == DialogScript.IfWoodySaved) CheckWoody();
        else if (label == DialogScript.End) ReplaceContinue(() => Complete(false));
        else SetQuestion(false);
    }

    /// <summary>A tap on the scenery steps on like Continue, whatever Continue has been turned into.</summary>
    public void OnBackgroundTap()
    {
        if (ContinueButton.SceneObject.ActiveInHierarchy && ContinueButton.Interactable) Continue();
    }

    /// <summary>The second answer.</summary>
    public void Cancel()
    {
        var question = Dialog.Content[_step - 1];
        Event("Cancel", "Label", question.Label);
        Jump(DialogScript.Answers(question.Label).Second);
        Continue();
    }

    /// <summary>The first answer; the bards ask for a rating, the goblin camp for gold.</summary>
    public void Confirm()
    {
        var question = Dialog.Content[_step - 1];
        Event("Confirm", "Label", question.Label);
        var first = DialogScript.Answers(question.Label).First;
        if (Dialog.Id == DialogHandOver.MeetingBardsId)
        {
            Review();
        }
        else
        {
            if (Dialog.Id == DialogHandOver.ForestCampId && !Pay(first)) return;
            Jump(first);
        }

        Continue();
    }

    public void Skip()
    {
        Event("Skip");
        Complete(true);
    }

    /// <summary>Back to "Main" with the village open; the princess's meeting announces her quest there.</summary>
    public void Complete(bool skip)
    {
        BaseInterface.Event("StoryDialog", "Complete." + Dialog.Id, "Skip", skip, BaseInterface.EventType.FirstLaunch);
        var ariel = Dialog.Id == DialogHandOver.MeetingArielId;
        Navigator.OnStart = () =>
        {
            OpenHub();
            if (!ariel || !Popup.Exists) return;
            var title = "<color=yellow>" + LocalizationManager.Localize("Quest." + Quests.FindWoody + ".Title") + "</color>";
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Quest.Unlocked", title), Quests.QuestAuthors["Ariel"]);
        };
        var navigator = Navigator.Instance ?? throw new InvalidOperationException("Navigator.Instance missed: the story dialog cannot leave its scene.");
        navigator.LoadScene(Navigator.MainScene);
    }

    public void CreateCharacter(string id, string characterName, Transform t)
    {
        var parameters = GameParams.Required;
        var startHero = parameters.StartHeroes.FirstOrDefault(h => h.Nickname.ToString() == id);
        var preset = CreatureManager.IsAppearancePreset(id);
        if (!preset && startHero == null)
        {
            CreateMonster(id, characterName, t);
            return;
        }

        var templates = TemplateManager.Instance?.Humanoid ?? throw new InvalidOperationException("TemplateManager.Humanoid missed: the stage cannot place " + id + ".");
        var fighter = templates(UnitContainer.SceneObject);
        // A start hero on stage is a copy: its team would otherwise stick to the preset for the rest of the run.
        var data = preset ? CreatureManager.CreateDialogHumanoid(id) : startHero!.JsonClone();
        // Speakers stand at the normal pace; a zero speed would freeze their idle.
        data.State = new CreatureState { Team = 1, Speed = 100 };
        fighter.SceneObject.Name = characterName;
        fighter.Initialize(data, false);
        fighter.Transform.Position = t.Position;
        fighter.Status?.SceneObject.SetActive(false);
        _characters.TryAdd(characterName, fighter);
    }

    public void CreateMonster(string id, string monsterName, Transform t)
    {
        var creature = CreatureManager.CreateMonster(id, 0, 1, "", 1);
        var templates = TemplateManager.Instance?.Monster ?? throw new InvalidOperationException("TemplateManager.Monster missed: the stage cannot place " + id + ".");
        var fighter = templates(UnitContainer.SceneObject);
        fighter.Initialize(creature, true);
        fighter.SceneObject.Name = monsterName;
        fighter.Transform.Position = t.Position;
        fighter.Status?.SceneObject.SetActive(false);
        var enemy = fighter.GetComponent<Enemy>();
        if (enemy != null) enemy.Enabled = false;
    }

    public void Event(string eventName) => Events.Event("StoryDialog." + eventName, "Dialog", Dialog.Id);

    public void Event(string eventName, string paramName, object? paramValue) =>
        Events.Event("StoryDialog." + eventName, "Dialog", Dialog.Id, paramName, paramValue);

    private void SetQuestion(bool question)
    {
        ContinueButton.SceneObject.SetActive(!question);
        CancelButton.SceneObject.SetActive(question);
        ConfirmButton.SceneObject.SetActive(question);
    }

    private void ReplaceContinue(Action action)
    {
        ContinueButton.OnClick.RemoveAllListeners();
        ContinueButton.OnClick.AddListener(action);
    }

    private void Jump(string label)
    {
        var index = DialogScript.IndexOf(Dialog.Content, label);
        if (index >= 0) _step = index;
    }

    private void PlayBardMelody()
    {
        MusicManager.Instance?.Muffle();
        this.ExecuteIn(() =>
        {
            // Only fighters in the character kit's body can dance; a monster keeps its idle.
            foreach (var creature in BattleRelated.Creature.Instances.Values)
            {
                creature.Instance?.GetComponent<Character4D>()?.AnimationManager.SetState(CharacterState.Dance);
            }

            var music = MusicManager.Instance;
            if (music == null) return;
            music.StopAllRoutines();
            music.UnMuffle();
            music.AudioSource.Stop();
            music.AudioSource.Clip = BardMelody;
            music.AudioSource.Loop = true;
            music.AudioSource.Play();
        }, 1f);
    }

    private void StartBattle()
    {
        var lastLocation = Profile.Required.LastLocation;
        var location = GameParams.Required.Locations.SingleOrDefault(l => l.Id == lastLocation);
        if (location == null)
        {
            Log.Error("Dialog " + Dialog.Id + " starts a battle, but the last location '" + lastLocation + "' is not in the game; the dialog ends instead.");
            Complete(false);
            return;
        }

        Battle.Location = location;
        Battle.IsTesting = false;
        Navigator.Instance?.LoadScene("Battle");
        Events.Event("Map.EnterLocation", "Location", lastLocation);
    }

    private void CheckWoody()
    {
        var profile = Profile.Required;
        if (profile.Quests.TryGetValue(Quests.FindWoody, out var state) && state == 1) ReplaceContinue(WoodyReward);
        else Continue();
        profile.Quests[Quests.FindWoody] = 0;
        profile.Save();
    }

    private void WoodyReward()
    {
        var gold = new Item("Gold", 1000);
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color=yellow>{0} {1}</color>", gold.Count, gold.Params.GetLocalizedName());
        if (Popup.Exists) Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.Received", text), "Gold", SfxManager.Instance?.Gold);
        Profile.Required.AddItem(gold);
        ReplaceContinue(() => Complete(false));
    }

    /// <summary>The goblin camp's price; false (the question stays) when the stash is short.</summary>
    private bool Pay(string answer)
    {
        var amount = DialogScript.Payment(answer);
        // A free answer takes nothing: there may be no gold stack to take nothing from.
        if (amount == 0) return true;
        var profile = Profile.Required;
        var sfx = SfxManager.Instance;
        if (!profile.RemoveItem(new Item("Gold", amount)))
        {
            if (Popup.Exists) Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.NoFunds"), "Gold", sfx?.Fx("Wood"));
            return false;
        }

        sfx?.Play(sfx.Fx("Gold"));
        if (answer == "PAY500")
        {
            profile.AddItem(new Item("Woody", 1));
            profile.Quests[Quests.FindWoody] = 1;
        }

        return true;
    }

    /// <summary>The first rating ever asks in the game; later ones open the store page, when the game has one.</summary>
    private void Review()
    {
        var profile = Profile.Required;
        if (profile.Timers.ContainsKey(ReviewTimer))
        {
            var address = GameLinks.StorePage;
            if (string.IsNullOrEmpty(address)) return;
            PlatformServices.Urls.Open(address);
            Events.OpenURL(address, DialogHandOver.MeetingBardsId);
            return;
        }

        profile.Timers[ReviewTimer] = Clock.UtcNow;
        profile.Save();
        StartRoutine(InAppReview.Launch(null));
    }

    private static void OpenHub()
    {
        if (Village.Exists) Village.Instance.Open();
        else OpenMap();
    }

    private static void OpenMap()
    {
        if (Map.Exists) Map.Instance.Open();
    }

    /// <summary>The screen open now, to come back to; from outside "Main", the map.</summary>
    private static Action CameFrom()
    {
        if (SceneManager.ActiveSceneName == Navigator.MainScene)
        {
            var open = BaseInterface.Current.LastOrDefault(s => !s.Modal && s.Opened);
            if (open != null) return open.Open;
        }

        return OpenMap;
    }
}
