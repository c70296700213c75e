namespace Kiln;

/// <summary>The states that an <see cref="Animator"/> moves between. The first one is where it starts.</summary>
public sealed class AnimatorController : DataAsset
{
    public List<AnimatorState> States = [];

    /// <summary>Transitions that may be taken from every state, tried before the state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions = [];

    /// <summary>Every clip of every state, once each, in the order of the states.</summary>
    public AnimationClip[] Clips => [.. States.SelectMany(state => state.Clips).Distinct()];

    internal AnimatorState? FindState(int nameHash)
    {
        foreach (var state in States)
        {
            if (state.NameHash == nameHash)
                return state;
        }

        return null;
    }
}

/// <summary>A state of a controller: one clip, or several blended in step with each other, or none.</summary>
[Saved]
public sealed class AnimatorState
{
    public string Name = "";
    public List<AnimationClip> Clips = [];

    /// <summary>The share of each clip; 1 for those not listed.</summary>
    public List<float> Weights = [];

    public float Speed = 1;
    public List<AnimatorTransition> Transitions = [];

    internal int NameHash => Animator.StringToHash(Name);

    /// <summary>The weighted mean of the clips' lengths; a second for a state without any, so that its exit times work.</summary>
    internal float Length
    {
        get
        {
            float length = 0;
            for (int i = 0; i < Clips.Count; i++)
                length += Clips[i].Length * ShareOf(i);
            return length > 0 ? length : 1;
        }
    }

    internal float ShareOf(int clip)
    {
        float total = 0;
        for (int i = 0; i < Clips.Count; i++)
            total += WeightOf(i);
        return total > 0 ? WeightOf(clip) / total : 0;
    }

    private float WeightOf(int clip) => clip < Weights.Count ? Weights[clip] : 1;
}

/// <summary>A way from one state of a controller to another.</summary>
[Saved]
public sealed class AnimatorTransition
{
    public string To = "";

    /// <summary>The trigger that it waits for and uses up; empty for none.</summary>
    public string Trigger = "";

    /// <summary>How much of the state must have played, 1 being all. Negative: at once with a trigger, else at the end.</summary>
    public float ExitTime = -1;

    /// <summary>The seconds over which the two states blend.</summary>
    public float Duration;
}
