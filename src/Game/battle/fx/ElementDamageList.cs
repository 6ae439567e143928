using Assets.Lattimer.Tarnhollow.Scripts.Enums;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>The scene's element extras, at most one per element; hits of those elements show them beside their own effect.</summary>
public class ElementDamageList : Component
{
    public static ElementDamageList? Instance { get; private set; }

    public List<ElementDamage> ElementalDamage = new();

    public static void Reset() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public ElementDamage? Find(ElementId element)
    {
        foreach (var entry in ElementalDamage)
        {
            if (entry.Element == element) return entry;
        }

        return null;
    }
}
