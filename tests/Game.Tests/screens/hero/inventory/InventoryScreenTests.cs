/*
 * Opens the inventory inside the loaded main scene and checks what the player then sees, on the
 * item side and on the skill side. Each test goes through OpenInventory, which loads the scene and
 * a hero, lets the test adjust the profile, opens the screen and runs some frames. The tests then
 * read the live components through their static instances, so they depend on that sequence having
 * finished.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Interface;
using Assets.Orlith;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Screens.Hero.Inventory;

/// <summary>The inventory screen of the main scene, with the game's own content and a first hero.</summary>
public class InventoryScreenTests : MainSceneTest
{
    /// <summary>
    /// The order matters: the scene supplies the instances, LoadHero the hero, and prepare must
    /// change the profile before Open reads it. The type is written Interface.Inventory because
    /// plain Inventory means the enclosing namespace here.
    /// </summary>
    private Interface.Inventory OpenInventory(bool skills = false, Action<Profile>? prepare = null)
    {
        LoadMain();
        HeroSelect.Instance!.LoadHero();
        prepare?.Invoke(Profile.Instance!);
        var inventory = Interface.Inventory.Instance!;
        inventory.Open(skills);
        Frames(8);
        return inventory;
    }

    [Fact]
    public void Opening_shows_the_hero_dressed_with_the_figures_and_selects_the_first_worn_item()
    {
        var inventory = OpenInventory();

        Assert.True(inventory.Opened);
        var kit = inventory.InventoryBase;
        // Compares references, so the selection must be the very item the hero wears and not an
        // equal one.
        Assert.Same(Profile.Hero!.Equipped[0], kit.SelectedItem);
        Assert.Contains(LocalizationManager.Localize("State.Health"), inventory.HeroState!.UnitStatsLabels!.Value);
        Assert.DoesNotContain(LocalizationManager.Localize("State.Accuracy"), inventory.HeroState.UnitStatsLabels.Value);
        // The button carries the name of the view it leads to, so the item side shows "Skills".
        Assert.Equal(LocalizationManager.Localize("Common.Skills"), inventory.SwitchToSkills!.Text!.Value);
        // The inventory's details read the price as a row and show no price tag.
        var info = (Assets.Quorvale.Scripts.ItemInfo)kit.ItemInfo!;
        Assert.Contains(LocalizationManager.Localize("Item.Price"), info.Labels!.Value);
        Assert.Null(info.PriceNode);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_skill_tree_selects_its_first_node_and_learning_spends_experience()
    {
        var inventory = OpenInventory(skills: true);
        var info = SkillInfo.Instance!;
        Assert.True(inventory.SwitchToSkills!.Skills);
        var hero = Profile.Hero!;
        // Hidden nodes are skipped, so the expected selection is the first one the player can see.
        var first = info.SkillButtons.First(b => b.SceneObject.ActiveSelf);
        Assert.Equal(first.Id, info.Selected);
        // Experience and offer are read before learning, because Learn changes the hero and a
        // later offer would be for the next level. Learn takes no argument and acts on the node
        // selected on opening.
        var exp = hero.Exp;
        var offer = SkillOffer.For(hero, first.Id);
        info.Learn();
        Assert.Equal(exp - offer.Price, hero.Exp);
        Assert.True(hero.Skills.ContainsKey(first.Id));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_tree_shows_a_skill_and_its_line_once_its_prerequisite_is_held_and_hides_other_heroes_skills()
    {
        // Armorer at 1 is one level short of what HeavyArmor needs, so the node and its line start
        // hidden.
        OpenInventory(skills: true, prepare: _ => Profile.Hero!.Skills[SkillId.Armorer] = 1);
        var info = SkillInfo.Instance!;
        // Single makes a missing or doubled node fail at once. A line is found by the skill it
        // leads to.
        SkillButton Node(SkillId id) => info.SkillButtons.Single(b => b.Id == id);
        SkillLink Line(SkillId to) => info.Links.Single(l => l.To!.Id == to);

        Assert.False(Node(SkillId.HeavyArmor).SceneObject.ActiveSelf);
        Assert.False(Line(SkillId.HeavyArmor).SceneObject.ActiveSelf);
        // Hero-only skills of another hero stay hidden; the hero's own show with the yellow numeral.
        Assert.False(Node(SkillId.WolfSpirit).SceneObject.ActiveSelf);
        Assert.True(Node(SkillId.BullSpirit).IconUnique!.SceneObject.ActiveSelf);

        // Level 2 opens HeavyArmor and is also Armorer's last, hence "MAX" below. The level is
        // written straight into the hero, so the state has to be recomputed and the tree refreshed
        // by hand.
        Profile.Hero!.Skills[SkillId.Armorer] = 2;
        Profile.Hero.UpdateState(true, true);
        info.Refresh(null);

        Assert.True(Node(SkillId.HeavyArmor).SceneObject.ActiveSelf);
        Assert.True(Line(SkillId.HeavyArmor).SceneObject.ActiveSelf);
        Assert.Equal("MAX", Node(SkillId.Armorer).LevelText!.Value);
    }
}
