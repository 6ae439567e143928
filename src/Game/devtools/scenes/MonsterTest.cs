using System.Numerics;
using Assets.Quorvale.Scripts.BattleRelated;
using Assets.Quorvale.Scripts.Data;
using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Service;

/// <summary>
/// The monster test: one creature at a time opposite the hero, the next one on every click, to check how each
/// looks. The shown creature is passive: its behaviour and its collider are switched off.
/// </summary>
public sealed class MonsterTest : Component
{
    public GameParamsSync? GameParamsSync;
    public Transform? Container;

    /// <summary>The creature ids to show, in order; empty means every creature of the parameter record.</summary>
    public List<string> MonsterIds = new();

    /// <summary>Where the shown creature stands in <see cref="Container"/>.</summary>
    public Vector3 Position = new(1.6f, 0f, 0f);

    private int _index;
    private SceneObject? _enemy;

    /// <summary>The creature shown now.</summary>
    public BattleRelated.Creature? Enemy { get; private set; }

    /// <summary>The position in <see cref="MonsterIds"/> of the next creature.</summary>
    public int Index => _index;

    /// <summary>Shows the creature at the current position and moves on, back to the first after the last.</summary>
    public void CreateEnemy()
    {
        if (MonsterIds.Count == 0) throw new InvalidOperationException("MonsterTest.MonsterIds is empty.");
        var id = MonsterIds[_index];
        var template = GameParams.Required.Creatures.Single(c => c.Id == id);
        var templates = TemplateManager.Instance ?? throw new InvalidOperationException("TemplateManager.Instance missed.");
        var container = (Container ?? Transform).SceneObject;
        BattleRelated.Creature enemy;
        if (template.Type == CreatureType.Humanoid)
        {
            var humanoid = templates.Humanoid!(container);
            humanoid.SceneObject.Name = template.Id;
            enemy = humanoid.Initialize(CreatureManager.CreateHumanoid(id, 1, 1, "", 1, false), true);
        }
        else
        {
            enemy = templates.Monster!(container).Initialize(CreatureManager.CreateMonster(id, 1, 1, "", 1), true);
        }

        enemy.Transform.LocalPosition = Position;
        var collider = enemy.GetComponent<CapsuleCollider>();
        if (collider != null) collider.Enabled = false;
        // Left on, it would attack the hero; and a hero's death outside a battle has nowhere to go.
        var behaviour = enemy.GetComponent<Enemy>();
        if (behaviour != null) behaviour.Enabled = false;
        Enemy = enemy;
        _enemy = enemy.SceneObject;
        _index = (_index + 1) % MonsterIds.Count;
    }

    /// <summary>Replaces the shown creature with the next one.</summary>
    public void Next()
    {
        _enemy?.Destroy();
        CreateEnemy();
    }

    protected override void Start()
    {
        TestStartUp.Run(GameParamsSync ?? throw new InvalidOperationException("MonsterTest.GameParamsSync missed: the scene must set it."));
        TestStartUp.InitializeHero();
        if (MonsterIds.Count == 0) MonsterIds.AddRange(GameParams.Required.Creatures.Select(c => c.Id));
        CreateEnemy();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Next();
    }
}
