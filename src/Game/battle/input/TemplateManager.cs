using Assets.Lattimer.Common.CharacterScripts;
using Assets.Mossbeck.Scripts;
using Assets.Quorvale.Scripts.Art;
using Assets.Quorvale.Scripts.Enums;
using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The battle's registry of what it copies: popup and death templates, effect icons, and the makers of fighters
/// and of the bodies they wear (monster bodies by template name from the baked art, humans and goblins from their
/// sprite collections).
/// </summary>
public class TemplateManager : Component
{
    public static TemplateManager? Instance { get; private set; }

    public List<UnitPopup> PopupTemplates = new();
    public DropItem? DropItemTemplate;
    public SceneObject? DeathTemplate;
    public SceneObject? DeathInanimateTemplate;
    public EffectIconTable EffectIcons = new();

    /// <summary>Builds an empty fighter object (with its status panel) of the given kind under a parent.</summary>
    public Func<SceneObject, Monster>? Monster;
    public Func<SceneObject, Humanoid>? Humanoid;

    /// <summary>How large bodies are drawn on the field.</summary>
    public float BodyScale = 1;

    public const string HumanTemplate = "Human";
    public const string GoblinTemplate = "Goblin";

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public float MonsterHeight(string template) =>
        ArtLibrary.Current?.Monsters.GetValueOrDefault(template)?.Height ?? 1.2f;

    /// <summary>The drawn body of a creature, found by its template name; an unknown name throws.</summary>
    public SceneObject CreateBody(Data.Creature creature, SceneObject parent)
    {
        SceneObject body;
        if (creature.Type == CreatureType.Humanoid)
        {
            var collection = creature.Template == GoblinTemplate ? SpriteCollection.Goblin : SpriteCollection.Human;
            var sprites = SpriteCollection.Instances.GetValueOrDefault(collection) ?? throw new KeyNotFoundException("Sprite collection missed: " + collection + ".");
            body = Character4D.Create(sprites, parent, creature.Template).SceneObject;
        }
        else
        {
            var art = ArtLibrary.Current ?? throw new InvalidOperationException("ArtLibrary.Current missed.");
            var sprites = art.Monsters.GetValueOrDefault(creature.Template) ?? throw new KeyNotFoundException("Creature template missed: " + creature.Template + ".");
            body = MonsterBuilder.Create(sprites, parent).SceneObject;
        }

        body.Transform.LocalScale = new System.Numerics.Vector3(BodyScale, BodyScale, 1);
        return body;
    }
}
