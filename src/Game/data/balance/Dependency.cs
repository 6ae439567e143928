using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts.Data;

/// <summary>A growth curve: a value at level 0 and a growth per level in percent (negative shrinks).</summary>
public class Dependency
{
    [JsonProperty("_base")] private float _base;
    [JsonProperty("_step")] private float _step;

    public Dependency()
    {
    }

    public Dependency(float @base, float step)
    {
        _base = @base;
        _step = step;
    }

    [JsonIgnore] public float Base => _base;
    [JsonIgnore] public float Step => _step;

    /// <summary>
    /// The curve at <paramref name="level"/> in single precision, never rounded. Compounded (the game's use) grows
    /// by the step on the running value each level; linear grows by the step of the base.
    /// </summary>
    public float Evaluate(int level, bool recursive)
    {
        if (!recursive) return _base * (_step * level / 100f + 1f);

        if (level <= 0) return _base;

        var rate = _step / 100f;
        var value = _base;
        for (var i = 0; i < level; i++) value += value * rate;
        return value;
    }
}
