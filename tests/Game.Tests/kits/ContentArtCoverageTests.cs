/*
 * Walks the item, creature and humanoid records of ContentRecord and looks up the art each one
 * names. The kit reports a fallback by adding to the inherited Warnings list instead of throwing,
 * so the checks read that list beside the sprites on the renderers. Most misses are gathered as
 * text with the record's id and asserted after the loop; the hero check asserts inside its loop.
 * Presets are checked in two steps: their looks against a sprite collection, their gear against
 * the item records.
 */
using Assets.Lattimer.Common.CharacterScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Tests.Content;
using Corvatch.Common;

namespace Assets.Quorvale.Scripts.Tests.Kits;

/// <summary>
/// The authored content against the baked art: every item has its icon, every worn item dresses a character of
/// either collection without a fallback, and every look the presets and the start heroes name exists.
/// Each check gathers all misses, so one run lists the whole gap.
/// </summary>
public class ContentArtCoverageTests : KitTest
{
    private static IEnumerable<ItemParams> Items => ContentRecord.Params.Items;

    /// <summary>
    /// Keep this list in step with Shows: a type added here without an arm there falls to its
    /// default, which is true, and would pass without being looked at.
    /// </summary>
    private static bool Worn(ItemParams p) => p.Type is ItemType.Armor or ItemType.Helmet or ItemType.Weapon or ItemType.Shield or ItemType.Backpack;

    [Fact]
    public void Every_item_path_has_its_icon()
    {
        var icons = IconCollection.FromArt(Art.Icons);
        // FindByPath gives null on a miss, which allows a full list of the gaps. GetIcon answers
        // with DefaultIcon instead, so the collection built from the same art is checked by
        // comparing against that icon.
        var missing = Items.Where(p => Art.Icons.FindByPath(p.Path) == null).Select(p => $"{p.Id} ({p.Path})").ToList();

        Assert.True(missing.Count == 0, "No icon for: " + string.Join(", ", missing));
        Assert.All(Items, p => Assert.NotSame(icons.DefaultIcon, icons.GetIcon(p.Path)));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Every_creature_that_is_not_a_humanoid_has_its_monster_art()
    {
        // The battle builds a monster's body from the art of its template; a missing one stops the location.
        var missing = ContentRecord.Params.Creatures
            .Where(c => c.Type != Assets.Quorvale.Scripts.Enums.CreatureType.Humanoid && !Art.Monsters.ContainsKey(c.Id))
            .Select(c => c.Id).ToList();

        Assert.True(missing.Count == 0, "No monster art for: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(SpriteCollection.Human)]
    [InlineData(SpriteCollection.Goblin)]
    public void Every_worn_item_dresses_every_view_without_a_warning(string collection)
    {
        // One character serves all items. That works because each setup receives a list of one
        // item and takes off whatever the previous one put on.
        var character = NewCharacter(collection);
        var failures = new List<string>();
        foreach (var item in Items.Where(Worn))
        {
            // Without clearing, Warnings[0] could belong to an earlier item and the failure would
            // carry the wrong text.
            Warnings.Clear();
            foreach (var view in character.Views) CharacterInventorySetup.Setup(view, new List<Item> { NewItem(item.Id) });
            // A warning takes precedence; a silent miss is caught by Shows. For a bow that means
            // at least two composite sprites, for a firearm a secondary weapon, and for other
            // weapons a sprite on the primary renderer.
            if (Warnings.Count > 0) failures.Add($"{item.Id}: {Warnings[0]}");
            else if (!character.Views.All(v => Shows(v, item))) failures.Add($"{item.Id}: nothing drawn");
        }

        Assert.True(failures.Count == 0, $"{failures.Count} items fall back in '{collection}':\n" + string.Join("\n", failures));
    }

    /// <summary>The view shows the item in the slot the kit puts it in.</summary>
    private static bool Shows(Character view, ItemParams p) => p.Type switch
    {
        ItemType.Armor => view.ArmorRenderers.Single(r => r.Name == "ArmorBody").Sprite != null,
        ItemType.Helmet => view.HelmetRenderer!.Sprite != null,
        ItemType.Shield => view.ShieldRenderers.Single().Sprite != null,
        ItemType.Weapon when p.Class == ItemClass.Bow => view.CompositeWeapon.Count >= 2,
        ItemType.Weapon when p.Class == ItemClass.Firearm => view.SecondaryWeapon != null,
        ItemType.Weapon => view.PrimaryWeaponRenderer!.Sprite != null,
        ItemType.Backpack => view.BackRenderer!.Sprite != null,
        _ => true,
    };

    [Fact]
    public void Every_look_a_preset_names_exists_once_in_its_collection()
    {
        var misses = new List<string>();
        foreach (var preset in ContentRecord.Humanoids)
        {
            // Only the template "Goblin" selects the goblin collection; any other value is looked
            // up among the humans.
            var collection = SpriteCollection.Instances[preset.Template == "Goblin" ? SpriteCollection.Goblin : SpriteCollection.Human];
            foreach (var (list, names) in new[]
                     {
                         ("Body", preset.Bodies), ("Hair", preset.Hair), ("Eyes", preset.Eyes), ("Eyebrows", preset.Eyebrows), ("Ears", preset.Ears), ("Mouth", preset.Mouths),
                     })
            {
                // An empty name is skipped, so a preset may list one without it counting as a
                // miss.
                foreach (var name in names.Where(n => n.Length > 0))
                {
                    // Zero entries means the look is missing, two or more means the name is
                    // ambiguous; both are reported with the same text.
                    if (collection.FindByName(list, name).Count != 1) misses.Add($"{preset.Id}: {list} '{name}' in {collection.Id}");
                }
            }

            // Gear is only matched to an item id here; whether that item can be drawn is the
            // concern of the worn item check above.
            foreach (var id in preset.Armors.Concat(preset.Helmets).Concat(preset.Weapons).Concat(preset.Shields).Where(n => n.Length > 0))
            {
                if (!Items.Any(p => p.Id == id)) misses.Add($"{preset.Id}: no item '{id}'");
            }
        }

        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    [Fact]
    public void Start_heroes_are_drawn_in_all_four_views_without_a_fallback()
    {
        foreach (var hero in StartHeroes())
        {
            // A new character per hero keeps the look and gear of one hero from hiding a gap in
            // the next.
            var character = NewCharacter();
            hero.Appearance.Setup(character);
            // The look is applied to the whole character first, then each view is dressed on its
            // own with the same appearance passed along.
            foreach (var view in character.Views) CharacterInventorySetup.Setup(view, hero.Equipped, hero.Appearance);
            Assert.True(Warnings.Count == 0, $"{hero.Nickname}: {string.Join("; ", Warnings)}");
            // Hair must have a sprite in each view after dressing, so gear that leaves the hair
            // renderer empty fails too.
            Assert.All(character.Views, v => Assert.NotNull(v.HairRenderer!.Sprite));
        }
    }
}
