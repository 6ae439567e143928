/*
 * Builds the battle's effects in code and hands them to an FxManager, under whose object they stay
 * hidden as templates. Fill is the entry point: it walks the tables of names, colours and pictures
 * and asks a builder for a template per row. The action builders begin with Effect, which makes
 * the hidden object, then hang nodes named Creation, Projectile and Impact under it as needed.
 * Flash makes the shared flashes, while Sparks and Motes supply the particles. Keep the node
 * names, since Fill looks some of them up to add more.
 */
using System.Numerics;
using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Audio;
using Assets.Quorvale.Scripts.BattleRelated;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Scenes;

/// <summary>The battle's action effects, flashes and element extras, made from the baked particle pictures and the battle sounds.</summary>
public static class BattleEffects
{
    /// <summary>Melee blows land at the swing's "Hit"; the shot flies.</summary>
    public static readonly string[] MeleeNames = { "AttackSimple", "Slash1H", "Slash2H", "Stab", "HeavySlash1H", "HeavySlash2H", "FastStab" };

    /// <summary>The skills' blows and the trigger of the swing each plays; they land at the swing's "Hit" like the chain's.</summary>
    public static readonly (string Name, string Trigger)[] SkillBlows =
    {
        ("CounterAttack1H", "Slash1H"), ("CounterAttack2H", "Slash2H"), ("TripleStab", "FastStab"),
        ("PowerSlash", "HeavySlash1H"), ("HeavySmash", "HeavySlash1H"), ("MortalStab", "Stab"),
    };

    /// <summary>Skills that only show at the hero while they last: picture, tint, and how its motes move.</summary>
    public static readonly (string Name, string Picture, Color Color, float Gravity)[] SkillLooks =
    {
        ("DefenseAura", "Ring", new Color(0.55f, 0.8f, 1f, 0.8f), -0.6f),
        ("Rage", "Flame", new Color(1f, 0.35f, 0.2f, 0.9f), -2f),
        ("Theft", "Star", new Color(1f, 0.85f, 0.3f, 0.9f), -0.8f),
        ("Camouflage", "Drop", new Color(0.45f, 0.75f, 0.3f, 0.9f), 1.5f),
        ("Escape", "Smoke", new Color(0.85f, 0.85f, 0.8f, 0.8f), -1f),
    };

    /// <summary>Colours of the charge stages' flashes, brighter and hotter stage by stage.</summary>
    public static readonly Color[] ChargeColors =
    {
        new(1f, 0.95f, 0.7f), new(1f, 0.85f, 0.4f), new(1f, 0.65f, 0.25f), new(1f, 0.45f, 0.2f), new(1f, 0.3f, 0.5f),
    };

    /// <summary>The element extras: picture, tint, and the rise of their particles.</summary>
    public static readonly (ElementId Element, string Picture, Color Color, float Gravity)[] Elements =
    {
        (ElementId.Fire, "Flame", new Color(1f, 0.45f, 0.15f), -3f),
        (ElementId.Ice, "Frost", new Color(0.7f, 0.93f, 1f), 2f),
        (ElementId.Lightning, "Bolt", new Color(1f, 0.93f, 0.3f), 0f),
        (ElementId.Magic, "Spark", new Color(0.7f, 0.45f, 1f), -1f),
        (ElementId.Darkness, "Bubble", new Color(0.45f, 0.2f, 0.6f), -1.5f),
    };

    /// <summary>
    /// The lists are appended to, so a second call on the same manager would register the effects
    /// twice. A template must come finished from its builder before Fill adds extra sparks or a
    /// trail, because those extras look for the builder's child names.
    /// </summary>
    public static void Fill(FxManager fx, ArtLibrary art)
    {
        var root = fx.SceneObject;
        // A chain blow leaves AnimationTrigger unset, while a skill blow takes the trigger from
        // its table: CounterAttack1H plays the Slash1H swing. The sound goes by the effect's own
        // name, so CounterAttack1H asks for its own and not for Slash1H's.
        foreach (var name in MeleeNames) fx.ActionAnimations.Add(new ActionAnimation { Name = name, Template = Melee(name, name, root, art) });
        foreach (var (name, trigger) in SkillBlows) fx.ActionAnimations.Add(new ActionAnimation { Name = name, AnimationTrigger = trigger, Template = Melee(name, name, root, art) });

        // A perfect charged release: a heavy blow with a golden burst.
        var charged = Melee("ChargedSlash2H", "ChargedSlash2H", root, art);
        // Melee has already put an emitter on Impact, and this adds a second beside it. The name
        // ends in 2H and counts as heavy, so a perfect release throws 22 + 16 = 38 particles.
        Sparks(charged.SceneObject.FindChild("Impact")!, art, 16, new Color(1f, 0.8f, 0.3f), 0.5f, "Burst");
        fx.ActionAnimations.Add(new ActionAnimation { Name = "ChargedSlash2H", Template = charged });

        fx.ActionAnimations.Add(new ActionAnimation { Name = "Shot", Template = Arrow("Shot", root, art, 16, new Color(1f, 0.95f, 0.8f)) });
        var volley = Arrow("ChargedShot", root, art, 20, new Color(1f, 0.8f, 0.35f));
        var glow = new SceneObject("Trail", volley.SceneObject.FindChild("Projectile")!).AddComponent<Trail>();
        glow.Sprite = art.Effects.GetValueOrDefault("Trail");
        glow.StartColor = new Color(1f, 0.85f, 0.4f, 0.8f);
        glow.StartWidth = 0.14f;
        fx.ActionAnimations.Add(new ActionAnimation { Name = "ChargedShot", Template = volley });

        fx.ActionAnimations.Add(new ActionAnimation { Name = "FirearmShot", Template = Firearm(root, art) });
        foreach (var (name, picture, color, gravity) in SkillLooks) fx.ActionAnimations.Add(new ActionAnimation { Name = name, AnimationTrigger = "Cast", Template = Look(name, picture, color, gravity, root, art) });
        fx.ActionAnimations.Add(new ActionAnimation { Name = "FlareShot", AnimationTrigger = "ShotBow", Template = Flare(root, art) });
        fx.ActionAnimations.Add(new ActionAnimation { Name = "ShieldBuster", AnimationTrigger = "ShotBow", Template = Buster(root, art) });
        fx.ActionAnimations.Add(new ActionAnimation { Name = "Bomb", Template = Bomb(root, art) });

        // Flash returns a scene object with no ActionFx on it, so these go to members of their own
        // and not into ActionAnimations.
        fx.Missed = Flash("Missed", art, "Ring", new Color(0.85f, 0.85f, 0.9f, 0.8f), root);
        fx.Critical = Flash("Critical", art, "Star", new Color(1f, 0.55f, 0.2f), root);
        fx.ShieldBlock = Flash("ShieldBlock", art, "Spark", new Color(0.7f, 0.85f, 1f), root);
        fx.WeaponBlock = Flash("WeaponBlock", art, "Spark", new Color(1f, 1f, 0.85f), root);
        fx.EvasionFlash = Flash("EvasionFlash", art, "Smoke", new Color(0.9f, 0.95f, 1f, 0.7f), root);
        // Index i stands for stage i + 1, and ChargeFlashes keeps that order: its first addition
        // is ChargeFlash1. A further colour in ChargeColors adds a stage with no other change
        // here.
        for (var i = 0; i < ChargeColors.Length; i++)
        {
            var flash = Flash("ChargeFlash" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), art, "Burst", ChargeColors[i], root, "ChargeFlash");
            // This is the emitter Flash set up through Sparks; the settings below replace its
            // fast, falling burst. The stage's loose sparks go on a child object later, so they do
            // not disturb this lookup.
            var emitter = flash.GetComponent<ParticleEmitter>()!;
            // Later stages flash larger, so a glance tells how far the charge has come.
            emitter.StartSize = 0.5f + 0.12f * i;
            // Slow enough to hang in place: at 0.6 over the 0.5 lifetime set by Sparks, a particle
            // moves 0.3 at most, where an ordinary spark at speed 5 would cover 2.5.
            emitter.SpeedMin = 0.2f;
            emitter.SpeedMax = 0.6f;
            emitter.Gravity = Vector2.Zero;
            // Flash has already added a burst of 12. Without clearing it, stage one would emit 12
            // + 3 particles instead of 3; the last stage, i = 4, emits 7 at a size of 0.98.
            emitter.Bursts.Clear();
            emitter.Bursts.Add(new ParticleBurst(0, 3 + i));
            // A child of its own keeps the usual speed and fall for these sparks. Their number
            // runs 8, 10, 12, 14, 16 over the stages.
            Sparks(new SceneObject("Sparks", flash), art, 8 + 2 * i, ChargeColors[i], 0.2f);
            fx.ChargeFlashes.Add(flash);
        }

        var extras = root.AddComponent<ElementDamageList>();
        foreach (var (element, picture, color, gravity) in Elements) extras.ElementalDamage.Add(new ElementDamage { Name = element.ToString(), Element = element, Template = Element(element, picture, color, gravity, root, art) });
    }

    /// <summary>
    /// Builds a blow that flies nowhere: it has Creation and Impact but no Projectile. The name
    /// decides weight and picture, so renaming an effect can change its looks.
    /// </summary>
    private static ActionFx Melee(string name, string sound, SceneObject root, ArtLibrary art)
    {
        // Weight is read from the name: HeavySmash and CounterAttack1H match by their start,
        // Slash2H by its end, and Stab matches nothing and stays light. A heavy blow gets 22
        // sparks and an arc scaled 1.5, a light one 14 and 1.1.
        var heavy = name.StartsWith("Heavy", StringComparison.Ordinal) || name.EndsWith("2H", StringComparison.Ordinal) || name.StartsWith("Counter", StringComparison.Ordinal);
        var template = Effect(name, root);
        // The swing's Hit decides when the blow lands, so the effect must not time its own impact.
        template.ScheduleImpact = false;
        template.Creation.Sound = SoundLibrary.ForBattleEffect(sound);
        new SceneObject("Creation", template.SceneObject);
        var impact = new SceneObject("Impact", template.SceneObject);
        Sparks(impact, art, heavy ? 22 : 14, new Color(1f, 0.92f, 0.6f), heavy ? 0.28f : 0.2f);
        var arc = new SceneObject("Arc", impact).AddComponent<SpriteRenderer>();
        // Names containing Stab, such as FastStab or TripleStab, get the Flash picture and the
        // rest the Slash one. A picture missing from the library gives no sprite here instead of
        // an exception.
        arc.Sprite = art.Effects.GetValueOrDefault(name.Contains("Stab", StringComparison.Ordinal) ? "Flash" : "Slash");
        arc.Color = new Color(1f, 1f, 1f, 0.85f);
        arc.Transform.LocalScale = new Vector3(heavy ? 1.5f : 1.1f);
        arc.SortingOrder = 5;
        return template;
    }

    /// <summary>
    /// Shared by Shot and ChargedShot. The name is used three times over: for the object, for the
    /// release sound and as the key into BattleSounds.ImpactFor, so a new arrow needs an entry in
    /// that table before it can be built.
    /// </summary>
    private static ActionFx Arrow(string name, SceneObject root, ArtLibrary art, float speed, Color sparks)
    {
        var shot = Effect(name, root);
        shot.Speed = speed;
        shot.CreationAnchor = ActionFxAnchor.Weapon;
        shot.AnimationCurveY = AnimationCurve.EaseInOut(0, 0, 1, 0);
        shot.Creation.Sound = SoundLibrary.ForBattleEffect(name);
        shot.Impact.Sound = SoundLibrary.Get(SoundKeys.Battle(BattleSounds.ImpactFor[name]));
        new SceneObject("Creation", shot.SceneObject);
        var arrow = new SceneObject("Projectile", shot.SceneObject).AddComponent<SpriteRenderer>();
        // Until the bow's own arrow is put on, a streak of light flies.
        arrow.Sprite = art.Effects.GetValueOrDefault("Trail");
        arrow.Transform.LocalScale = new Vector3(0.9f, 0.25f, 1);
        arrow.SortingOrder = 6;
        Sparks(new SceneObject("Impact", shot.SceneObject), art, 10, sparks, 0.18f);
        return shot;
    }

    /// <summary>The off-hand gun: fire and smoke at the muzzle, a fast ball of shot, and a spray of splinters where it lands.</summary>
    private static ActionFx Firearm(SceneObject root, ArtLibrary art)
    {
        var shot = Effect("FirearmShot", root);
        shot.Speed = 40;
        shot.SpeedRandom = 4;
        shot.CreationAnchor = ActionFxAnchor.Weapon;
        shot.Creation.Sound = SoundLibrary.ForBattleEffect("FirearmShot");
        var creation = new SceneObject("Creation", shot.SceneObject);
        // A short-lived fire out of the barrel: a particle, so it goes by itself.
        var muzzle = new SceneObject("Muzzle", creation).AddComponent<ParticleEmitter>();
        muzzle.Sprite = art.Effects.GetValueOrDefault("Muzzle");
        // A single particle whose minimum and maximum values are equal: the flame has the same
        // life and speed at each shot, lasts 0.12 and leaves with no spread.
        muzzle.Bursts.Add(new ParticleBurst(0, 1));
        muzzle.LifetimeMin = muzzle.LifetimeMax = 0.12f;
        muzzle.SpeedMin = muzzle.SpeedMax = 0.5f;
        muzzle.Direction = 0;
        muzzle.Spread = 0;
        muzzle.StartSize = 0.8f;
        muzzle.EndSize = 0.5f;
        muzzle.StartColor = Color.White;
        muzzle.EndColor = new Color(1f, 0.7f, 0.3f, 0);
        var smoke = new SceneObject("Smoke", creation).AddComponent<ParticleEmitter>();
        smoke.Sprite = art.Effects.GetValueOrDefault("Smoke");
        smoke.Bursts.Add(new ParticleBurst(0, 7));
        smoke.LifetimeMin = 0.6f;
        smoke.LifetimeMax = 1.1f;
        smoke.SpeedMin = 0.3f;
        smoke.SpeedMax = 1f;
        smoke.Direction = 30;
        smoke.Spread = 70;
        // Positive Y lifts the smoke; Sparks uses -6 to pull its particles down.
        smoke.Gravity = new Vector2(0, 0.6f);
        smoke.StartSize = 0.3f;
        smoke.EndSize = 0.7f;
        smoke.StartColor = new Color(0.85f, 0.82f, 0.78f, 0.8f);
        smoke.EndColor = new Color(0.7f, 0.68f, 0.65f, 0);
        var pellet = new SceneObject("Projectile", shot.SceneObject).AddComponent<SpriteRenderer>();
        pellet.Sprite = art.Effects.GetValueOrDefault("Pellet");
        pellet.Transform.LocalScale = new Vector3(0.7f);
        pellet.SortingOrder = 6;
        Sparks(new SceneObject("Impact", shot.SceneObject), art, 12, new Color(1f, 0.8f, 0.45f), 0.16f);
        return shot;
    }

    /// <summary>
    /// A thrown effect with a sound at both ends: the common Swing as it leaves, the Bomb sound
    /// where it bursts. It starts from the body, not from the weapon as arrows and bullets do.
    /// </summary>
    private static ActionFx Bomb(SceneObject root, ArtLibrary art)
    {
        var bomb = Effect("Bomb", root);
        bomb.Speed = 11;
        bomb.Creation.Delay = 0.05f;
        bomb.CreationAnchor = ActionFxAnchor.Body;
        bomb.Creation.Sound = SoundLibrary.Get(SoundKeys.Battle("Swing"));
        bomb.Impact.Sound = SoundLibrary.ForBattleEffect("Bomb");
        // A lobbed throw: up over the field and down onto the target.
        bomb.AnimationCurveY = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1.6f), new Keyframe(1, 0));
        new SceneObject("Creation", bomb.SceneObject);
        // The picture hangs on a child called Sprite, so Projectile itself is a bare node; code
        // that wants the renderer has to look one level down, unlike with the arrow.
        var thrown = new SceneObject("Projectile", bomb.SceneObject);
        var picture = new SceneObject("Sprite", thrown).AddComponent<SpriteRenderer>();
        picture.SortingOrder = 6;
        Sparks(new SceneObject("Impact", bomb.SceneObject), art, 30, new Color(1f, 0.6f, 0.2f), 0.45f, "Glow");
        return bomb;
    }

    /// <summary>A skill's look at the hero: motes rising or falling around the body until the skill ends; it applies nothing.</summary>
    private static ActionFx Look(string name, string picture, Color color, float gravity, SceneObject root, ArtLibrary art)
    {
        var look = Effect(name, root);
        look.Parent = false;
        look.CreationAnchor = ActionFxAnchor.Body;
        // Ended by the skill itself when its effect runs out; this only bounds a look nobody ended.
        look.DestroyDelay = 600;
        look.Creation.Sound = SoundLibrary.ForBattleEffect(name);
        // Motes sets up one burst of 10. Loop and Rate turn it into a steady stream, and the 0.6
        // radius spreads the starting points around the body instead of at one spot.
        var e = Motes(new SceneObject("Creation", look.SceneObject), art, picture, color, gravity, 10, 0.6f, 0.2f);
        e.Loop = true;
        e.Rate = 14;
        e.Radius = 0.6f;
        return look;
    }

    /// <summary>A flare: a bright star fired in an arc that bursts in light over the enemy, scaring it off.</summary>
    private static ActionFx Flare(SceneObject root, ArtLibrary art)
    {
        var flare = Effect("FlareShot", root);
        flare.Parent = false;
        flare.Speed = 12;
        flare.AnimationCurveY = AnimationCurve.EaseInOut(0, 0, 1, 0);
        flare.Creation.Sound = SoundLibrary.Get(SoundKeys.Battle("BowRelease"));
        flare.Impact.Sound = SoundLibrary.ForBattleEffect("FlareShot");
        new SceneObject("Creation", flare.SceneObject);
        var star = new SceneObject("Projectile", flare.SceneObject);
        var picture = star.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Effects.GetValueOrDefault("Flash");
        picture.Color = new Color(1f, 0.95f, 0.6f);
        picture.Transform.LocalScale = new Vector3(0.7f);
        picture.SortingOrder = 6;
        var sparks = new SceneObject("Trail", star).AddComponent<Trail>();
        sparks.Sprite = art.Effects.GetValueOrDefault("Trail");
        sparks.StartColor = new Color(1f, 0.8f, 0.3f, 0.9f);
        sparks.StartWidth = 0.2f;
        Sparks(new SceneObject("Impact", flare.SceneObject), art, 36, new Color(1f, 0.95f, 0.6f), 0.5f, "Flash");
        return flare;
    }

    /// <summary>The shield buster: a heavy bolt that blows up where it lands.</summary>
    private static ActionFx Buster(SceneObject root, ArtLibrary art)
    {
        var buster = Effect("ShieldBuster", root);
        buster.Parent = false;
        buster.Speed = 22;
        buster.Creation.Sound = SoundLibrary.Get(SoundKeys.Battle("BowRelease"));
        // The impact sound comes through the ImpactFor table as with the arrows, so ShieldBuster
        // must have an entry there.
        buster.Impact.Sound = SoundLibrary.Get(SoundKeys.Battle(BattleSounds.ImpactFor["ShieldBuster"]));
        new SceneObject("Creation", buster.SceneObject);
        var bolt = new SceneObject("Projectile", buster.SceneObject).AddComponent<SpriteRenderer>();
        bolt.Sprite = art.Effects.GetValueOrDefault("Trail");
        bolt.Color = new Color(1f, 0.6f, 0.3f);
        bolt.Transform.LocalScale = new Vector3(1.1f, 0.35f, 1);
        bolt.SortingOrder = 6;
        Sparks(new SceneObject("Impact", buster.SceneObject), art, 30, new Color(1f, 0.55f, 0.2f), 0.45f, "Glow");
        return buster;
    }

    /// <summary>An element's extra: particles of its own picture rising or falling where the hit lands; it applies nothing.</summary>
    private static ActionFx Element(ElementId element, string picture, Color color, float gravity, SceneObject root, ArtLibrary art)
    {
        // Named apart from the elements themselves, which other objects of a scene may be called.
        var extra = Effect(element + "Damage", root);
        extra.Parent = false;
        extra.CreationAnchor = ActionFxAnchor.Body;
        extra.Impact.Sound = SoundLibrary.ForBattleEffect(element.ToString());
        // There is neither Creation nor Projectile: the extra exists just at the point of impact.
        // The settings below halve the life Motes gives, from 0.8 to 1.6 down to 0.4 to 0.8, and
        // let the motes spin either way.
        var e = Motes(new SceneObject("Impact", extra.SceneObject), art, picture, color, gravity, 10, 0.4f, 0.1f);
        e.LifetimeMin = 0.4f;
        e.LifetimeMax = 0.8f;
        e.Radius = 0.25f;
        e.AngularVelocityMin = -90;
        e.AngularVelocityMax = 90;
        return extra;
    }

    /// <summary>Rising motes: the soul of a fallen creature, or the dust of a broken box.</summary>
    public static SceneObject Puff(string name, ArtLibrary art, string picture, Color color, float gravity, SceneObject parent)
    {
        // The object is handed over inactive, so nothing shows until its owner switches it on.
        var o = new SceneObject(name, parent);
        Motes(o, art, picture, color, gravity, 18, 0.45f, 0.15f);
        o.SetActive(false);
        return o;
    }

    /// <summary>A burst of slow motes spreading wide, shrinking and fading as they drift.</summary>
    private static ParticleEmitter Motes(SceneObject o, ArtLibrary art, string picture, Color color, float gravity, int count, float size, float endSize)
    {
        // The emitter is returned because Look and Element override parts of it afterwards; Puff
        // takes it as it is.
        var e = o.AddComponent<ParticleEmitter>();
        e.Sprite = art.Effects.GetValueOrDefault(picture);
        e.Bursts.Add(new ParticleBurst(0, count));
        e.LifetimeMin = 0.8f;
        e.LifetimeMax = 1.6f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.8f;
        e.Spread = 160;
        // The tables give gravity as a downward pull, so the sign is turned here: Fire's -3
        // becomes +3 and its flames rise, Ice's 2 becomes -2 and its frost sinks. Lightning's 0
        // leaves its bolts drifting.
        e.Gravity = new Vector2(0, -gravity);
        e.StartSize = size;
        e.EndSize = endSize;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        return e;
    }

    /// <summary>
    /// The common start of the action templates: an object with an ActionFx and an audio source of
    /// its own. Callers then set speed, anchors and sounds and add the nodes.
    /// </summary>
    private static ActionFx Effect(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        var fx = o.AddComponent<ActionFx>();
        fx.AudioSource = o.AddComponent<AudioSource>();
        // Hidden before the caller adds emitters, so those built afterwards do not go off on the
        // template itself.
        o.SetActive(false);
        return fx;
    }

    /// <summary>A shared flash with its own sound, the one its name (or <paramref name="sound"/>) calls for.</summary>
    private static SceneObject Flash(string name, ArtLibrary art, string picture, Color color, SceneObject parent, string? sound = null)
    {
        var o = new SceneObject(name, parent);
        Sparks(o, art, 12, color, 0.3f, picture);
        var fxSound = o.AddComponent<FxSound>();
        fxSound.AudioSource = o.AddComponent<AudioSource>();
        // Without an override the flash's own name picks the clip; the charge flashes pass
        // ChargeFlash, as their numbered names would otherwise ask for five different ones.
        fxSound.Clips = new[] { SoundLibrary.ForBattleEffect(sound ?? name) };
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The quick counterpart of Motes: fast particles that fall, shrink to almost nothing and fade
    /// within 0.5. Each call adds a new emitter, so two calls on one object stack their bursts, as
    /// Fill does for the charged slash.
    /// </summary>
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
