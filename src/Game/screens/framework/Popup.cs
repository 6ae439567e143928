using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;
using Humanoid = Assets.Quorvale.Scripts.Data.Humanoid;

namespace Assets.Quorvale.Scripts;

/// <summary>
/// One short message at a time, with an item icon or a hero's portrait when given; messages that arrive while one
/// shows wait and follow one after another in the order they were asked for.
/// </summary>
public sealed class Popup : BaseInterface
{
    public Text Message = null!;

    /// <summary>The item area, shown only for item messages.</summary>
    public SceneObject Item = null!;

    public Image ItemIcon = null!;
    public Image ItemIconBackground = null!;

    /// <summary>The hero portrait, shown only for hero messages.</summary>
    public CharacterAvatar? Avatar;

    public AudioClip? Sound;
    public AudioClip? SoundImportant;

    private readonly PopupQueue _queue = new();
    private static Popup? _instance;

    public static Popup Instance => _instance ?? throw new InvalidOperationException("Popup.Instance missed: the scene has no popup.");

    public static bool Exists => _instance != null;

    public PopupQueue Queue => _queue;

    public void ShowMessage(string message)
    {
        if (!_queue.TryBegin(() => ShowMessage(message))) return;
        Message.Value = message;
        Item.SetActive(false);
        Avatar?.SetActive(false);
        SfxManager.Instance?.Play(Sound);
        Open();
    }

    public void ShowMessage(string message, string? itemId, AudioClip? customSound = null)
    {
        if (!_queue.TryBegin(() => ShowMessage(message, itemId, customSound))) return;
        Message.Value = message;
        Item.SetActive(itemId != null);
        if (itemId != null)
        {
            ItemIcon.Sprite = ItemIcons.ForItem(itemId, out var rarity);
            ItemIconBackground.Color = ItemIcons.RarityColor(rarity);
        }

        Avatar?.SetActive(false);
        SfxManager.Instance?.Play(customSound ?? Sound);
        Open();
    }

    /// <summary>A message from a hero, with the hero's portrait.</summary>
    public void ShowMessage(string message, Humanoid humanoid)
    {
        if (!_queue.TryBegin(() => ShowMessage(message, humanoid))) return;
        Message.Value = message;
        Item.SetActive(false);
        if (Avatar != null)
        {
            Avatar.SetActive(true);
            try
            {
                Avatar.Initialize(humanoid);
            }
            catch (KeyNotFoundException e)
            {
                // A look the collections cannot draw costs the portrait, never the message or the ones queued behind it.
                Log.Warning("Portrait not drawn: " + e.Message);
                Avatar.SetActive(false);
            }
        }

        SfxManager.Instance?.Play(SoundImportant);
        Open();
    }

    public static void ResetInstance() => _instance = null;

    protected override void OnClose() => _queue.Closed();

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }
}
