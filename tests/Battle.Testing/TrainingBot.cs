using Assets.Quorvale.Scripts.Enums;
using Tollivar.Engine;
using Training = Assets.Quorvale.Scripts.Interface.Training;

namespace Tollivar.Testing;

/// <summary>
/// Plays the tutorial as its task line asks, through the same input as <see cref="BattleBot"/>: taps for the strike,
/// the shot and the finish, the hero's side held for the block, charged blows on the right button to the stage the
/// lesson wants, the belt's first digit for the meal, the evasion key held through swings, and a sweep for the drop.
/// </summary>
public sealed class TrainingBot : IScriptedPlayer
{
    private readonly int _seed;
    private BattleBot? _bot;
    private TrainingStep? _step;
    private float _nextMeal;
    private bool _eating;

    public TrainingBot(int seed = 1) => _seed = seed;

    public void Act()
    {
        if (_eating)
        {
            Input.SetKey(Key.Alpha1, false);
            _eating = false;
        }

        var training = Training.Instance;
        if (training == null)
        {
            Release();
            return;
        }

        if (_step != training.Step)
        {
            _bot?.Release();
            _step = training.Step;
            _bot = For(training.Step);
        }

        if (training.Step == TrainingStep.Eat && Time.TimeSinceStart >= _nextMeal)
        {
            Input.SetKey(Key.Alpha1, true);
            _eating = true;
            _nextMeal = Time.TimeSinceStart + 0.8f;
            return;
        }

        _bot?.Act();
    }

    public void Release()
    {
        _bot?.Release();
        if (_eating) Input.SetKey(Key.Alpha1, false);
        _eating = false;
    }

    private BattleBot For(TrainingStep step) => step switch
    {
        TrainingStep.Block => new BattleBot(_seed) { Attacks = false, Eats = false },
        TrainingStep.ChargedSlash => new BattleBot(_seed) { ChargeStage = 1, Blocks = false, Eats = false },
        TrainingStep.Eat => new BattleBot(_seed) { Attacks = false, Blocks = false, Eats = false },
        TrainingStep.Evade => new BattleBot(_seed) { Evades = true, Attacks = false, Blocks = false, Eats = false },
        TrainingStep.ChargedShot => new BattleBot(_seed) { ChargeStage = 2, Blocks = false, Eats = false },
        TrainingStep.Recipe => new BattleBot(_seed) { Attacks = false, Blocks = false, Eats = false },
        _ => new BattleBot(_seed) { Blocks = false, Eats = false },
    };
}
