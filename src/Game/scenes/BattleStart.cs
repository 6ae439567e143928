using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>
/// Gets a fight ready when no start-up scene ran before it (tools, tests, a direct launch): the built-in game
/// parameters, the baked art, a profile with a hero to play, and the location. What already exists is kept.
/// </summary>
public static class BattleStart
{
    public static Location Prepare(string locationId)
    {
        GameParams.Instance ??= GameParamsFile.LoadBuiltIn();
        if (HumanoidAppearanceTable.Instance == null) HumanoidAppearanceTable.Initialize();
        Engine.OverrideItemParams();
        CreatureManager.Install();
        ArtLibrary.Current ??= ArtBaker.LoadForGame();

        var profile = Profile.Instance ??= Profile.CreateDefault();
        if (Profile.Hero == null)
        {
            if (profile.Heroes.Count == 0) profile.CreateHero(GameParams.Required.StartHeroes[0].JsonClone());
            Profile.LoadHero(profile.Heroes[Math.Clamp(profile.LastHero, 0, profile.Heroes.Count - 1)]);
        }

        var location = GameParams.Required.Locations.SingleOrDefault(l => l.Id == locationId)
                       ?? throw new KeyNotFoundException("Location missed: " + locationId + ".");
        Battle.Location = location;
        if (!SceneManager.IsRegistered(BattleScene.Name)) BattleScene.Register();
        return location;
    }
}
