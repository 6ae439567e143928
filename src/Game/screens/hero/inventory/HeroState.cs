/*
 * Builds two parallel strings, labels and values, and puts them into two text fields whose lines
 * must match row for row. Each Refresh overload ends in the one taking two states, which has
 * HeroStateRows build the rows, mark the booster and, if Short is set, cut them to five. Passing
 * the same state twice gives plain figures without a comparison.
 */
using System.Text;
using Assets.Lattimer.Tarnhollow.Scripts.Data;
using Assets.Orlith;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// The two-column list of a hero's battle figures (<see cref="HeroStateRows"/>), with the booster marks; the
/// trader shows the short five-row form chosen by the goods selected there.
/// </summary>
public sealed class HeroState : Component
{
    public Text? UnitStatsLabels;
    public Text? UnitStatsValues;
    public bool RefreshOnEnable = true;
    public bool Short;

    /// <summary>The goods selected at the trader, which choose the short form's third row.</summary>
    public Func<Item?>? ShortSelection;

    private readonly StringBuilder _labels = new();
    private readonly StringBuilder _values = new();

    public void Refresh(Humanoid hero) => Refresh(hero, hero);

    public void Refresh(Humanoid hero, Humanoid next)
    {
        // A state already computed is reused; only a hero without one is calculated here, so
        // callers that changed equipment must update the state first.
        var state = hero.State ?? hero.UpdateState(true, true);
        var nextState = ReferenceEquals(hero, next) ? state : next.State ?? next.UpdateState(true, true);
        Refresh(state, nextState, hero.Exp);
    }

    public void Refresh(CreatureState state, int exp) => Refresh(state, state, exp);

    public void Refresh(CreatureState state, CreatureState next, int exp)
    {
        var rows = HeroStateRows.Full(state, next, exp, Inventory.Instance?.Showing == true);
        // Marking comes before shortening because Short copies finished texts out of the full
        // list, marks included.
        HeroStateRows.MarkBooster(rows, Profile.Hero?.Booster);
        if (Short)
        {
            var bow = Profile.Hero?.Equipped.FirstOrDefault(i => i.IsBow);
            rows = HeroStateRows.Short(rows, ShortSelection?.Invoke(), bow);
        }

        _labels.Clear();
        _values.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            if (i > 0)
            {
                _labels.Append('\n');
                _values.Append('\n');
            }

            // The spacer row has an empty key, which is not looked up, yet its newline is still
            // written so both columns stay aligned.
            if (rows[i].Key.Length > 0) _labels.Append(LocalizationManager.Localize(rows[i].Key));
            _values.Append(rows[i].Value);
        }

        if (UnitStatsLabels != null) UnitStatsLabels.Value = _labels.ToString();
        if (UnitStatsValues != null) UnitStatsValues.Value = _values.ToString();
    }

    protected override void OnEnable()
    {
        if (RefreshOnEnable && Profile.Hero != null) Refresh(Profile.Hero);
    }
}
