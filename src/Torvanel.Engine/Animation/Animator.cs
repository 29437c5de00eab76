namespace Torvanel.Engine;

/// <summary>One state machine over clips. Each clip is a state of the same name, and the first is where it starts.</summary>
public sealed class AnimatorLayer(string name, params Clip[] states)
{
    private readonly List<Transition> transitions = [];
    private Playhead? playhead;

    public string Name => name;

    public string State => (playhead?.Clip ?? states[0]).Name;

    /// <summary>Moves on as soon as the condition holds.</summary>
    public AnimatorLayer When(string from, string to, Func<Animator, bool> condition) =>
        Add(new Transition(from, to, condition, AtEnd: false));

    /// <summary>Moves on once the clip has ended and the condition, if any, holds.</summary>
    public AnimatorLayer AtEnd(string from, string to, Func<Animator, bool>? condition = null) =>
        Add(new Transition(from, to, condition, AtEnd: true));

    internal void Start()
    {
        if (playhead is null)
            Enter(states[0].Name);
    }

    internal void Reset()
    {
        playhead?.Abandoned = true;
        playhead = null;
    }

    internal bool Enter(string state)
    {
        if (Array.Find(states, clip => clip.Name == state) is not { } found)
            return false;

        Reset();
        playhead = new Playhead(found);
        found.Show(0);
        return true;
    }

    internal void Advance(Animator animator, float seconds)
    {
        foreach (var transition in transitions)
        {
            if (transition.From == State && (!transition.AtEnd || playhead is { Ended: true })
                && (transition.Condition?.Invoke(animator) ?? true))
            {
                Enter(transition.To);
                break;
            }
        }

        playhead?.Advance(seconds);
    }

    private AnimatorLayer Add(Transition transition)
    {
        if (!Array.Exists(states, clip => clip.Name == transition.From) || !Array.Exists(states, clip => clip.Name == transition.To))
            throw new ArgumentException($"Layer '{name}' lacks '{transition.From}' or '{transition.To}'.");

        transitions.Add(transition);
        return this;
    }

    private sealed record Transition(string From, string To, Func<Animator, bool>? Condition, bool AtEnd);
}

/// <summary>Runs layers side by side on scaled time. Hiding the node resets states and parameters; disabling only pauses.</summary>
public sealed class Animator(params AnimatorLayer[] layers) : Component
{
    private readonly Dictionary<string, bool> parameters = [];

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public bool GetBool(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => parameters[name] = value;

    /// <summary>Jumps to "State" or "Layer.State"; false when there is none.</summary>
    public bool Play(string state) => state.Split('.', 2) is [var layerName, var stateName]
        ? Array.Exists(layers, layer => layer.Name == layerName && layer.Enter(stateName))
        : Array.Exists(layers, layer => layer.Enter(state));

    protected override void OnShown() => Array.ForEach(layers, static layer => layer.Start());

    protected override void OnHidden()
    {
        if (Node.ActiveInTree)
            return;

        parameters.Clear();
        Array.ForEach(layers, static layer => layer.Reset());
    }

    protected override void Update()
    {
        for (var i = 0; i < layers.Length && IsLive; i++)
            layers[i].Advance(this, Time.Delta);
    }
}
