using System.Collections;
using Kiln;
using Kiln.UI;

/// <summary>Counts a text from 0 to a number, with "+ " before values of 0 or more.</summary>
[FixedName]
public sealed class NumberRoller : Behaviour
{
    public DistanceFieldText? numberText;
    public int targetNumber = 100;
    public float duration = 2;

    private Routine? _count;

    /// <summary>Starts a count in place of any that runs.</summary>
    public void StartRoll(int new_targetNumber, float new_duration)
    {
        (targetNumber, duration) = (new_targetNumber, new_duration);
        StopRoutine(_count);
        _count = StartRoutine(Count());
    }

    protected override void OnDisable() => StopRoutine(_count);

    private IEnumerator Count()
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            Show((int)(Maths.Clamp01(elapsed / duration) * targetNumber));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        Show(targetNumber);
    }

    private void Show(int value) => numberText.OrNull()?.Text = (value >= 0 ? "+ " : "") + StringUtils.IntToString(value);
}
