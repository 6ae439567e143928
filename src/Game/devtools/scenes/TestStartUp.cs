using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Data;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// What the test scenes need before a fighter can stand on the field, since they start without the game's first
/// scene: the parameters, the item resolver, the profile and a current hero. On a machine that has never played,
/// the first start hero is played for this run only and never stored.
/// </summary>
public static class TestStartUp
{
    public static void Run(GameParamsSync gameParamsSync)
    {
        gameParamsSync.Initialize();
        Engine.OverrideItemParams();
        var profile = Profile.Instance ?? Profile.Load();
        if (HumanoidAppearanceTable.Instance == null) HumanoidAppearanceTable.Initialize();
        CreatureManager.Install();

        var hero = profile.Heroes.Count > 0 ? profile.Heroes[0] : GameParams.Required.StartHeroes[0].JsonClone();
        Profile.LoadHero(hero);
    }

    /// <summary>The scene's hero fighter dressed and stated from the current hero, on the player's side.</summary>
    public static BattleRelated.Humanoid InitializeHero()
    {
        var fighter = Hero.Instance ?? throw new InvalidOperationException("Hero.Instance missed: the test scene needs a hero fighter.");
        return fighter.Initialize(Profile.Hero!, false);
    }
}
