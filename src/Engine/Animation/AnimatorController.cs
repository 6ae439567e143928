namespace Tollivar.Engine;

/// <summary>
/// The definition an animator plays: parameters with their start values and the layers. Built in code once and
/// shared by every animator of a kind; the animators keep their own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly OrderedDictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public IEnumerable<AnimatorParameter> Parameters => _parameters.Values;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        if (!_parameters.TryAdd(name, new AnimatorParameter(name, type, defaultValue))) throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{name}'.");
        return this;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }

    internal int ParameterIndex(string name) => _parameters.IndexOf(name);

    internal AnimatorParameter ParameterAt(int index) => _parameters.GetAt(index).Value;

    internal int ParameterCount => _parameters.Count;
}
