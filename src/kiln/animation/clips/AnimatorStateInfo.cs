namespace Kiln;

/// <summary>Where an animator stands in one of its states; all empty when there is no such state.</summary>
/// <param name="Name">The state's name.</param>
/// <param name="Length">The state's clip length, in seconds.</param>
/// <param name="NormalizedTime">The whole part counts the passes, the fraction is the place in the current one.</param>
public readonly record struct AnimatorStateInfo(string? Name, float Length, float NormalizedTime)
{
    public int NameHash => Animator.StringToHash(Name);

    public bool IsName(string? name) => Name is not null && Name == name;
}
