using Assets.Quorvale.Scripts.Enums;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A fighter's record: who it is, which fighter template shows it, and its running state.</summary>
public class Creature
{
    /// <summary>
    /// Builds a creature's state from its template: (id, level, team, meta, health factor). The battle's creature
    /// factory installs itself here; the data model cannot scale templates on its own.
    /// </summary>
    public static Func<string, int, int, string, float, CreatureState>? StateFactory;

    public string Id = "";
    public string Name = "";
    public string Template = "";
    public CreatureType Type;
    public Race Race;
    public string AppearanceJson = "";

    [JsonIgnore] public CreatureState? State;

    /// <summary>
    /// Rebuilds the state from the template. The formation slot, the loot and the run-time tags belong to this
    /// fighter in this battle, not to the template, so they survive every rebuild (effects start and end mid-fight).
    /// </summary>
    public virtual CreatureState UpdateState(bool reset, bool boosters)
    {
        var old = State ?? throw new InvalidOperationException("State missed: " + Id + ".");
        var factory = StateFactory ?? throw new InvalidOperationException("Creature factory missed: cannot rebuild " + Id + ".");
        var state = factory(Id, old.Level, old.Team, old.Meta, old.HealthFactor);

        if (!reset)
        {
            state.Health = old.Health;
            state.Stamina = old.Stamina;
            state.Mana = old.Mana;
            state.EffectDict = old.EffectDict;
        }

        state.Position = old.Position;
        state.Drop = old.Drop;
        state.Tags = old.Tags;

        State = state;
        state.ApplyEffects();
        return state;
    }

    public static void Reset() => StateFactory = null;
}
