/*
 * Carries script calls with plain numbers to character controllers, navigation agents, cameras and
 * quaternion maths, and carries the results back through out parameters. A typical method packs
 * its arguments into a vector or quaternion, makes one engine call and unpacks the answer with a
 * Split overload. Those overloads also serve the pose and appearance halves of this partial class,
 * so their component order is shared by all of them. The methods keep no state.
 */
using Gearloft;
using Kiln;
using Kiln.Navigation;

/// <summary>Passes vectors, rotations and colours as plain numbers, so that the scripts' per-frame code allocates nothing.</summary>
[FixedName]
public static partial class tarnOptiUtils
{
    /// <summary>
    /// Compared with a squared length, so it stands for a length of about 0.00001.
    /// </summary>
    private const float ShortestSquaredForward = 9.9999994e-11f;
    /// <summary>
    /// Also a square: it stands for a speed of 0.0001.
    /// </summary>
    private const float RestingSquaredSpeed = 1e-8f;

    /// <returns>Whether the character is on the ground.</returns>
    public static bool SimpleMove(this CharacterController cc, float x, float y, float z) => cc.SimpleMove(new Vector3(x, y, z));

    /// <summary>
    /// Gives the script no result, unlike SimpleMove.
    /// </summary>
    public static void Move(this CharacterController cc, float x, float y, float z) => cc.Move(new Vector3(x, y, z));

    /// <summary>
    /// Returns nothing, so the script does not learn from this call what became of the request.
    /// </summary>
    public static void SetDestinationXYZ(this NavMeshAgent agent, float x, float y, float z) => agent.SetDestination(new Vector3(x, y, z));

    public static void Get_velocity(this NavMeshAgent agent, out float x, out float y, out float z) =>
        Split(agent.Velocity, out x, out y, out z);

    /// <summary>
    /// Compares squares and so needs no root. A speed of 0.00005 gives 2.5e-9 and counts as zero;
    /// 0.001 gives 1e-6 and does not.
    /// </summary>
    public static bool IsVelocityZero(this NavMeshAgent agent) => agent.Velocity.SqrMagnitude < RestingSquaredSpeed;

    /// <summary>
    /// The results have names of their own because x, y and z are already the input point. The
    /// third result is passed on too, not dropped as for a flat position.
    /// </summary>
    public static void WorldToScreenPoint_opti(
        this Camera camera, float x, float y, float z, out float ox, out float oy, out float oz) =>
        Split(camera.WorldToScreenPoint(new Vector3(x, y, z)), out ox, out oy, out oz);

    public static void WorldToViewportPoint_opti(
        this Camera camera, float x, float y, float z, out float ox, out float oy, out float oz) =>
        Split(camera.WorldToViewportPoint(new Vector3(x, y, z)), out ox, out oy, out oz);

    /// <summary>
    /// Takes three numbers, since the camera method needs a z as well as the two viewport
    /// coordinates.
    /// </summary>
    public static void ViewportToWorldPoint_opti(
        this Camera camera, float x, float y, float z, out float ox, out float oy, out float oz) =>
        Split(camera.ViewportToWorldPoint(new Vector3(x, y, z)), out ox, out oy, out oz);

    public static void ScreenToWorldPoint_opti(
        this Camera camera, float x, float y, float z, out float ox, out float oy, out float oz) =>
        Split(camera.ScreenToWorldPoint(new Vector3(x, y, z)), out ox, out oy, out oz);

    /// <summary>
    /// Asks the camera through a method call, not a property, and only reads: there is no setter
    /// here.
    /// </summary>
    public static void Get_TargetPos(this Swivelcam camera, out float x, out float y, out float z) =>
        Split(camera.GetCameraTargetPos(), out x, out y, out z);

    /// <summary>The identity for a forward vector without length.</summary>
    public static void Quaternion_LookRotation(
        float fx, float fy, float fz, float ux, float uy, float uz, out float x, out float y, out float z, out float w)
    {
        // The up vector is passed to LookRotation untested; only the forward vector decides
        // whether that call is made.
        var (forward, up) = (new Vector3(fx, fy, fz), new Vector3(ux, uy, uz));
        // A vector this short gives no usable direction, so LookRotation is skipped. A forward of
        // (0, 0, 0) yields (0, 0, 0, 1).
        var rotation = forward.SqrMagnitude < ShortestSquaredForward ? Quaternion.Identity : Quaternion.LookRotation(forward, up);
        Split(rotation, out x, out y, out z, out w);
    }

    /// <summary>Two rotations less than about 0.16 degrees apart count as one: the result is the target.</summary>
    public static void Quaternion_RotateTowards(
        float fx, float fy, float fz, float fw, float tx, float ty, float tz, float tw, float maxDegreesDelta,
        out float x, out float y, out float z, out float w)
    {
        var (from, to) = (new Quaternion(fx, fy, fz, fw), new Quaternion(tx, ty, tz, tw));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. The cap at 1 keeps rounding from pushing the value outside the range of Acos.
        float closeness = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1);
        // The dot product is the cosine of half the angle, hence the doubling: 0.7071 gives 0.7854
        // radians, and so 90 degrees.
        float angle = closeness > Quaternion.SameRotationDot ? 0 : MathF.Acos(closeness) * 2 * Maths.Rad2Deg;
        // The test for 0 comes first because the angle is the divisor. With 90 degrees to go and a
        // limit of 30 the fraction is 1/3; a limit of 120 is capped at 1, so the turn never passes
        // the target. Only the upper end is capped: a negative limit gives a negative fraction.
        Split(angle == 0 ? to : Quaternion.SlerpUnclamped(from, to, MathF.Min(1, maxDegreesDelta / angle)), out x, out y, out z, out w);
    }

    /// <summary>In radians.</summary>
    public static void Quaternion_ToEulerAngles(float qx, float qy, float qz, float qw, out float x, out float y, out float z) =>
        ToEulerAngles(new Quaternion(qx, qy, qz, qw), out x, out y, out z);

    /// <summary>In radians.</summary>
    public static void ToEulerAngles(this Quaternion rotation, out float x, out float y, out float z) =>
        Split(rotation.EulerAngles * (MathF.PI / 180), out x, out y, out z);

    /// <summary>From degrees.</summary>
    public static void Quaternion_EulerToQuat(float x, float y, float z, out float ox, out float oy, out float oz, out float ow) =>
        Split(Quaternion.Euler(x, y, z), out ox, out oy, out oz, out ow);

    /// <summary>
    /// Rotates the vector by the quaternion, whose components are used as passed, without
    /// normalising.
    /// </summary>
    public static void Quaternion_MulVec3(
        float qx, float qy, float qz, float qw, float x, float y, float z, out float ox, out float oy, out float oz) =>
        Split(new Quaternion(qx, qy, qz, qw) * new Vector3(x, y, z), out ox, out oy, out oz);

    /// <summary>Whether scripts can reach a type whose full name is the text of a string id.</summary>
    public static bool HasCsClass(int cacheId) =>
        LuaStringLookupTable.Get(cacheId) is { Length: > 0 } name && Tarn.TypeFinder.Find(name) is not null;

    /// <summary>
    /// Internal, while the other overloads are private, because OptiUtils uses it for
    /// Vector3_MoveTowards.
    /// </summary>
    internal static void Split(Vector3 value, out float x, out float y, out float z) => (x, y, z) = (value.x, value.y, value.z);

    private static void Split(Vector2 value, out float x, out float y) => (x, y) = (value.x, value.y);

    /// <summary>
    /// Must keep w last, to match the Quaternion constructor calls in the setters.
    /// </summary>
    private static void Split(Quaternion value, out float x, out float y, out float z, out float w) =>
        (x, y, z, w) = (value.x, value.y, value.z, value.w);

    /// <summary>
    /// Alpha comes last, as in the Color constructor calls of the setters.
    /// </summary>
    private static void Split(Color value, out float r, out float g, out float b, out float a) =>
        (r, g, b, a) = (value.r, value.g, value.b, value.a);
}
