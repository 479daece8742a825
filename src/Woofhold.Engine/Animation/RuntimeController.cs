namespace Woofhold.Engine;

/// <summary>
/// An animation controller asset: declared parameters and layered state machines. It is shared by
/// every <see cref="AnimationController"/> that plays it; each keeps its own parameter values and states.
/// Content makes them in code and registers them by name with <see cref="AnimationControllers"/>.
/// </summary>
public sealed class RuntimeController
{
    public RuntimeController(string name) => Name = name;

    public string Name { get; }

    public List<ControllerParameter> Parameters { get; } = new();

    public List<ControllerLayer> Layers { get; } = new();

    public RuntimeController AddTrigger(params string[] names)
    {
        foreach (var n in names) AddParameter(n, ControllerParameterType.Trigger, 0f);
        return this;
    }

    public RuntimeController AddBool(string name, bool value = false) => AddParameter(name, ControllerParameterType.Bool, value ? 1f : 0f);

    public RuntimeController AddFloat(string name, float value = 0f) => AddParameter(name, ControllerParameterType.Float, value);

    private RuntimeController AddParameter(string name, ControllerParameterType type, float value)
    {
        Parameters.RemoveAll(p => p.Name == name);
        Parameters.Add(new ControllerParameter(name, type, value));
        return this;
    }

    /// <summary>Adds a layer; the first one is the base layer (its weight is always 1).</summary>
    public ControllerLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new ControllerLayer(name, weight);
        Layers.Add(layer);
        return layer;
    }

    public ControllerParameter? FindParameter(string name)
    {
        foreach (var p in Parameters)
            if (p.Name == name) return p;
        return null;
    }

    public override string ToString() => Name;
}
