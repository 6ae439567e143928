using Assets.Lattimer.Common.CharacterScripts;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>Lists the saved characters by name; the one selected is loaded into the scene or deleted.</summary>
public sealed class Load : BaseInterface
{
    /// <summary>The list area; it carries the toggle group.</summary>
    public SceneObject Grid = null!;

    /// <summary>Template of one entry: a toggle with a child label showing the name.</summary>
    public Toggle SavedHeroTemplate = null!;

    private string _name = "";
    private string _json = "";

    public static Load? Instance { get; private set; }

    public string SelectedName => _name;

    public static void ResetInstance() => Instance = null;

    public void LoadHero()
    {
        if (_name.Length == 0)
        {
            NothingSelected();
            return;
        }

        SceneCharacter().LoadFromJson(_json, true);
        Close();
        Quorvale.Scripts.Service.Events.Event("HeroLoaded");
    }

    public void Delete()
    {
        if (_name.Length == 0)
        {
            NothingSelected();
            return;
        }

        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: deleting asks in it.");
        dialog.Initialize(DialogType.Warning, "Delete this hero?");
        var name = _name;
        dialog.Callback = confirm =>
        {
            if (!confirm) return;
            var heroes = DressUpController.SavedHeroes;
            heroes.Remove(name);
            DressUpController.SavedHeroes = heroes;
            OnOpen();
            Quorvale.Scripts.Service.Events.Event("HeroDeleted");
        };
        dialog.Open();
    }

    /// <summary>The entries of the list, in the saved order.</summary>
    public List<Toggle> Entries() => Grid.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Toggle>()).OfType<Toggle>().ToList();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen()
    {
        _name = _json = "";
        var group = Grid.GetComponent<ToggleGroup>();
        foreach (var child in Grid.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }

        Toggle? first = null;
        foreach (var (name, json) in DressUpController.SavedHeroes)
        {
            var entry = SceneObject.Instantiate(SavedHeroTemplate, Grid);
            entry.SceneObject.SetActive(true);
            var label = entry.SceneObject.GetComponentInChildren<Text>(true);
            if (label != null)
            {
                // Names are the player's own text, never markup.
                label.RichText = false;
                label.Value = name;
            }

            entry.SetIsOnWithoutNotify(false);
            entry.Group = group;
            entry.OnValueChanged.AddListener(on =>
            {
                if (!on) return;
                _name = name;
                _json = json;
            });
            first ??= entry;
        }

        if (first == null) return;
        first.IsOn = true;
        _name = DressUpController.SavedHeroes.Keys.First();
        _json = DressUpController.SavedHeroes[_name];
    }

    private static void NothingSelected()
    {
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed.");
        dialog.Initialize(DialogType.Warning, "Nothing selected.");
        dialog.Buttons[0].SetActive(false);
        dialog.Callback = null;
        dialog.Open();
    }

    /// <summary>
    /// The character being dressed: the editor's. The first four-view character of the scene is not it once a new
    /// hero was made, because the hidden template was made before the new one.
    /// </summary>
    private static Character4D SceneCharacter() =>
        DressUpController.Instance?.Character() ?? SceneObject.FindFirstOfType<Character4D>() ?? throw new InvalidOperationException("Character4D missed in the dress-up scene.");
}
