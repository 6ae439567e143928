using System.Globalization;
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Vestary.Scripts.Interface;
using Corvatch.Common;
using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// The dress-up scene's controller: starts the scene from the dress-up profile, keeps the character in it on pause
/// and quit, captions the tabs, turns the character, makes a new one on request, adds coins, and prices a locked
/// piece and hands it to the constructor scene.
/// </summary>
public sealed class DressUpController : Component, IRewardedAdsListener
{
    public const string SceneName = "Vestary";
    public const string SavedHeroesKey = "SavedHeroes";
    public const string PlacementId = "rewardedVideo";

    /// <summary>Coins a sponsor break watched to the end earns.</summary>
    public const int BreakCoins = 5;

    public static readonly IReadOnlyDictionary<string, string> Captions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Helmet"] = "Helmet", ["Armor"] = "Armor", ["Melee1H"] = "One-handed weapon", ["Melee2H"] = "Two-handed weapon", ["Shield"] = "Shield",
        ["Bow"] = "Bow", ["Hair"] = "Hair", ["Eyebrows"] = "Eyebrows", ["Eyes"] = "Eyes", ["Ears"] = "Ears", ["Mouth"] = "Mouth",
    };

    public CharacterEditor CharacterEditor = null!;
    public Text Coins = null!;
    public Text ItemTypeName = null!;
    public SceneObject Tabs = null!;

    /// <summary>Template of a fresh character (inactive; a copy replaces the current one).</summary>
    public Character4D Character4DTemplate = null!;

    public CharacterControls CharacterControls = null!;
    public GridFit? InventoryGridFit;
    public List<string> EmptyHelmets = new();
    public AudioSource? FxAudioSource;
    public AudioClip? CoinSound;

    private bool _fitPending;

    public static DressUpController? Instance { get; private set; }

    /// <summary>The name of the tab toggle that is on.</summary>
    public string Tab
    {
        get
        {
            foreach (var child in Tabs.Children)
            {
                if (child.GetComponent<Toggle>() is { IsOn: true }) return child.Name;
            }

            return "";
        }
    }

    public static SpriteCollection SpriteCollection =>
        SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var c) ? c : throw new InvalidOperationException("Sprite collection missed: " + SpriteCollection.Human);

    /// <summary>The saved characters by name, in the order their names were first saved; every read is a fresh map.</summary>
    public static OrderedDictionary<string, string> SavedHeroes
    {
        get => DressUpStore.Read<OrderedDictionary<string, string>>(SavedHeroesKey) ?? new OrderedDictionary<string, string>();
        set
        {
            Prefs.SetString(SavedHeroesKey, JsonConvert.SerializeObject(value, DressUpStore.Settings));
            Prefs.Save();
        }
    }

    public static void ResetInstance() => Instance = null;

    /// <summary>The place of an entry among those its tab shows (on the helmet tab the empty helmets do not count).</summary>
    public int Rank(string tab, SpriteGroupEntry entry)
    {
        var rank = 0;
        foreach (var e in CharacterEditor.Entries(SpriteCollection, tab))
        {
            if (ReferenceEquals(e, entry)) return rank;
            if (tab != "Helmet" || !EmptyHelmets.Contains(e.FullName)) rank++;
        }

        return rank;
    }

    /// <summary>A tab toggle changed; only the one turned on is heard.</summary>
    public void OnSelectTab(bool value)
    {
        if (!value) return;
        var tab = Tab;
        if (!Captions.TryGetValue(tab, out var caption)) throw new NotImplementedException(tab);
        ItemTypeName.Value = caption;
        if (tab == "Helmet")
        {
            foreach (var cell in CharacterEditor.Inventory.ShownCells)
            {
                if (cell.Item != null && EmptyHelmets.Contains(cell.Item.Id)) cell.SceneObject.SetActive(false);
            }
        }

        if (InventoryGridFit != null && !_fitPending)
        {
            _fitPending = true;
            this.ExecuteInNextUpdate(FitGrid);
        }
    }

    /// <summary>A click on a locked cell: prices the piece and offers to unlock it.</summary>
    public void OnSelectLockedItem(Item item)
    {
        if (item.Id == CharacterEditor.EmptyId) return;
        var tab = Tab;
        if (!int.TryParse(item.Params.Meta, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning($"The piece '{item.Id}' has no number ('{item.Params.Meta}') and is worn without unlocking.");
            CharacterEditor.Dress(tab, CharacterEditor.EntryOf(item));
            return;
        }

        var offer = UnlockRules.Offer(tab, id, SpriteCollection, EmptyHelmets);
        if (offer == null) return;
        Constructor.HandOver(offer);
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: an unlock is asked in it.");
        dialog.Open(DialogType.Message, string.Format(CultureInfo.InvariantCulture, "Unlock this item?\n{0}<sprite=0>", offer.Price), true, true);
        dialog.Callback = confirm =>
        {
            if (!confirm) return;
            if (Profile.Instance.Coins >= offer.Price)
            {
                Profile.Instance.CharacterJson = Character().ToJson();
                SceneManager.Load(Constructor.SceneName);
                return;
            }

            dialog.Open(DialogType.Warning, "You need more coins!", false, true);
            dialog.Callback = _ => { };
        };
    }

    /// <summary>0 all four views, 1 left, 2 right, 3 back, 4 front; a single view stands larger and lower.</summary>
    public void SetDirection(int direction)
    {
        switch (direction)
        {
            case 0: CharacterControls.Show4Directions(); break;
            case 1: CharacterControls.TurnLeft(); break;
            case 2: CharacterControls.TurnRight(); break;
            case 3: CharacterControls.TurnUp(); break;
            case 4: CharacterControls.TurnDown(); break;
        }

        var t = CharacterControls.Transform;
        t.LocalPosition = direction == 0 ? Vector3.Zero : new Vector3(0f, -0.4f, 0f);
        t.LocalScale = direction == 0 ? Vector3.One : new Vector3(1.5f);
    }

    public void CreateHero()
    {
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: a new hero is asked for in it.");
        dialog.Open(DialogType.Warning, "Do you want to create a new hero?\nYour current work will be lost.", true, true);
        dialog.Callback = confirm =>
        {
            if (!confirm) return;
            var old = Character();
            var fresh = SceneObject.Instantiate(Character4DTemplate, old.SceneObject.Parent);
            fresh.SceneObject.SetActive(true);
            fresh.Transform.Position = old.Transform.Position;
            fresh.Transform.LocalScale = old.Transform.LocalScale;
            old.SceneObject.Destroy();
            CharacterEditor.Character = fresh;
            CharacterControls.Character = fresh;
            // The new figure turns the way the old one was shown (a fresh one shows all four views).
            fresh.SetDirection(old.Direction);
        };
    }

    public void OpenCapture()
    {
        Interface.Inventory.Instance?.Close();
        Capture.Instance?.Open();
    }

    public void AddCoins(int coins)
    {
        Profile.Instance.Coins += coins;
        Profile.Instance.Save();
        Coins.Value = Profile.Instance.Coins.ToString(CultureInfo.InvariantCulture);
        var spring = Coins.SceneObject.GetComponent<PositionSpring>();
        if (spring != null)
        {
            spring.Reset();
            spring.Enabled = true;
        }

        if (FxAudioSource != null && CoinSound != null) FxAudioSource.PlayOneShot(CoinSound);
    }

    /// <summary>The coin button: a sponsor break watched to the end earns <see cref="BreakCoins"/>; a skipped or failed one nothing.</summary>
    public void EarnCoins()
    {
        if (PlatformServices.Ads.IsReady(PlacementId))
        {
            PlatformServices.Ads.Show(PlacementId);
            return;
        }

        Dialog.Instance?.Open(DialogType.Warning, "No sponsor break is ready now. Try again later.", false, true);
        if (Dialog.Instance != null) Dialog.Instance.Callback = _ => { };
    }

    public void OnAdsReady(string placementId)
    {
    }

    public void OnAdsError(string message) => Log.Info("Sponsor break: " + message);

    public void OnAdsStart(string placementId)
    {
    }

    public void OnAdsFinish(string placementId, AdShowResult result)
    {
        if (result == AdShowResult.Finished) AddCoins(BreakCoins);
    }

    /// <summary>The scene's character: the one the editor works on.</summary>
    public Character4D Character() => CharacterEditor.Character ?? throw new InvalidOperationException("Character4D missed in the dress-up scene: the editor has none.");

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        PlatformServices.Ads.AddListener(this);
        PlatformServices.Ads.Initialize("");
        Toolbar.Instance?.Open();
        Interface.Inventory.Instance?.Open();
        CharacterEditor.OpenColorPicker = () => Paint.Instance?.Open();
        CharacterEditor.CloseColorPicker = () => Paint.Instance?.Close();
        Coins.Value = Profile.Instance.Coins.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(Profile.Instance.CharacterJson)) Character().LoadFromJson(Profile.Instance.CharacterJson, true);
        if (Tab.Length > 0) OnSelectTab(true);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) Keep();
    }

    protected override void OnApplicationQuit() => Keep();

    protected override void OnDestroy()
    {
        PlatformServices.Ads.RemoveListener(this);
        if (Instance == this) Instance = null;
    }

    private void FitGrid()
    {
        _fitPending = false;
        InventoryGridFit?.Refresh();
    }

    private void Keep()
    {
        Profile.Instance.CharacterJson = Character().ToJson();
        Profile.Instance.Save();
    }
}
