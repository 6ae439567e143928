/*
 * Runs the unlock scene as a chain of steps, each of which starts the next. DressUpController
 * calls HandOver before loading the scene, and the static fields carry the offer across the load.
 * Start puts pictures into the layout's fragments, shuffles them and builds the sticker queue.
 * OnConnectionBroken then opens the sticker phase, where PrepareSticker and OnStickerPlaced
 * alternate until the queue is finished. Finish, ShowDummy and AskToConfirm follow on timers, and
 * Complete pays and leaves. The queue yields positions in Fragments, so that list must keep its
 * order once Start has run.
 */
using System.Numerics;
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Common.Tweens;
using Assets.Vestary.Scripts.Interface;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts;

/// <summary>
/// The constructor scene, where a locked piece is earned: its picture is held by connections the player taps
/// away, then rebuilt fragment by fragment from stickers dragged onto their places. When the last is placed the
/// pieces vanish in sparkles, a preview character wears the piece, and the confirm of the closing dialog pays,
/// keeps the piece, dresses the current character in it and returns to the dress-up scene.
/// </summary>
public sealed class Constructor : Component
{
    public const string SceneName = "Constructor";

    // The hand-over from the dress-up scene; kept for the whole run.
    public static int Type;
    /// <summary>
    /// When null, both Start and ShowDummy fall back to the scene's own Sprites.
    /// </summary>
    public static List<Sprite>? SpritesExternal;
    public static List<int> ItemIds = new();
    public static int Price;

    /// <summary>The tab and the entry the hand-over unlocks.</summary>
    public static string Tab = "";
    public static string FullName = "";

    public List<Sprite> Sprites = new();
    public List<SceneObject> Constructors = new();
    public List<SceneObject> Frames = new();
    public SceneObject StickerFx = null!;
    public SceneObject StickerBase = null!;
    public Sticker Sticker = null!;
    public Character4D Dummy = null!;
    public SceneObject[] Tips = new SceneObject[2];

    public List<Fragment> Fragments = new();

    private StickerQueue _queue = new(Array.Empty<bool>());
    /// <summary>
    /// The clone shown on the sticker; _pattern is its darkened twin on StickerBase. This class
    /// creates both and destroys them before the next pair is made.
    /// </summary>
    private SceneObject? _copy;
    private SceneObject? _pattern;
    private bool _stickerPhase;
    private bool _paid;

    public static Constructor? Instance { get; private set; }

    /// <summary>Where the next sticker comes from in <see cref="Fragments"/>.</summary>
    public int Index => _queue.Index;

    public bool StickerPhase => _stickerPhase;

    public bool Finished { get; private set; }

    /// <summary>
    /// Called before the player answers the unlock question, so a declined offer stays here until
    /// the next hand-over or Reset. The lists are kept by reference, not copied.
    /// </summary>
    public static void HandOver(UnlockOffer offer)
    {
        Type = offer.Type;
        SpritesExternal = offer.Sprites;
        ItemIds = offer.ItemIds;
        Price = offer.Price;
        Tab = offer.Tab;
        FullName = offer.FullName;
    }

    public static void Reset()
    {
        Type = 0;
        SpritesExternal = null;
        ItemIds = new List<int>();
        Price = 0;
        Tab = "";
        FullName = "";
        Instance = null;
    }

    /// <summary>
    /// Runs one second after each break. The sticker phase starts once, when no connection is left untapped
    /// (two taps close together both see the other still there, so the count of untapped ones decides).
    /// </summary>
    public void OnConnectionBroken()
    {
        // Several breaks can report after the last tap; the flag lets just the first of them start
        // the phase.
        if (_stickerPhase) return;
        // Connections under inactive objects are left out, since nobody can tap them and they
        // would hold the phase back forever.
        if (SceneObject.FindAllOfType<Connection>().Any(c => !c.Broken && c.SceneObject.ActiveInHierarchy)) return;
        _stickerPhase = true;
        foreach (var frame in Frames)
        {
            if (!frame.ActiveInHierarchy) continue;
            var image = frame.GetComponent<Image>();
            if (image != null) Tween.Alpha(image, 0f, 0.25f);
        }

        Tween.Position(Transform, new Vector3(0f, -200f, 0f), 0.25f, true);
        foreach (var fragment in Fragments)
        {
            if (!fragment.Empty) fragment.ShowWhite();
        }

        StickerBase.SetActive(true);
        // True here when every fragment was marked Empty in Start.
        if (_queue.Finished)
        {
            // Nothing to place: straight to the ending.
            Finish();
            return;
        }

        PrepareSticker();
        Tips[1].SetActive(true);
    }

    /// <summary>
    /// Replaces the sticker's clones with ones of the queue's current fragment. The old pair goes
    /// first, so a queue with nothing left simply leaves the sticker bare.
    /// </summary>
    public void PrepareSticker()
    {
        Sticker.ResetPosition();
        if (_copy != null) _copy.Destroy();
        if (_pattern != null) _pattern.Destroy();
        var index = _queue.Current;
        if (index == null) return;
        var fragment = Fragments[index.Value];
        // The same shift is given to the sticker's clone and to its shadow, which keeps the two
        // aligned relative to their parents.
        var offset = fragment.Name == "MeleeWeapon" ? new Vector3(0f, 50f, 0f) : Vector3.Zero;

        _copy = SceneObject.Instantiate(fragment.SceneObject, Sticker.SceneObject);
        _copy.Transform.LocalPosition = offset;
        var copy = _copy.GetComponent<Fragment>()!;
        // The place itself was turned white when the phase began, so the clone has to be switched
        // back to the real pictures.
        copy.ShowPiece();
        foreach (var part in copy.Parts) part.Color = Color.White;
        foreach (var image in copy.Embossing) image.Enabled = false;
        foreach (var image in copy.Patterns) image.Enabled = false;
        // The clone's images must not take pointer hits meant for the sticker that carries them;
        // inactive children are included.
        foreach (var image in _copy.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;
        copy.Bounce();

        // Cloned from the finished copy rather than from the fragment, so it already has the real
        // pictures, hidden outlines and no raycasts. Only the tint differs: black at alpha 100 of
        // 255, about 39% opaque.
        _pattern = SceneObject.Instantiate(_copy, StickerBase);
        _pattern.SiblingIndex = 0;
        _pattern.Transform.LocalPosition = offset;
        foreach (var part in _pattern.GetComponent<Fragment>()!.Parts) part.Color = Color.FromColor32(new Color32(0, 0, 0, 100));

        Sticker.Destination = fragment;
        Sticker.Target = (RectTransform)_copy.Transform;
        CreateFx(Sticker.SceneObject);
    }

    /// <summary>
    /// Place gives the position of the fragment just filled, or null, in which case nothing
    /// changes. The place then shows its real picture, and either the next sticker is prepared or
    /// the ending starts.
    /// </summary>
    public void OnStickerPlaced()
    {
        var placed = _queue.Place();
        if (placed == null) return;
        var fragment = Fragments[placed.Value];
        fragment.ShowPiece();
        if (_queue.Finished)
        {
            // PrepareSticker, which normally removes the old clones, is not called after the last
            // piece.
            if (_copy != null) _copy.Destroy();
            if (_pattern != null) _pattern.Destroy();
            _copy = _pattern = null;
            Finish();
        }
        else
        {
            PrepareSticker();
        }

        fragment.Bounce();
    }

    public SceneObject CreateFx(SceneObject t, float scale = 1f)
    {
        var fx = SceneObject.Instantiate(StickerFx, t);
        fx.SetActive(true);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalScale = new Vector3(scale);
        return fx;
    }

    /// <summary>
    /// Runs one second after Finish. Equipment is reset first so that the figure wears the unlocked
    /// piece alone. Type picks the slot, and type 1 needs at least one sprite because it reads the
    /// first; an unlisted type leaves the figure bare, yet the dialog still follows.
    /// </summary>
    public void ShowDummy()
    {
        Dummy.SceneObject.SetActive(true);
        Dummy.SetDirection(-Vector2.UnitY);
        foreach (var view in Dummy.Parts) view.ResetEquipment();
        var sprites = SpritesExternal ?? Sprites;
        switch (Type)
        {
            case 0:
                Dummy.Armor = sprites;
                Dummy.Initialize();
                Dummy.Helmet = sprites;
                Dummy.Initialize();
                break;
            case 1:
                // One sprite: held in one hand, or both when it is a two-handed piece.
                Dummy.PrimaryWeapon = sprites[0];
                Dummy.WeaponType = Tab == "Melee2H" ? Corvatch.Common.Enums.WeaponType.Melee2H : Corvatch.Common.Enums.WeaponType.Melee1H;
                Dummy.Initialize();
                break;
            case 2:
                Dummy.EquipShield(sprites);
                break;
            case 3:
                Dummy.EquipBow(sprites);
                break;
        }

        var fx = CreateFx(SceneObject, 2f);
        fx.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        this.ExecuteIn(AskToConfirm, 2f);
    }

    /// <summary>Pays the price, keeps the piece, dresses the current character in it, saves once and goes back.</summary>
    public void Complete()
    {
        // Set before any work, so a second confirm cannot charge the price twice.
        if (_paid) return;
        _paid = true;
        var profile = Profile.Instance;
        // The balance was compared with the price in DressUpController before this scene was
        // loaded; here it is only reduced.
        profile.Coins -= Price;
        if (FullName.Length > 0 && !profile.Unlocked.Contains(FullName)) profile.Unlocked.Add(FullName);
        // Must come before Save, so that coins, unlock and the new outfit are written together.
        DressCurrentCharacter(profile);
        profile.Save();
        SceneManager.Load(DressUpController.SceneName);
    }

    public void HideTapTip() => Tips[0].SetActive(false);

    public void HideDragTip() => Tips[1].SetActive(false);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a newer instance that has
        // already registered is kept.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        for (var i = 0; i < Constructors.Count; i++) Constructors[i].SetActive(i == Type);
        // Clamped to a valid index: with four layouts, a Type of 9 picks number 3. At least one
        // layout is required, as Clamp throws when its upper bound is below the lower.
        var layout = Constructors[Math.Clamp(Type, 0, Constructors.Count - 1)];
        Fragments = layout.GetComponentsInChildren<Fragment>(true);
        var sprites = SpritesExternal ?? Sprites;
        for (var f = 0; f < Fragments.Count; f++)
        {
            var fragment = Fragments[f];
            // Pictures must line up with Parts index by index, because ShowPiece and ShowWhite
            // pair them that way; hence one entry is added per part, even a null.
            fragment.Pictures.Clear();
            for (var i = 0; i < fragment.Parts.Count; i++)
            {
                // Types 0 and 3 look pictures up by part name, so for type 0 a part called "Body"
                // gets "FrontBody". Types 1 and 2 go by position: the second fragment's first part
                // takes sprites[1], and its other parts stay null.
                Sprite? picture = Type switch
                {
                    0 => Find(sprites, "Front" + fragment.Parts[i].Name),
                    3 => Find(sprites, fragment.Parts[i].Name),
                    1 or 2 => i == 0 && f < sprites.Count ? sprites[f] : null,
                    _ => null,
                };
                fragment.Pictures.Add(picture);
                SetPicture(fragment.Parts[i], picture);
                if (i < fragment.Embossing.Count) SetPicture(fragment.Embossing[i], picture);
                // For type 0, one missing picture marks the whole fragment Empty, which keeps it
                // out of the white shapes and flags it in the queue.
                if (picture == null && Type == 0)
                {
                    fragment.Parts[i].Enabled = false;
                    if (i < fragment.Embossing.Count) fragment.Embossing[i].Enabled = false;
                    fragment.Empty = true;
                }
            }
        }

        var tip = (RectTransform)Tips[0].Transform;
        tip.AnchoredPosition = Type switch
        {
            0 => new Vector2(140f, -220f),
            1 or 2 => new Vector2(90f, -150f),
            3 => new Vector2(160f, -150f),
            _ => tip.AnchoredPosition,
        };
        // Shuffled only now, because types 1 and 2 matched sprites to the layout order above. The
        // queue is built afterwards so that its flags follow the shuffled order.
        Fragments = Fragments.Shuffle(0);
        _queue = new StickerQueue(Fragments.Select(f => f.Empty).ToList());
    }

    /// <summary>
    /// Reached after the last sticker, or directly from OnConnectionBroken when there is nothing to
    /// place. Outlines need no hiding here, since ShowPiece and Start have already turned them off.
    /// </summary>
    private void Finish()
    {
        Finished = true;
        foreach (var fragment in Fragments)
        {
            CreateFx(fragment.SceneObject);
            foreach (var part in fragment.Parts) part.Enabled = false;
            foreach (var pattern in fragment.Patterns) pattern.Enabled = false;
        }

        StickerBase.SetActive(false);
        HideDragTip();
        this.ExecuteIn(ShowDummy, 1f);
    }

    /// <summary>
    /// Only a confirm leads to Complete; any other answer pays nothing and keeps the scene loaded.
    /// </summary>
    private void AskToConfirm()
    {
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: the unlock is confirmed in it.");
        dialog.Open(DialogType.Congrats, "New equipment unlocked!", false, true);
        dialog.Callback = confirm =>
        {
            if (confirm) Complete();
        };
    }

    /// <summary>
    /// Loads the stored character into a temporary figure, dresses it and writes it back as JSON.
    /// With no tab, collection or matching entry it returns early and the stored character stays as
    /// it was.
    /// </summary>
    private static void DressCurrentCharacter(Profile profile)
    {
        if (Tab.Length == 0 || !SpriteCollection.Instances.TryGetValue(SpriteCollection.Human, out var collection)) return;
        var entry = collection.List(CharacterEditor.ListOf(Tab)).FirstOrDefault(e => e.FullName == FullName);
        if (entry == null) return;
        // A figure of its own, off the screen: the scene's preview character shows the piece alone.
        var figure = Character4D.Create(collection, name: "Unlocked");
        if (profile.CharacterJson.Length > 0) figure.LoadFromJson(profile.CharacterJson, true);
        CharacterEditor.Dress(figure, Tab, entry);
        profile.CharacterJson = figure.ToJson();
        figure.SceneObject.Destroy();
    }

    private static Sprite? Find(List<Sprite> sprites, string name) => SpriteMapping.FindByName(sprites, name);

    /// <summary>
    /// A null picture clears the sprite but leaves the part's size and pivot untouched.
    /// </summary>
    private static void SetPicture(Image image, Sprite? picture)
    {
        image.Sprite = picture;
        if (picture == null) return;
        // Native size, with the picture's own pivot where the part stands: pieces meet as the art was painted.
        var rt = (RectTransform)image.Transform;
        rt.Pivot = picture.Pivot;
        rt.SizeDelta = new Vector2(picture.Rect.Width, picture.Rect.Height);
        rt.AnchoredPosition = Vector2.Zero;
    }
}
