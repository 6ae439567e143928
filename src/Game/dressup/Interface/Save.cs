using Assets.Lattimer.Common.CharacterScripts;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>Keeps the current character under a name in the saved characters (asking before replacing one).</summary>
public sealed class Save : BaseInterface
{
    /// <summary>The name typed for the character (not the object's name).</summary>
    public new InputField Name = null!;

    public static Save? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    public void SaveHero()
    {
        var dialog = Dialog.Instance ?? throw new InvalidOperationException("Vestary dialog missed: saving answers in it.");
        var name = Name.Text;
        if (name.Length == 0)
        {
            dialog.Initialize(DialogType.Warning, "Name to your hero!");
            dialog.Buttons[0].SetActive(false);
            dialog.Callback = null;
            dialog.Open();
            return;
        }

        var heroes = DressUpController.SavedHeroes;
        var json = SceneCharacter().ToJson();
        if (!heroes.ContainsKey(name))
        {
            heroes.Add(name, json);
            Store(heroes);
            return;
        }

        dialog.Initialize(DialogType.Warning, "A hero with the same name already exists. Override?");
        dialog.Callback = confirm =>
        {
            if (!confirm) return;
            heroes[name] = json;
            Store(heroes);
        };
        dialog.Open();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }

    protected override void OnOpen() => Name.Text = "";

    private void Store(OrderedDictionary<string, string> heroes)
    {
        DressUpController.SavedHeroes = heroes;
        Close();
        Quorvale.Scripts.Service.Events.Event("HeroSaved");
    }

    /// <summary>
    /// The character being dressed: the editor's. The first four-view character of the scene is not it once a new
    /// hero was made, because the hidden template was made before the new one.
    /// </summary>
    private static Character4D SceneCharacter() =>
        DressUpController.Instance?.Character() ?? SceneObject.FindFirstOfType<Character4D>() ?? throw new InvalidOperationException("Character4D missed in the dress-up scene.");
}
