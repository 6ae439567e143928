using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Quorvale.Scripts.Common;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

public static partial class CreatureManager
{
    /// <summary>
    /// A story character of an appearance preset as the dialog stage dresses it: one random pick of each pool,
    /// the colours as the preset gives them (no jitter), underwear for humans and the tribe's look for goblins;
    /// one random piece of each equipment pool. It carries no battle state.
    /// </summary>
    public static Data.Humanoid CreateDialogHumanoid(string id)
    {
        var preset = Presets.Single(p => p.Id == id);
        var look = new HeroLook
        {
            Hair = Pick(preset.Hair),
            HairColor = ToRgba(preset.HairColors.Count > 0 ? preset.HairColors.Random() : Color.White),
            Eyebrows = Pick(preset.Eyebrows),
            Eyes = Pick(preset.Eyes),
            Mouth = Pick(preset.Mouths),
            Underwear = preset.Race == Race.Goblin ? "" : "MaleUnderwear",
        };
        if (preset.EyesColors.Count > 0) look.EyesColor = ToRgba(preset.EyesColors.Random());
        if (preset.BodyColors.Count > 0) look.BodyColor = ToRgba(preset.BodyColors.Random());
        if (preset.Race == Race.Goblin) CompleteGoblinAppearance(look, id);

        var humanoid = new Data.Humanoid
        {
            Id = preset.Id, Race = preset.Race, Template = preset.Template, Type = CreatureType.Humanoid, AppearanceJson = look.ToJson(),
        };
        foreach (var pool in new[] { preset.Armors, preset.Helmets, preset.Weapons, preset.Shields })
        {
            if (pool.Count > 0) humanoid.Equipped.Add(new Item(pool.Random(), 1));
        }

        humanoid.Equipped.RemoveAll(i => string.IsNullOrEmpty(i.Id));
        return humanoid;
    }

    /// <summary>Whether the id names an appearance preset (a dialog speaker dressed from it).</summary>
    public static bool IsAppearancePreset(string id) => Presets.Any(p => p.Id == id);
}
