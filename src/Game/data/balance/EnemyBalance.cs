/*
 * Groups default growth curves for Dependency.Evaluate; a step is a percentage, not points, so
 * compounded Health runs 200, 230, 264.5 over levels 0 to 2, while GemstoneDropChance only creeps
 * from 0.1 to 0.1001.
 */
namespace Assets.Quorvale.Scripts.Data;

/// <summary>How monsters and humanoid enemies scale with their level.</summary>
public class EnemyBalance
{
    public float HealthFactorMin = 1;
    public float HealthFactorMax = 1;
    public Dependency Health = new(200, 15);
    public Dependency Resistance = new(30, 10);
    public Dependency Damage = new(40, 10);
    public Dependency Speed = new(100, 3);
    public Dependency Exp = new(20, 15);
    public Dependency DropQuantity = new(100, 10);
    public Dependency GemstoneDropChance = new(0.1f, 0.1f);
    public Dependency ChristmasCandyDropChance = new(5, 0.2f);
}
