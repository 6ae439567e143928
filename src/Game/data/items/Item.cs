using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Lattimer.Tarnhollow.Scripts.Data;

/// <summary>
/// An owned item: id, optional modifier and count. Everything else lives in the definition, reached only through
/// <see cref="GetParams"/> so that one resolver (with its cache) decides what a modified item is.
/// </summary>
[JsonObject(MemberSerialization.Fields)]
public class Item
{
    public string Id = "";
    public Modifier? Modifier;
    public int Count;

    /// <summary>The definition resolver. Start-up installs the game's cached, modifier-aware lookup.</summary>
    public static Func<Item, ItemParams> GetParams = DefaultResolver;

    public Item()
    {
    }

    public Item(string id, int count)
    {
        Id = id;
        Count = count;
    }

    public Item(string id, Modifier? modifier, int count)
    {
        Id = id;
        Modifier = modifier;
        Count = count;
    }

    public ItemParams Params => GetParams(this);

    /// <summary>The stacking identity: items with equal hashes are one stack and one cache entry.</summary>
    public int Hash => TextHash.Of(IdentityText);

    /// <summary>"Id.Modifier.Level"; a missing modifier leaves both parts empty, which differs from a None modifier.</summary>
    internal string IdentityText => Modifier == null ? Id + ".." : $"{Id}.{Modifier.Id}.{Modifier.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    public bool IsModified => Modifier != null && Modifier.Id != ItemModifier.None;

    public bool IsEquipment => Params.Type is ItemType.Armor or ItemType.Helmet or ItemType.Weapon or ItemType.Shield;
    public bool IsWeapon => Params.Type == ItemType.Weapon;
    public bool IsShield => Params.Type == ItemType.Shield;

    /// <summary>A firearm counts as melee here; only bows are ranged by class.</summary>
    public bool IsMelee => Params.Type == ItemType.Weapon && Params.Class != ItemClass.Bow;

    public bool IsBow => Params.Class == ItemClass.Bow;
    public bool IsFirearm => Params.Class == ItemClass.Firearm;
    public bool IsDagger => Params.Class == ItemClass.Dagger;
    public bool IsSword => Params.Class == ItemClass.Sword;
    public bool IsAxe => Params.Class == ItemClass.Axe;
    public bool IsBlunt => Params.Class == ItemClass.Blunt;
    public bool IsLance => Params.Class == ItemClass.Lance;
    public bool IsWand => Params.Class == ItemClass.Wand;
    public bool IsPickaxe => Params.Class == ItemClass.Pickaxe;

    public bool IsTwoHanded
    {
        get
        {
            var p = Params;
            return p.Class == ItemClass.Bow || p.Tags.Contains(ItemTag.TwoHanded);
        }
    }

    public bool IsOneHanded => !IsTwoHanded;

    /// <summary>A shallow copy that shares the modifier; moving items between lists uses the JSON deep copy instead.</summary>
    public Item Clone() => (Item)MemberwiseClone();

    /// <summary>Restores the resolver that knows no item table (tests install their own).</summary>
    public static void Reset() => GetParams = DefaultResolver;

    private static ItemParams DefaultResolver(Item item) =>
        throw new ArgumentNullException("Instance", "No item table is installed; cannot resolve " + item.Id + ".");
}
