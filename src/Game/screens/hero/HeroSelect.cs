using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The hero roster: one card per preset hero, locked by campaign progress, with the chosen hero's name and story.
/// A preset becomes the player's hero the first time it is played or customized. A player who came without any
/// hero plays the training first; everybody else goes to the village.
/// </summary>
public sealed class HeroSelect : BaseInterface
{
    public const string BattleSceneName = "Battle";

    public List<HeroToggle> Heroes = new();
    public Text Nickname = null!;
    public Text Story = null!;

    /// <summary>The hub the roster leads to; the scene sets it.</summary>
    public BaseInterface? Village;

    /// <summary>The look editor the customize button opens; the scene sets it.</summary>
    public BaseInterface? Customization;

    private int _index;
    private bool _training;
    private bool _started;

    public static HeroSelect? Instance { get; private set; }

    public int Index => _index;

    /// <summary>The profile had no hero when the roster first came up: the first play is the training.</summary>
    public bool Training => _training;

    public static bool IsHeroLocked(int index) => HeroUnlocks.IsLocked(Profile.Required.Progress, index);

    /// <summary>A copy of the first preset; kept for tools.</summary>
    public static Humanoid CreateHero() => GameParams.Required.StartHeroes[0].JsonClone();

    public static void ResetInstance() => Instance = null;

    public void Play()
    {
        Event("Play", EventType.FirstLaunch);
        LoadHero();
        if (_training)
        {
            BattleRelated.Battle.Location = HeroRoster.TrainingLocation();
            var navigator = Navigator.Instance ?? throw new InvalidOperationException("Navigator.Instance missed: the roster cannot start the training.");
            navigator.LoadScene(BattleSceneName);
        }
        else if (Village != null)
        {
            Village.Open();
        }
        else
        {
            Log.Warning("The village is not part of this scene yet.");
        }

        Profile.Required.LastHero = _index;
    }

    public void Customize()
    {
        Event("Customize", EventType.FirstLaunch);
        LoadHero();
        if (Customization != null) Customization.Open();
        else Log.Warning("Hero customization is not part of this scene yet.");
    }

    public bool LoadHero()
    {
        var preset = GameParams.Required.StartHeroes[_index];
        var profile = Profile.Required;
        var hero = HeroRoster.Find(profile.Heroes, preset.Nickname);
        if (hero != null)
        {
            Profile.LoadHero(hero);
            return true;
        }

        hero = HeroRoster.FromPreset(preset, GameParams.Required.KeyBalanceParams.StartExp);
        profile.CreateHero(hero);
        profile.Save();
        Event("CreateHero", "Nickname", preset.Nickname.ToString(), EventType.Default);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartOnce();

    protected override void OnOpen()
    {
        StartOnce();
        var presets = GameParams.Required.StartHeroes;
        var profile = Profile.Required;
        for (var i = 0; i < Heroes.Count; i++)
        {
            var preset = presets[i];
            var entry = Heroes[i];
            entry.Initialize(HeroRoster.Find(profile.Heroes, preset.Nickname) ?? preset);
            if (i == profile.LastHero)
            {
                // Raised also when the toggle was already on, so the labels follow the hero played last.
                entry.Toggle.SetIsOnWithoutNotify(true);
                entry.Toggle.OnValueChanged.Invoke(true);
            }
            else
            {
                entry.Toggle.SetIsOnWithoutNotify(false);
                entry.OnSelect(false);
            }

            // Kept in step with the silhouette, should the progress have moved since the roster first came up.
            entry.Toggle.Interactable = !IsHeroLocked(i);
            entry.SetSilhouette(IsHeroLocked(i));
        }

        // The figures breathe out of step: each starts its breath at its own point.
        this.ExecuteInNextUpdate(() =>
        {
            foreach (var entry in Heroes)
            {
                entry.Instance?.AnimationManager.Animator.Play("Idle", 1, EngineRandom.Shared.Range(0f, 1f));
            }
        });
    }

    // The cards are wired once, the first time the roster comes up, as a scene's start-up would.
    private void StartOnce()
    {
        if (_started) return;
        _started = true;
        _training = Profile.Required.Heroes.Count == 0;
        var presets = GameParams.Required.StartHeroes;
        for (var i = 0; i < Heroes.Count; i++)
        {
            var slot = i;
            var entry = Heroes[i];
            entry.Initialize(presets[i]);
            entry.Toggle.Interactable = !IsHeroLocked(i);
            entry.Toggle.OnValueChanged.RemoveAllListeners();
            entry.Toggle.OnValueChanged.AddListener(entry.OnSelect);
            entry.Toggle.OnValueChanged.AddListener(on =>
            {
                if (!on) return;
                _index = slot;
                var nickname = presets[slot].Nickname;
                Nickname.Value = LocalizationManager.Localize("Hero." + nickname + ".Nickname");
                Story.Value = LocalizationManager.Localize("Hero." + nickname + ".Bio");
            });
        }
    }
}
