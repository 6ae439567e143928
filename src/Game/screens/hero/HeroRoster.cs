using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>The roster's rules without the screen: finding a slot's hero, making it from its preset, the training's location.</summary>
public static class HeroRoster
{
    public const string TrainingId = "Training";
    public const string TrainingBackground = "Field";
    public const string StarterFood = "RedApple";
    public const int StarterFoodCount = 3;

    /// <summary>The profile's hero with that nickname, or null; two with one nickname are a broken profile and throw.</summary>
    public static Humanoid? Find(IEnumerable<Humanoid> heroes, Nickname nickname) => heroes.SingleOrDefault(h => h.Nickname == nickname);

    /// <summary>A new hero from a preset: a fresh id, three single apples on the belt and the starting experience.</summary>
    public static Humanoid FromPreset(Humanoid preset, int startExp)
    {
        var hero = preset.JsonClone();
        hero.Id = Guid.NewGuid().ToString();
        // Separate stacks of one: each takes its own belt slot.
        for (var i = 0; i < StarterFoodCount; i++) hero.Equipped.Add(new Item(StarterFood, 1));
        hero.Exp = startExp;
        return hero;
    }

    /// <summary>
    /// The training fight's location from the game parameters; a downloaded record without one falls back to the
    /// field with a belt's worth of food as its reward.
    /// </summary>
    public static Location TrainingLocation() => GameParams.Instance?.Locations.FirstOrDefault(l => l.Id == TrainingId) ?? new Location
    {
        Id = TrainingId,
        Background = TrainingBackground,
        Reward = new LocationReward
        {
            RegularItems = new List<ItemReward> { new("RedApple", 12), new("RawMeat", 3), new("VegetableSoup", 1) },
        },
    };
}
