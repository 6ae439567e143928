/*
 * Checks the hero's control panel by starting a fight and reading the finished panel back from the
 * scene. One test turns the skill buttons into short texts and compares them with a table row for
 * the hero, then checks which equipment buttons are active. The other rebuilds the panel and steps
 * frames to measure the opening cooldown. Both take the panel from the static Actions.Instance, so
 * Fight has to run first.
 */
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Tests.Battle;

/// <summary>The hero control panel of each start hero: which skill buttons, in which order and corner, with which key.</summary>
public class ActionPanelTests : CombatSceneTest
{
    /// <summary>Buttons as "Skill side key [hold] [cooling]", in the order the hero's skills list them.</summary>
    public static TheoryData<Nickname, string[], bool, bool, bool, bool> Heroes => new()
    {
        // hero, buttons, melee, shot, firearm, block
        { Nickname.StoneHead, new[] { "DefenseAura left D cooling", "PowerSlash right RMB" }, true, false, false, true },
        { Nickname.OakStump, new[] { "Rage left R cooling", "ChargedSlash right RMB hold" }, true, false, false, true },
        { Nickname.HawkEye, new[] { "Camouflage left C", "FlareShot left F", "ChargedShot right RMB hold" }, false, true, false, false },
        { Nickname.Thief, new[] { "Theft left T", "Escape left S cooling", "MortalStab right RMB" }, true, false, true, true },
        { Nickname.Nun, Array.Empty<string>(), true, false, false, true },
        { Nickname.BookWorm, Array.Empty<string>(), true, false, false, true },
        { Nickname.Gravedigger, Array.Empty<string>(), true, false, false, true },
        { Nickname.Beggar, Array.Empty<string>(), true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Each_start_hero_gets_the_buttons_of_its_skills_and_equipment(Nickname nickname, string[] buttons, bool melee, bool shot, bool firearm, bool block)
    {
        // No frames are stepped between this call and the reading below, so a skill that opens on
        // cooldown still shows as cooling.
        Fight(nickname, "ForestGoblinWarrior");
        var panel = Actions.Instance!;
        var shown = panel.SkillButtons.Select(pair =>
        {
            var button = pair.Value;
            // The side comes from the button's parent object. Any other parent gives "?", so a
            // misplaced button fails the comparison with a readable text.
            var side = button.SceneObject.Parent == panel.GridRight!.SceneObject ? "right" : button.SceneObject.Parent == panel.GridLeft!.SceneObject ? "left" : "?";
            var text = pair.Key + " " + side + " " + button.HotkeyText!.Value;
            if (button.HoldTip!.ActiveSelf) text += " hold";
            if (!button.Ready) text += " cooling";
            return text;
        }).ToArray();

        // Order and number count here, so a swapped, missing or extra button fails. Heroes without
        // skill buttons compare two empty arrays.
        Assert.Equal(buttons, shown);
        Assert.All(panel.SkillButtons, pair => Assert.Equal(pair.Key.ToString(), pair.Value.Icon!.Sprite!.Name));
        Assert.All(panel.SkillButtons.Values, b => Assert.True(b.HotkeyText!.SceneObject.ActiveInHierarchy));
        Assert.Equal(melee, panel.MeleeHitButton!.ActiveSelf);
        Assert.Equal(shot, panel.ShotButton!.ActiveSelf);
        Assert.Equal(firearm, panel.FirearmButton!.SceneObject.ActiveSelf);
        Assert.Equal(block, panel.BlockButton!.SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_opening_cooldown_lasts_thirty_seconds_and_a_refresh_rebuilds_the_buttons_once()
    {
        Fight(Nickname.StoneHead, "ForestGoblinWarrior");
        var panel = Actions.Instance!;
        // Kept from before the refresh, to prove below that the old button is really gone.
        var first = panel.SkillButtons[SkillId.DefenseAura];
        // A rebuild (the tutorial's, after a change of equipment) replaces the buttons and starts their cooldowns anew.
        panel.Refresh();
        var aura = panel.SkillButtons[SkillId.DefenseAura];
        Frames(2, Frame);
        Assert.False(first.IsAlive);
        // This hero has two skill buttons, so two children remain over both grids. Old buttons
        // left in place would raise the number.
        Assert.Equal(2, panel.GridLeft!.SceneObject.Children.Count + panel.GridRight!.SceneObject.Children.Count);
        // Brackets the thirty seconds: about 29 seconds in, the skill still cools, and 1.5 seconds
        // later it must be ready. The casts drop any part of a frame.
        Frames((int)(29 / Frame), Frame);
        Assert.False(aura.Ready);
        Frames((int)(1.5f / Frame), Frame);
        Assert.True(aura.Ready);
        Assert.True(panel.SkillButtons[SkillId.PowerSlash].Ready);
    }
}
