/*
 * Appends a spawn point's settings, position and heading to the caller's StringBuilder as text. No
 * method adds a separator before or after its part, so dividing the parts is left to the caller.
 */
using System.Text;
using Kiln;
using static System.Globalization.CultureInfo;

/// <summary>A zombie's spawn point, for the level designers' export tools.</summary>
[FixedName]
public sealed class AreaRefreshZombieConfig : Behaviour
{
    public string zombiePath = "";
    public int zombieRefreshState;
    public int zombieCanMoveState;
    public float zombieMoveMaxRange = -1;
    public float zombieMoveMinRange = -1;

    /// <summary>
    /// The maximum comes before the minimum: 2.5 and 1 end the text as ;2.5;1 under any system
    /// locale.
    /// </summary>
    public void ToConfigString(StringBuilder builder) =>
        builder.Append(
            InvariantCulture, $"{zombiePath};{zombieRefreshState};{zombieCanMoveState};{zombieMoveMaxRange};{zombieMoveMinRange}");

    public void PosToString(StringBuilder builder) =>
        builder.Append(InvariantCulture, $"{Transform.Position.x};{Transform.Position.y};{Transform.Position.z}");

    public void RotationToString(StringBuilder builder) => builder.Append(InvariantCulture, $"{Transform.LocalEulerAngles.y}");
}
