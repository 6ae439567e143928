/*
 * Pins the numbers and the JSON form of the balance records. The tests evaluate the growth curve
 * in both modes, then check that curves and whole records survive reading and writing with their
 * names, defaults and tables intact. Designers' data relies on these names and defaults, so a
 * change here alters how stored balance files are read.
 */
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Tests.Data;

public class BalanceTests : DataTest
{
    /// <summary>
    /// The step is a percentage. For 500 and 120 at level 2, compounding gives 500 * 2.2 * 2.2 =
    /// 2420 and linear growth gives 500 + 2 * 600 = 1700. Below level zero the compounded form
    /// stays at the base, while the linear form goes on down.
    /// </summary>
    [Theory]
    [InlineData(100f, 10f, 0, 100f, 100f)]
    [InlineData(100f, 10f, -3, 100f, 70f)]
    [InlineData(100f, 10f, 1, 110f, 110f)]
    [InlineData(100f, 10f, 2, 121f, 120f)]
    [InlineData(100f, 10f, 3, 133.1f, 130f)]
    [InlineData(1f, -20f, 1, 0.8f, 0.8f)]
    [InlineData(1f, -20f, 2, 0.64f, 0.6f)]
    [InlineData(500f, 120f, 2, 2420f, 1700f)]
    public void CompoundedGrowsOnTheRunningValueLinearOnTheBase(float @base, float step, int level, float compounded, float linear)
    {
        var curve = new Dependency(@base, step);
        Assert.Equal(compounded, curve.Evaluate(level, true), 3);
        Assert.Equal(linear, curve.Evaluate(level, false), 3);
    }

    /// <summary>
    /// The underscored names are the storage format, so renaming those fields would break the
    /// reading of existing JSON.
    /// </summary>
    [Fact]
    public void CurveIsStoredUnderItsTwoPrivateNames()
    {
        var json = JsonConvert.SerializeObject(new Dependency(0.1f, -20));
        Assert.Equal("{\"_base\":0.1,\"_step\":-20.0}", json);

        var read = JsonConvert.DeserializeObject<Dependency>("{\"_base\":200,\"_step\":15}")!;
        Assert.Equal((200f, 15f), (read.Base, read.Step));
    }

    /// <summary>
    /// Fields absent from the JSON keep the values set by the record itself. HealthFactorMax is
    /// replaced, for example, while HealthFactorMin stays at 1.
    /// </summary>
    [Fact]
    public void RecordsReadFromPartialJsonKeepTheirDefaults()
    {
        var key = JsonConvert.DeserializeObject<KeyBalanceParams>("{\"HealthBase\":450,\"SkillPrice\":{\"_base\":600,\"_step\":100}}")!;
        Assert.Equal((450, 300, 40, 130, 0.7f), (key.HealthBase, key.StaminaBase, key.StaminaRecovery, key.BaseMaxLoad, key.CompletedLocationsExpFactor));
        // A step of 100 percent doubles the price of 600 at level 1.
        Assert.Equal(1200f, key.SkillPrice.Evaluate(1, true));
        Assert.Equal(12f, key.LocationRewardGold.Evaluate(1, true));
        Assert.Equal(0, key.DailyQuestCount);

        var enemy = JsonConvert.DeserializeObject<EnemyBalance>("{\"HealthFactorMax\":1.5}")!;
        Assert.Equal((1f, 1.5f, 200f, 15f), (enemy.HealthFactorMin, enemy.HealthFactorMax, enemy.Health.Base, enemy.Health.Step));
    }

    [Fact]
    public void EquipmentClassTablesHoldOnlyTheirClasses()
    {
        var balance = new EquipmentBalance();

        Assert.False(balance.DamageFactor.ContainsKey(ItemClass.Light));
        Assert.False(balance.DamageFactor.ContainsKey(ItemClass.Heavy));
        Assert.Equal(9, balance.DamageFactor.Count);
        Assert.Equal(1.3f, balance.DamageFactor[ItemClass.Blunt]);
        Assert.Equal(5, balance.CriticalChanceUp[ItemClass.Dagger]);
        Assert.Equal(new[] { ItemClass.Light, ItemClass.Heavy }, balance.ResistanceClassFactor.Keys);
        Assert.Equal(0.9f, balance.BlockingClassFactor[ItemClass.Light]);
        Assert.Equal(new[] { ItemType.Armor, ItemType.Helmet, ItemType.Shield, ItemType.Weapon }, balance.WeightTypeFactor.Keys);
        Assert.Equal(0.8f, balance.WeaponMastery.Evaluate(1, true), 5);

        var json = JsonConvert.SerializeObject(balance);
        Assert.Contains("\"ResistanceTypeFactor\":{\"Armor\":0.65,\"Helmet\":0.35}", json);

        // By default the serializer may fill tables that the constructor has already populated.
        // Replace builds them from the JSON alone, so the comparison shows what was really read.
        var read = JsonConvert.DeserializeObject<EquipmentBalance>(json, new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace })!;
        Assert.Equal(balance.PriceClassFactor.ToList(), read.PriceClassFactor.ToList());
    }
}
