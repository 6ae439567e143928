/*
 * Shows a fighter's numbers and effect icons, and holds no fight state of its own beyond the last
 * health text. Initialize fills the panel from a CreatureState; later changes come through the Set
 * methods, which move a bar at once, or the Update methods for health and stamina, which animate
 * it. Most widgets are optional and skipped when null, but HealthBar is required.
 */
using System.Globalization;
using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface.Elements;

/// <summary>The small panel over a fighter: health bar and text, stamina bar, damage and resistance, effect icons, stun.</summary>
public class Status : Component
{
    public Text? Health;
    public Text? Damage;
    public Text? Resistance;
    public Text? Level;
    public SimpleProgress HealthBar = null!;
    public SimpleProgress? StaminaBar;
    public CreatureEffect? EffectTemplate;
    public Transform? EffectGrid;
    public ParticleEmitter? StunFx;

    public void Initialize(CreatureState state)
    {
        SetHealthText(state.Health, state.HealthMax);
        // A fighter without stamina gets no stamina bar, rather than an empty one.
        StaminaBar?.SceneObject.SetActive(state.StaminaMax > 0);
        SetHealth(state.Health, state.HealthMax);
        SetStamina(state.Stamina, state.StaminaMax);
        UpdateDamage(state.Damage);
        UpdateResistance(state.Resistance);
        if (Level != null) Level.Enabled = false;
    }

    public void SetHealth(float value, int max)
    {
        HealthBar.Set(value, max);
        SetHealthText(value, max);
    }

    /// <summary>
    /// The one-argument Set takes a fraction and animates the bar, while the text jumps to the new
    /// value at once. A maximum of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    public void UpdateHealth(float value, int max)
    {
        HealthBar.Set(max > 0 ? value / max : 0);
        SetHealthText(value, max);
    }

    public void SetStamina(float value, int max) => StaminaBar?.Set(value, max);

    public void UpdateStamina(float value, int max) => StaminaBar?.Set(max > 0 ? value / max : 0);

    /// <summary>
    /// Only the first damage entry is shown, and an empty list reads "0-0".
    /// </summary>
    public void UpdateDamage(List<Damage> damage)
    {
        if (Damage == null) return;
        Damage.Value = damage.Count > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}-{1}", damage[0].Min, damage[0].Max)
            : "0-0";
    }

    public void UpdateResistance(List<ElementValue> resistance)
    {
        // Unlike damage, an empty list leaves the text as it was.
        if (Resistance == null || resistance.Count == 0) return;
        Resistance.Value = resistance[0].Value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A new effect icon; the frame is named, or found through the icon's mapping, or the template's stays.</summary>
    public CreatureEffect InstantiateEffect(Sprite? sprite, string? frame)
    {
        var template = EffectTemplate ?? throw new InvalidOperationException("Status.EffectTemplate missed.");
        var copy = SceneObject.Instantiate(template, (EffectGrid ?? Transform).SceneObject);
        // Switches the copy on, so the template itself can stay hidden.
        copy.SceneObject.SetActive(true);
        if (copy.Icon != null) copy.Icon.Sprite = sprite;

        if (frame != null)
        {
            // Single throws if no frame sprite, or more than one, has this name.
            if (copy.Frame != null) copy.Frame.Sprite = copy.FrameSprites.Single(s => s.Name == frame);
        }
        else if (sprite != null)
        {
            // Entries have the form "icon=frame": for "Burn=Red", an icon named Burn takes the
            // frame sprite Red. The first match wins, and an entry without '=' throws only if the
            // search reaches it.
            foreach (var entry in copy.FrameMapping)
            {
                var split = entry.IndexOf('=');
                if (split < 0) throw new FormatException("Frame mapping without '=': " + entry);
                if (entry[..split] != sprite.Name) continue;
                var name = entry[(split + 1)..];
                if (copy.Frame != null) copy.Frame.Sprite = copy.FrameSprites.Single(s => s.Name == name);
                break;
            }
        }

        return copy;
    }

    // Cached so that the per-frame ticks do not build a new text while health stands still.
    private int _shownHealth = int.MinValue;
    private int _shownMax = int.MinValue;

    private void SetHealthText(float value, int max)
    {
        if (Health == null) return;
        // Rounded before the comparison, so small changes such as 49.6 to 49.8 both read as 50 and
        // leave the text alone.
        var rounded = (int)Math.Round(value);
        if (rounded == _shownHealth && max == _shownMax) return;
        _shownHealth = rounded;
        _shownMax = max;
        Health.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", rounded, max);
    }
}
