/*
 * Checks how a sprite is chosen by name, first on the bare Pick function with made-up sprites and
 * then on a real character's views. Pick tries the wanted name, then the fallbacks in order, and
 * gives null when none fits. The character tests show the outcome: front and back take different
 * pictures, and the left view uses those of the right.
 */
using System.Numerics;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Tests.Kits;

public class SpriteMappingTests : KitTest
{
    /// <summary>
    /// Only the name matters to Pick here, so the sprites share a one-pixel area of a white
    /// texture.
    /// </summary>
    private static Sprite Named(string name) => new(Texture.White, new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100, name);

    /// <summary>
    /// Columns are the sprites on offer, the wanted name, the fallbacks and the expected pick. A
    /// name has to equal the whole last part of the path: FrontHead is not found by "Head", nor
    /// XFrontHead by "FrontHead", but a bare FrontHead without a path is. A fallback that matches
    /// nothing, such as "Missing", is passed over.
    /// </summary>
    public static TheoryData<string[], string, string[], string?> Picks => new()
    {
        { new[] { "Pellwyn/Shield/A/Shield", "Pellwyn/Shield/A/ShieldBack" }, "ShieldBack", new[] { "Shield" }, "Pellwyn/Shield/A/ShieldBack" },
        { new[] { "Pellwyn/Shield/A/Shield" }, "ShieldBack", new[] { "Shield" }, "Pellwyn/Shield/A/Shield" },
        { new[] { "Pellwyn/Shield/A/Shield" }, "ShieldBack", new[] { "Missing", "Shield" }, "Pellwyn/Shield/A/Shield" },
        { new[] { "Pellwyn/Shield/A/Shield" }, "ShieldBack", Array.Empty<string>(), null },
        { new[] { "FrontHead" }, "FrontHead", Array.Empty<string>(), "FrontHead" },
        { new[] { "Pellwyn/Body/A/FrontHead" }, "Head", Array.Empty<string>(), null },
        { new[] { "Pellwyn/Body/A/XFrontHead" }, "FrontHead", Array.Empty<string>(), null },
        { Array.Empty<string>(), "FrontHead", new[] { "Head" }, null },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_mapping_takes_its_name_then_its_fallbacks_then_nothing(string[] sprites, string name, string[] fallback, string? picked)
    {
        var result = SpriteMapping.Pick(sprites.Select(Named).ToList(), name, fallback);
        // The null-conditional lets a missing pick compare equal to an expected null.
        Assert.Equal(picked, result?.Name);
    }

    [Fact]
    public void The_back_view_shows_the_back_of_a_shield()
    {
        var character = NewCharacter();
        character.EquipShield(Humans.Shield.Single(e => e.Name == "FathersShield").Sprites);

        Assert.Equal("Pellwyn/Shield/FathersShield/ShieldBack", character.Back.ShieldRenderers.Single().Sprite!.Name);
        Assert.Equal("Pellwyn/Shield/FathersShield/Shield", character.Front.ShieldRenderers.Single().Sprite!.Name);
    }

    [Fact]
    public void Each_view_shows_its_own_pictures_and_the_left_one_the_right_ones_mirrored()
    {
        var character = NewCharacter();
        Assert.Equal("Pellwyn/Body/HumanPants/FrontHead", Head(character.Front));
        Assert.Equal("Pellwyn/Body/HumanPants/BackHead", Head(character.Back));
        Assert.Equal("Pellwyn/Body/HumanPants/RightHead", Head(character.Right));
        // The same sprite name as the right view is intended, as the left view has no pictures of
        // its own.
        Assert.Equal("Pellwyn/Body/HumanPants/RightHead", Head(character.Left));
    }

    private static string Head(CharacterBase view) => view.BodyRenderers.Single(r => r.Name == "Head").Sprite!.Name;
}
