/*
 * Runs the skill tree's detail panel and the purchase of levels. Switching on a SkillButton calls
 * Select, which stores the skill in _id, fills the panel and previews the result on a clone of the
 * hero. Learn buys the next level of that stored skill for the real hero, then redraws the tree
 * and selects again so the panel shows the following offer. ApplySkill serves both the preview and
 * the purchase and works on _id, so a selection must come first.
 */
using System.Text;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Service;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The skill details beside the tree: the selected skill's icon, name with the level on offer, the description
/// filled for that level, the price, the learn button and a preview of the hero's figures after learning.
/// Learning spends the hero's experience; the inventory saves the profile when it closes.
/// </summary>
public sealed class SkillInfo : Component
{
    public Image? Icon;
    public new Text? Name;
    public Text? Description;
    public Text? Price;
    public SceneObject? Unique;
    public Button? LearnButton;
    public HeroState? HeroState;
    public List<SkillButton> SkillButtons = new();
    public List<SkillLink> Links = new();

    private SkillId _id;
    private int _nextLevel;
    /// <summary>
    /// Negative infinity lets the first press through, however early it comes.
    /// </summary>
    private float _lastLearn = float.NegativeInfinity;

    public static SkillInfo? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    public SkillId Selected => _id;

    public int NextLevel => _nextLevel;

    public static int GetExpPrice(SkillId id, int level) => GameParams.Required.Skills[id].GetExpPrice(level);

    public void Select(SkillId id, Sprite? sprite)
    {
        var hero = Hero;
        var skill = GameParams.Required.Skills[id];
        var offer = SkillOffer.For(hero, id);
        // Must be set before the preview below, because ApplySkill raises the level of _id and not
        // of a parameter.
        _id = id;
        _nextLevel = offer.NextLevel;

        if (Description != null) Description.Value = SkillDescription.Fill(LocalizationManager.Localize("Skill." + id + ".Description"), skill, offer.NextLevel);
        if (Icon != null) Icon.Sprite = sprite;
        if (Name != null) Name.Value = offer.Name;
        var unique = skill.HeroFilter.Count > 0;
        Unique?.SetActive(unique);
        var unlocked = skill.Unlocked;
        if (Price != null)
        {
            Price.Value = offer.Improvable ? offer.Price + " XP" : "";
            Price.SceneObject.Parent?.SetActive(unlocked && offer.Improvable);
        }

        if (LearnButton != null)
        {
            // A skill with a hero filter can be learned only by a hero named in it; one who merely
            // sees the node through a bonus gets no button.
            LearnButton.SceneObject.SetActive(unlocked && offer.Improvable && (!unique || skill.HeroFilter.Contains(hero.Nickname)));
            var label = LearnButton.SceneObject.GetComponentInChildren<Text>(true);
            if (label != null) label.Value = LocalizationManager.Localize(offer.ButtonKey);
        }

        if (offer.Improvable)
        {
            // The level is applied to a clone, so looking at a skill never changes the real hero;
            // HeroState receives both to compare.
            var copy = hero.JsonClone();
            ApplySkill(copy);
            HeroState?.Refresh(hero, copy);
        }
        else
        {
            HeroState?.Refresh(hero);
        }
    }

    /// <summary>Shows the nodes this hero may see, redraws them and the lines between them.</summary>
    public void Refresh(SkillButton? target)
    {
        var hero = Hero;
        var state = hero.State ?? hero.UpdateState(true, true);
        var skills = GameParams.Required.Skills;
        foreach (var button in SkillButtons)
        {
            var skill = skills[button.Id];
            var bonus = state.SkillUpDict.ContainsKey(button.Id);
            var visible = true;
            // A skill reserved for other heroes still shows if this hero has a bonus to it or
            // already owns it.
            if (skill.HeroFilter.Count > 0 && !skill.HeroFilter.Contains(hero.Nickname)) visible = bonus || hero.Skills.ContainsKey(button.Id);
            // A skill that is not unlocked shows only through a bonus, even when the hero owns it.
            if (!skill.Unlocked) visible = visible && bonus;
            button.SceneObject.SetActive(visible);
            if (visible) button.Refresh();
            else button.Toggle?.SetIsOnWithoutNotify(false);
        }

        foreach (var link in Links) link.Refresh();
    }

    /// <summary>
    /// Buys one level of the selected skill. The offer is worked out afresh from the hero, so price
    /// and eligibility match the current state and not what the panel last drew.
    /// </summary>
    public void Learn()
    {
        // A quick second press would buy the next level unseen.
        if (Time.UnscaledTime - _lastLearn < RapidClickGuard.Window) return;
        var hero = Hero;
        var offer = SkillOffer.For(hero, _id);
        if (!offer.Improvable) return;
        if (hero.Exp < offer.Price)
        {
            Popup.Instance.ShowMessage(LocalizationManager.Localize("Common.NoExp"), "Exp", null);
            return;
        }

        // Recorded only once the purchase goes ahead, so a press refused for lack of experience
        // does not start the waiting window.
        _lastLearn = Time.UnscaledTime;
        hero.Exp -= offer.Price;
        ApplySkill(hero);
        Refresh(null);
        // The toggle is already on and will not announce a change, so Select is called directly to
        // move the panel to the next level's offer.
        var selected = SkillButtons.FirstOrDefault(b => b.Toggle?.IsOn == true && b.SceneObject.ActiveSelf);
        if (selected != null)
        {
            selected.Refresh();
            selected.Select();
        }

        SfxManager.Instance?.OnLearn();
        Events.Event("LearnSkill", "Id", _id.ToString(), "Level", hero.Skills[_id]);
    }

    /// <summary>
    /// Raises the selected skill by one on the given hero: a missing skill starts at level 0, and 0
    /// becomes 1. UpdateState must follow so that the hero's state takes in the new level.
    /// </summary>
    public void ApplySkill(Humanoid hero)
    {
        hero.Skills[_id] = hero.Skills.TryGetValue(_id, out var own) ? own + 1 : 0;
        hero.UpdateState(true, true);
    }

    /// <summary>
    /// Must stay in descending order with the subtractive pairs included, since ToRoman takes the
    /// largest value that fits each time.
    /// </summary>
    private static readonly (int Value, string Numeral)[] Numerals =
    {
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    };

    /// <summary>
    /// Subtracts greedily: 14 takes X, leaving 4, then IV, giving XIV. Zero passes the check and
    /// yields an empty string.
    /// </summary>
    public static string ToRoman(int number)
    {
        if (number < 0 || number >= 4000) throw new ArgumentOutOfRangeException(nameof(number), number, "Roman numerals run from 0 to 3999.");
        var text = new StringBuilder();
        foreach (var (value, numeral) in Numerals)
        {
            while (number >= value)
            {
                text.Append(numeral);
                number -= value;
            }
        }

        return text.ToString();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so an instance that woke later is
        // kept.
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        if (Profile.Hero == null) return;
        Refresh(null);
        // Put off to the next update; Join then runs before the toggle is switched on, so the
        // listener is in place to hear the change and fill the panel.
        this.ExecuteInNextUpdate(() =>
        {
            var first = SkillButtons.FirstOrDefault(b => b.SceneObject.ActiveSelf);
            if (first?.Toggle == null) return;
            first.Join();
            first.Toggle.IsOn = true;
        });
    }

    protected override void OnDisable()
    {
        // Drops the preview when the panel is hidden, returning the figures to the hero's real
        // ones.
        if (Profile.Hero != null) HeroState?.Refresh(Profile.Hero);
    }

    /// <summary>
    /// For paths that cannot work without a hero; OnEnable and OnDisable test Profile.Hero
    /// themselves because they may run without one.
    /// </summary>
    private static Humanoid Hero => Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: the skill tree needs a hero.");
}
