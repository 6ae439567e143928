using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// A caption over a scrolling grid of items: a reward the player takes with the take button, or a preview the
/// player only closes. Tapping an item names it in a popup.
/// </summary>
public sealed class Lootbox : BaseInterface
{
    public Text Caption = null!;
    public ItemGrid Inventory = null!;
    public Button TakeButton = null!;
    public Button CloseButton = null!;
    public AudioClip? TakeSound;

    private static Lootbox? _instance;

    public static Lootbox Instance => _instance ?? throw new InvalidOperationException("Lootbox.Instance missed: the scene has no item list dialog.");

    public static bool Exists => _instance != null;

    /// <summary>Fills the dialog (it does not open it). In take mode the callback pays the items and runs before the dialog closes.</summary>
    public void Initialize(string caption, List<Item> items, Action? callback, bool take = true)
    {
        if (take && callback == null) throw new ArgumentNullException(nameof(callback), "An item list the player takes needs the step that pays the items.");
        Caption.Value = caption;
        Inventory.Initialize(items, false);
        TakeButton.SceneObject.SetActive(take);
        CloseButton.SceneObject.SetActive(!take);
        if (!take) return;
        TakeButton.OnClick.RemoveAllListeners();
        TakeButton.OnClick.AddListener(() =>
        {
            callback!();
            SfxManager.Instance?.Play(TakeSound);
            Close();
        });
    }

    public static void ResetInstance() => _instance = null;

    protected override void OnOpen() => Inventory.OnLeftClick = item => Popup.Instance.ShowMessage(item.Params.GetLocalizedName(), item.Id, null);

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        CloseButton.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this) _instance = null;
    }
}
