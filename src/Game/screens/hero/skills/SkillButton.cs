/*
 * Draws one skill tree node from the current hero and forwards its selection to SkillInfo.
 * SkillInfo.Refresh decides which nodes are visible and calls Refresh on those, while Join wires
 * the toggle so that switching it on leads to Select.
 */
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>One node of the skill tree: the skill's icon, the hero's level as a numeral, the hero-only and bonus marks.</summary>
public sealed class SkillButton : Component
{
    public static readonly Color BonusColor = new(0f, 1f, 0f);
    public static readonly Color UniqueColor = new(1f, 0.92f, 0.016f);

    public SkillId Id;
    public Image? Icon;
    public Image? IconUnique;
    public Image? IconUp;
    public Text? LevelText;
    public Toggle? Toggle;

    private bool _joined;

    public void Refresh()
    {
        var hero = Profile.Hero ?? throw new InvalidOperationException("Profile.Hero missed: the skill tree needs a hero.");
        var skill = GameParams.Required.Skills[Id];
        var level = hero.GetSkillLevel(Id);
        var unique = skill.HeroFilter.Count > 0;
        // The hero's State must exist by now; SkillInfo.Refresh calls UpdateState when it is null
        // before it redraws the nodes.
        var bonus = hero.State!.SkillUpDict.ContainsKey(Id);
        IconUnique?.SceneObject.SetActive(unique);
        IconUp?.SceneObject.SetActive(bonus);
        var badge = LevelText?.SceneObject.Parent;
        // Levels count from 0, so -1 stands for a skill the hero does not have, and the badge is
        // hidden.
        if (level == -1)
        {
            badge?.SetActive(false);
            return;
        }

        badge?.SetActive(true);
        if (LevelText == null) return;
        LevelText.Value = level == skill.MaxLevel ? "MAX" : SkillInfo.ToRoman(level + 1);
        LevelText.Color = bonus ? BonusColor : unique ? UniqueColor : Color.White;
    }

    public void Select() => SkillInfo.Instance?.Select(Id, Icon?.Sprite);

    protected override void Start() => Join();

    /// <summary>Joins the nearest toggle group above it, and selects on being switched on.</summary>
    public void Join()
    {
        // Both Start and SkillInfo.OnEnable may call this; the flag keeps a second listener from
        // being added. With no Toggle the flag stays unset, so a later call can still join.
        if (_joined || Toggle == null) return;
        _joined = true;
        for (var node = SceneObject.Parent; node != null; node = node.Parent)
        {
            var group = node.GetComponent<ToggleGroup>();
            if (group == null) continue;
            Toggle.Group = group;
            break;
        }

        Toggle.OnValueChanged.AddListener(on =>
        {
            if (on) Select();
        });
    }
}
