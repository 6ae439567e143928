/*
 * Holds default tuning data for generated equipment and computes nothing itself. The Dependency
 * fields are curves that Dependency.Evaluate turns into a number for a level, and the plain
 * numbers and maps are factors keyed by handedness, item class or item type. The maps differ in
 * their keys: some list weapon classes only, some add Light and Heavy, and one has only those two.
 * A new ItemClass or ItemType therefore needs an entry in each map that is read for it.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>
/// The curves and factors from which equipment stats, weights and prices are generated. Class maps hold only the
/// classes they apply to: a lookup of another class is the caller's mistake.
/// </summary>
public class EquipmentBalance
{
    /// <summary>
    /// Compounded, the step works on the running value: 40, 52, 67.6 for levels 0 to 2, where
    /// linear growth would give 64 at level 2.
    /// </summary>
    public Dependency Damage = new(40, 30);
    public Dependency Resistance = new(30, 30);
    public Dependency Speed = new(140, 5);
    public Dependency StaminaConsumption = new(25, 25);
    public Dependency Blocking = new(25, 20);
    public Dependency Weight = new(20, 5);
    public Dependency Price = new(20, 50);
    /// <summary>
    /// The step equals that of Price, so the two curves keep their ratio of one to five:
    /// compounded, 4 against 20 at level 0 and 9 against 45 at level 2. Changing one step alone
    /// makes them drift apart.
    /// </summary>
    public Dependency GemstonePrice = new(4, 50);
    public float RarityBonus = 0.2f;
    /// <summary>
    /// Read as multipliers, the damage and speed factors nearly cancel out: 1.4 * 0.7 = 0.98.
    /// Raising one without lowering the other shifts that balance.
    /// </summary>
    public float DamageFactor2H = 1.4f;
    public float SpeedFactor2H = 0.7f;
    public float StaminaFactor2H = 1.5f;
    public float BlockingFactor2H = 1.2f;
    public float WeightFactor2H = 1.5f;
    public float PriceFactor2H = 1.3f;
    public float ChargeSuccessFactor = 1.5f;
    public float ShieldChargeTime = 1;

    /// <summary>
    /// Has the nine weapon classes and no Light or Heavy entry, so it cannot be read for armour.
    /// </summary>
    public OrderedDictionary<ItemClass, float> DamageFactor = new()
    {
        [ItemClass.Dagger] = 0.7f,
        [ItemClass.Sword] = 1,
        [ItemClass.Axe] = 1.1f,
        [ItemClass.Blunt] = 1.3f,
        [ItemClass.Lance] = 1,
        [ItemClass.Wand] = 0.9f,
        [ItemClass.Bow] = 1.3f,
        [ItemClass.Pickaxe] = 1,
        [ItemClass.Firearm] = 4,
    };

    /// <summary>
    /// Has the same nine keys as DamageFactor; a weapon class added to one needs its entry in the
    /// other wherever both are read.
    /// </summary>
    public OrderedDictionary<ItemClass, float> DamageDelta = new()
    {
        [ItemClass.Dagger] = 0.05f,
        [ItemClass.Sword] = 0.1f,
        [ItemClass.Axe] = 0.15f,
        [ItemClass.Blunt] = 0.2f,
        [ItemClass.Lance] = 0.1f,
        [ItemClass.Wand] = 0.1f,
        [ItemClass.Bow] = 0.1f,
        [ItemClass.Pickaxe] = 0.05f,
        [ItemClass.Firearm] = 0.1f,
    };

    /// <summary>
    /// Firearm is 0 rather than absent: the key can still be looked up, and a speed multiplied by
    /// it is 0.
    /// </summary>
    public OrderedDictionary<ItemClass, float> SpeedFactor = new()
    {
        [ItemClass.Dagger] = 1.2f,
        [ItemClass.Sword] = 1,
        [ItemClass.Axe] = 0.9f,
        [ItemClass.Blunt] = 0.7f,
        [ItemClass.Lance] = 1,
        [ItemClass.Wand] = 1,
        [ItemClass.Bow] = 0.7f,
        [ItemClass.Pickaxe] = 0.8f,
        [ItemClass.Firearm] = 0,
    };

    /// <summary>
    /// The Firearm entry is 0 here too, which brings a multiplied stamina cost to nothing.
    /// </summary>
    public OrderedDictionary<ItemClass, float> StaminaClassFactor = new()
    {
        [ItemClass.Dagger] = 0.85f,
        [ItemClass.Sword] = 1,
        [ItemClass.Axe] = 1.1f,
        [ItemClass.Blunt] = 1.4f,
        [ItemClass.Lance] = 1,
        [ItemClass.Wand] = 1,
        [ItemClass.Bow] = 1,
        [ItemClass.Pickaxe] = 1,
        [ItemClass.Firearm] = 0,
    };

    /// <summary>
    /// Covers armour as well as weapons through Light and Heavy, unlike DamageFactor.
    /// </summary>
    public OrderedDictionary<ItemClass, float> WeightClassFactor = new()
    {
        [ItemClass.Dagger] = 0.7f,
        [ItemClass.Sword] = 1,
        [ItemClass.Axe] = 1.1f,
        [ItemClass.Blunt] = 1.3f,
        [ItemClass.Lance] = 1,
        [ItemClass.Wand] = 0.7f,
        [ItemClass.Bow] = 0.7f,
        [ItemClass.Pickaxe] = 1,
        [ItemClass.Firearm] = 0.7f,
        [ItemClass.Light] = 0.7f,
        [ItemClass.Heavy] = 1,
    };

    /// <summary>
    /// Keyed by item type, not class, so an item has one key here and another in WeightClassFactor:
    /// a heavy helmet finds 0.8 here and 1 there.
    /// </summary>
    public OrderedDictionary<ItemType, float> WeightTypeFactor = new()
    {
        [ItemType.Armor] = 2,
        [ItemType.Helmet] = 0.8f,
        [ItemType.Shield] = 1.3f,
        [ItemType.Weapon] = 1,
    };

    public OrderedDictionary<ItemClass, float> PriceClassFactor = new()
    {
        [ItemClass.Dagger] = 0.9f,
        [ItemClass.Sword] = 1.2f,
        [ItemClass.Axe] = 1,
        [ItemClass.Blunt] = 1.1f,
        [ItemClass.Lance] = 1,
        [ItemClass.Wand] = 1,
        [ItemClass.Bow] = 0.9f,
        [ItemClass.Pickaxe] = 0.9f,
        [ItemClass.Firearm] = 2,
        [ItemClass.Light] = 0.7f,
        [ItemClass.Heavy] = 1,
    };

    public OrderedDictionary<ItemType, float> PriceTypeFactor = new()
    {
        [ItemType.Armor] = 1.2f,
        [ItemType.Helmet] = 0.7f,
        [ItemType.Shield] = 1,
        [ItemType.Weapon] = 1,
    };

    /// <summary>
    /// Bow and Firearm have 0, which cancels a blocking value multiplied by it, whatever the level;
    /// Light and Heavy are present too.
    /// </summary>
    public OrderedDictionary<ItemClass, float> BlockingClassFactor = new()
    {
        [ItemClass.Dagger] = 0.5f,
        [ItemClass.Sword] = 0.7f,
        [ItemClass.Axe] = 0.6f,
        [ItemClass.Blunt] = 0.6f,
        [ItemClass.Lance] = 0.6f,
        [ItemClass.Wand] = 0.6f,
        [ItemClass.Bow] = 0,
        [ItemClass.Pickaxe] = 0.8f,
        [ItemClass.Firearm] = 0,
        [ItemClass.Light] = 0.9f,
        [ItemClass.Heavy] = 1.2f,
    };

    /// <summary>
    /// These are whole numbers, not factors. The zero entries add nothing but keep the key present
    /// for weapons other than the dagger.
    /// </summary>
    public OrderedDictionary<ItemClass, int> CriticalChanceUp = new()
    {
        [ItemClass.Dagger] = 5,
        [ItemClass.Sword] = 0,
        [ItemClass.Axe] = 0,
        [ItemClass.Blunt] = 0,
        [ItemClass.Lance] = 0,
        [ItemClass.Wand] = 0,
        [ItemClass.Bow] = 0,
        [ItemClass.Pickaxe] = 0,
        [ItemClass.Firearm] = 0,
    };

    /// <summary>
    /// The two shares add up to 1, so a change to one needs the opposite change to the other if
    /// armour and helmet together are to keep the full value.
    /// </summary>
    public OrderedDictionary<ItemType, float> ResistanceTypeFactor = new()
    {
        [ItemType.Armor] = 0.65f,
        [ItemType.Helmet] = 0.35f,
    };

    public OrderedDictionary<ItemClass, float> ResistanceClassFactor = new()
    {
        [ItemClass.Light] = 0.8f,
        [ItemClass.Heavy] = 1,
    };

    /// <summary>
    /// The negative step makes this curve fall: compounded it gives 1, 0.8, 0.64 and stays above
    /// zero at such levels, while linear growth reaches 0 at level 5.
    /// </summary>
    public Dependency WeaponMastery = new(1, -20);
}
