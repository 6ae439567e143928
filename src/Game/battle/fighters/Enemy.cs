/*
 * Runs a fighter by routines: Start sends it into range, then Moveset repeats the state's action
 * list until the fighter is dead or a round begins with no living opponent. Awake binds the
 * Creature on the same object, and its State must be assigned before Start reads it.
 * Creature.Shock calls Shock here for team 1, which stops the routines and, once the stun ends,
 * begins the list again from its first action. Attacks only start an animation whose events strike
 * later, so Moveset has to wait the clip out.
 */
using System.Collections;
using Assets.Quorvale.Scripts.Enums;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>Makes a fighter act on its own: it walks into range, then plays its moveset against the one opponent.</summary>
public class Enemy : Component
{
    [NonCloned] public Creature Creature = null!;

    protected override void Awake() => Creature = GetComponent<Creature>() ?? throw new InvalidOperationException("Enemy needs a fighter on its object.");

    protected override void Start() => StartRoutine(StartRoutineBody());

    /// <summary>The single living fighter of another team, or none.</summary>
    public Creature? FindTarget()
    {
        Creature? found = null;
        foreach (var creature in Creature.Instances.Values)
        {
            if (creature.State == null || creature.State.Team == Creature.State.Team || creature.State.Dead) continue;
            // The scan goes on after the first match only to catch a second one.
            if (found != null) throw new InvalidOperationException("More than one opponent for " + Creature.State.Id + ".");
            found = creature;
        }

        return found;
    }

    public void Shock(bool stun)
    {
        StopAllRoutines();
        if (!stun) StartRoutine(Moveset(1));
    }

    private IEnumerator StartRoutineBody()
    {
        var target = FindTarget();
        if (target == null) yield break;

        var state = Creature.State;
        // Walking time grows with the gap in range: a target at 30 and a fighter at 10 give 2
        // seconds, halved to 1 at a MoveSpeed of 200. A result of zero or less means no walk, and
        // a MoveSpeed of 0 skips the division.
        var t = (target.State.Range - state.Range) / 10f;
        if (state.MoveSpeed > 0) t *= 100f / state.MoveSpeed;
        if (t > 0)
        {
            Creature.Run();
            yield return Wait.ForSeconds(t);
            if (state.Dead) yield break;
            Creature.GetReady();
        }

        // A fighter with no actions, or with no damage range whose minimum is above zero, stays
        // idle.
        if (state.Moveset.Actions.Count == 0 || !state.Damage.Any(d => d.Min > 0)) yield break;

        var delay = EngineRandom.Shared.Range(1f, 2f);
        if (state.Range > 0) delay /= 2;
        StartRoutine(Moveset(delay));
    }

    public IEnumerator Moveset(float delay)
    {
        var state = Creature.State;
        while (true)
        {
            yield return Wait.ForSeconds(delay);
            var target = FindTarget();
            if (target == null || target.State.Dead) yield break;
            while (target.State.EffectDict.ContainsKey(EffectId.Camouflage)) yield return Wait.ForSeconds(1);

            // Attacks play on the base layer of both kits; the humanoid's second layer only breathes.
            const int layer = 0;
            foreach (var action in state.Moveset.Actions)
            {
                if (state.Dead) yield break;
                switch (action.Type)
                {
                    case MovesetActionType.Attack:
                    {
                        // The break leaves the switch alone, so a skipped attack costs no delay
                        // and the next action follows at once.
                        if (target.State.Dead || target.State.EffectDict.ContainsKey(EffectId.Camouflage) || target.State.EffectDict.ContainsKey(EffectId.Escape)) break;
                        var animator = Creature.Animator;
                        // Read before the attack starts, because the loop below recognises the new
                        // animation by the change of clip name.
                        var clip = animator?.GetCurrentClipName(layer) ?? "";
                        Creature.Attack(target);
                        if (animator != null)
                        {
                            const int l = layer;
                            var waited = 0f;
                            // Bounded so that an attack that never started cannot freeze the enemy.
                            while (animator.GetCurrentClipName(l) == clip && waited < 1)
                            {
                                waited += Time.DeltaTime;
                                yield return null;
                            }

                            // A clip of 0.8 s at Speed 200 is waited for 0.4 s; the floor of 0.01
                            // prevents a division by zero.
                            yield return Wait.ForSeconds(animator.GetCurrentClipLength(l) / Math.Max(0.01f, state.Speed / 100f));
                        }

                        yield return Wait.ForSeconds(action.Delay);
                        break;
                    }
                    case MovesetActionType.Block:
                        if (target.State.Dead || !target.IsAlive) break;
                        while (Creature.Animator?.GetBool("Action") == true) yield return null;
                        Creature.Block();
                        yield return Wait.ForSeconds(action.Delay);
                        if (state.Dead) yield break;
                        Creature.UnBlock();
                        break;
                    case MovesetActionType.Charge when Creature is Humanoid humanoid:
                    {
                        // The enemy charges with its charge skill alone, at a fixed level, whatever it learned.
                        var data = humanoid.Data;
                        var skill = data.ChargeSkill;
                        // This empties the fighter's own skill data and nothing here restores it,
                        // so after its first charge only the charge skill remains.
                        data.Skills.Clear();
                        data.Skills[skill] = 2;
                        state.SkillUpDict.Clear();
                        humanoid.Charge();
                        var delays = data.GetChargeDelays(true);
                        // Math.Round takes halves to the even number, so 1.5 and 2.5 both give 2;
                        // the result must be a valid index into the delays.
                        var index = (int)Math.Round(action.Modifier);
                        yield return Wait.ForSeconds(delays[index] + 0.1f);
                        humanoid.Release();
                        break;
                    }

                    // Reached by fighters that are not Humanoid, for which a charge does nothing
                    // and takes no time.
                    case MovesetActionType.Charge:
                        break;
                    default:
                        yield return Wait.ForSeconds(action.Delay);
                        break;
                }
            }

            // The delay passed in covers the first round only; later rounds use the moveset's own.
            delay = state.Moveset.Delay;
        }
    }
}
