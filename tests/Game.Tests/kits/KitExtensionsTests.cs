/*
 * Checks the small extension methods for sprite lists, strings and components, then the icon
 * collection built from the baked art. Lookups that fail differ in kind: FindSprites and ToEnum
 * throw, whereas GetIcon falls back to a default icon.
 */
using Assets.Lattimer.Common.CommonScripts;
using Assets.Lattimer.Tarnhollow.Scripts;
using Assets.Quorvale.Scripts.Enums;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class KitExtensionsTests : KitTest
{
    [Fact]
    public void Sprites_are_found_by_name_and_set_only_when_exactly_one_entry_matches()
    {
        Assert.Equal(Humans.Eyes.Single(e => e.Name == "Boy").Sprites, Humans.Eyes.FindSprites("Boy"));
        // Several names are accepted as long as they lead to one entry: "Undead" adds no match to
        // "Evil", while "Basic" does and makes the call throw.
        Assert.Equal(Humans.Eyes.Single(e => e.Name == "Evil").Sprites, Humans.Eyes.FindSprites("Evil", "Undead"));
        Assert.Throws<InvalidOperationException>(() => Humans.Eyes.FindSprites("Evil", "Basic"));
        Assert.Throws<InvalidOperationException>(() => Humans.Eyes.FindSprites("Nobody"));
    }

    [Fact]
    public void Small_helpers_behave_as_the_kit_expects()
    {
        Assert.Equal(Race.Goblin, "Goblin".ToEnum<Race>());
        Assert.Throws<ArgumentException>(() => "Elf".ToEnum<Race>());
        // The cast gives the null a type so the extension can be called; being a static method, it
        // runs on null without an exception.
        Assert.True(((string?)null).IsEmpty());
        Assert.False("x".IsEmpty());
        var holder = new SceneObject("Holder").AddComponent<SpriteMapping>();
        // Called on a component, SetActive switches off the whole scene object that carries it.
        holder.SetActive(false);
        Assert.False(holder.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_baked_icon_set_becomes_the_kits_icon_collection()
    {
        IconCollection.LoadFromArt(Art);
        var icons = IconCollection.Instances["Pellwyn"];

        foreach (var id in new[] { "FathersSword", "WorkerClothes", "RedApple" })
        {
            var path = Content.ContentRecord.Item(id).Path;
            // A wrong path would still return an icon, so only the comparison with DefaultIcon
            // reveals a miss.
            Assert.NotSame(icons.DefaultIcon, icons.GetIcon(path));
        }

        Assert.NotNull(icons.FindByName("Exp"));
        Assert.True(icons.Backgrounds.Count > 5);
        Assert.Empty(Warnings);
    }
}
