using System.Numerics;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.BattleRelated;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The battle's action effects and flashes, made from the baked particle pictures.</summary>
public static class BattleEffects
{
    /// <summary>Melee blows land at the swing's "Hit"; the shot flies.</summary>
    public static readonly string[] MeleeNames = { "AttackSimple", "Slash1H", "Slash2H", "Stab", "HeavySlash1H", "HeavySlash2H", "FastStab" };

    public static void Fill(FxManager fx, ArtLibrary art)
    {
        var root = fx.SceneObject;
        foreach (var name in MeleeNames)
        {
            var heavy = name.StartsWith("Heavy", StringComparison.Ordinal) || name.EndsWith("2H", StringComparison.Ordinal);
            var template = Effect(name, root);
            template.ScheduleImpact = false;
            var impact = new SceneObject("Impact", template.SceneObject);
            Sparks(impact, art, heavy ? 22 : 14, new Color(1f, 0.92f, 0.6f), heavy ? 0.28f : 0.2f);
            var arc = new SceneObject("Arc", impact).AddComponent<SpriteRenderer>();
            arc.Sprite = art.Effects.GetValueOrDefault(name.Contains("Stab", StringComparison.Ordinal) ? "Flash" : "Slash");
            arc.Color = new Color(1f, 1f, 1f, 0.85f);
            arc.Transform.LocalScale = new Vector3(heavy ? 1.5f : 1.1f);
            arc.SortingOrder = 5;
            fx.ActionAnimations.Add(new ActionAnimation { Name = name, Template = template });
        }

        var shot = Effect("Shot", root);
        shot.Speed = 16;
        shot.CreationAnchor = ActionFxAnchor.Weapon;
        shot.AnimationCurveY = AnimationCurve.EaseInOut(0, 0, 1, 0);
        var arrow = new SceneObject("Projectile", shot.SceneObject).AddComponent<SpriteRenderer>();
        arrow.Sprite = art.Effects.GetValueOrDefault("Trail");
        arrow.Transform.LocalScale = new Vector3(0.9f, 0.25f, 1);
        arrow.SortingOrder = 6;
        Sparks(new SceneObject("Impact", shot.SceneObject), art, 10, new Color(1f, 0.95f, 0.8f), 0.18f);
        fx.ActionAnimations.Add(new ActionAnimation { Name = "Shot", Template = shot });

        var bomb = Effect("Bomb", root);
        bomb.Speed = 11;
        bomb.Creation.Delay = 0.05f;
        bomb.CreationAnchor = ActionFxAnchor.Body;
        // A lobbed throw: up over the field and down onto the target.
        bomb.AnimationCurveY = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1.6f), new Keyframe(1, 0));
        var thrown = new SceneObject("Projectile", bomb.SceneObject);
        var picture = new SceneObject("Sprite", thrown).AddComponent<SpriteRenderer>();
        picture.SortingOrder = 6;
        Sparks(new SceneObject("Impact", bomb.SceneObject), art, 30, new Color(1f, 0.6f, 0.2f), 0.45f, "Glow");
        fx.ActionAnimations.Add(new ActionAnimation { Name = "Bomb", Template = bomb });

        fx.Missed = Flash("Missed", art, "Ring", new Color(0.85f, 0.85f, 0.9f, 0.8f), root);
        fx.Critical = Flash("Critical", art, "Star", new Color(1f, 0.55f, 0.2f), root);
        fx.ShieldBlock = Flash("ShieldBlock", art, "Spark", new Color(0.7f, 0.85f, 1f), root);
        fx.WeaponBlock = Flash("WeaponBlock", art, "Spark", new Color(1f, 1f, 0.85f), root);
    }

    /// <summary>Rising motes: the soul of a fallen creature, or the dust of a broken box.</summary>
    public static SceneObject Puff(string name, ArtLibrary art, string picture, Color color, float gravity, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        var e = o.AddComponent<ParticleEmitter>();
        e.Sprite = art.Effects.GetValueOrDefault(picture);
        e.Bursts.Add(new ParticleBurst(0, 18));
        e.LifetimeMin = 0.8f;
        e.LifetimeMax = 1.6f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.8f;
        e.Spread = 160;
        e.Gravity = new Vector2(0, -gravity);
        e.StartSize = 0.45f;
        e.EndSize = 0.15f;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        o.SetActive(false);
        return o;
    }

    private static ActionFx Effect(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        var fx = o.AddComponent<ActionFx>();
        o.SetActive(false);
        return fx;
    }

    private static SceneObject Flash(string name, ArtLibrary art, string picture, Color color, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        Sparks(o, art, 12, color, 0.3f, picture);
        o.SetActive(false);
        return o;
    }

    private static void Sparks(SceneObject o, ArtLibrary art, int count, Color color, float size, string picture = "Spark")
    {
        var e = o.AddComponent<ParticleEmitter>();
        e.Sprite = art.Effects.GetValueOrDefault(picture);
        e.Bursts.Add(new ParticleBurst(0, count));
        e.LifetimeMin = 0.25f;
        e.LifetimeMax = 0.5f;
        e.SpeedMin = 2f;
        e.SpeedMax = 5f;
        e.Spread = 180;
        e.Gravity = new Vector2(0, -6);
        e.StartSize = size;
        e.EndSize = 0.02f;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
    }
}
