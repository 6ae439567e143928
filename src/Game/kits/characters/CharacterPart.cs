using Assets.Quorvale.Scripts.Art;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Lattimer.Common.CharacterScripts;

/// <summary>One renderer of a character view: the rig slot it stands for, its renderer and its sprite mapping.</summary>
public sealed class CharacterPart
{
    public CharacterPart(RigSlot slot, SpriteRenderer renderer, SpriteMapping mapping)
    {
        Slot = slot;
        Renderer = renderer;
        Mapping = mapping;
    }

    public RigSlot Slot { get; }

    /// <summary>The part list the renderer shows: "Body", "Ears", "Hair", "Armor", "Weapon", "SecondaryWeapon", …</summary>
    public string List => Slot.List;

    public SpriteRenderer Renderer { get; }

    public SpriteMapping Mapping { get; }
}
