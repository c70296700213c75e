/*
 * Lets scripts read and write the pose of a Transform, or of a SceneObject through its Transform,
 * as separate numbers. The Transform overloads do the work: setters assemble a vector or
 * quaternion and assign it, and getters take the property apart with the Split overloads in the
 * main half of this class. The SceneObject overloads only forward to the Transform overload of the
 * same name, so a change to the latter reaches both. Nothing is cached, so each call goes to the
 * engine object again.
 */
using Kiln;

// Reads and writes of positions, rotations and scales by their parts, so that no vector has to cross as an object.
public static partial class tarnOptiUtils
{
    /// <summary>
    /// Assigns all three coordinates; Set_positionX, Set_positionY and Set_positionZ serve a caller
    /// that has only one.
    /// </summary>
    public static void Set_position(this Transform node, float x, float y, float z) => node.Position = new Vector3(x, y, z);

    public static void Get_position(this Transform node, out float x, out float y, out float z) =>
        Split(node.Position, out x, out y, out z);

    /// <summary>
    /// Writes LocalPosition, a property apart from the Position that Set_position writes, so values
    /// read with one getter should go back through the setter of the same name.
    /// </summary>
    public static void Set_localPosition(this Transform node, float x, float y, float z) => node.LocalPosition = new Vector3(x, y, z);

    public static void Get_localPosition(this Transform node, out float x, out float y, out float z) =>
        Split(node.LocalPosition, out x, out y, out z);

    /// <summary>
    /// Normal size is (1, 1, 1); Reset_localScale does not restore it.
    /// </summary>
    public static void Set_localScale(this Transform node, float x, float y, float z) => node.LocalScale = new Vector3(x, y, z);

    public static void Get_localScale(this Transform node, out float x, out float y, out float z) =>
        Split(node.LocalScale, out x, out y, out z);

    /// <summary>
    /// The angles pass through unconverted, so results of ToEulerAngles, which are in radians, do
    /// not fit here as they are.
    /// </summary>
    public static void Set_eulerAngles(this Transform node, float x, float y, float z) => node.EulerAngles = new Vector3(x, y, z);

    public static void Get_eulerAngles(this Transform node, out float x, out float y, out float z) =>
        Split(node.EulerAngles, out x, out y, out z);

    public static void Set_localEulerAngles(this Transform node, float x, float y, float z) => node.LocalEulerAngles = new Vector3(x, y, z);

    /// <summary>
    /// Gives the node's angles without the conversion to radians that ToEulerAngles makes for a
    /// quaternion.
    /// </summary>
    public static void Get_localEulerAngles(this Transform node, out float x, out float y, out float z) =>
        Split(node.LocalEulerAngles, out x, out y, out z);

    /// <summary>
    /// The direction is handed on as given; the length test of Quaternion_LookRotation is not
    /// applied on this path.
    /// </summary>
    public static void Set_forward(this Transform node, float x, float y, float z) => node.Forward = new Vector3(x, y, z);

    public static void Get_forward(this Transform node, out float x, out float y, out float z) => Split(node.Forward, out x, out y, out z);

    /// <summary>
    /// The order is x, y, z, w with w last, so no rotation is (0, 0, 0, 1). The numbers are not
    /// normalised here; a quarter turn about y is about (0, 0.7071, 0, 0.7071).
    /// </summary>
    public static void Set_rotation(this Transform node, float x, float y, float z, float w) => node.Rotation = new Quaternion(x, y, z, w);

    public static void Get_rotation(this Transform node, out float x, out float y, out float z, out float w) =>
        Split(node.Rotation, out x, out y, out z, out w);

    public static void Set_localRotation(this Transform node, float x, float y, float z, float w) =>
        node.LocalRotation = new Quaternion(x, y, z, w);

    /// <summary>
    /// Returns the components in the order that Set_localRotation takes, so the four can be passed
    /// straight back.
    /// </summary>
    public static void Get_localRotation(this Transform node, out float x, out float y, out float z, out float w) =>
        Split(node.LocalRotation, out x, out y, out z, out w);

    /// <summary>
    /// Hands both parts to the node in one call instead of two property writes. The first three
    /// numbers are the position and the last four the rotation, with qw at the end.
    /// </summary>
    public static void Set_positionAndRotation(this Transform node, float x, float y, float z, float qx, float qy, float qz, float qw) =>
        node.SetPositionAndRotation(new Vector3(x, y, z), new Quaternion(qx, qy, qz, qw));

    /// <summary>
    /// Needs no numbers from the script, and leaves rotation and scale alone.
    /// </summary>
    public static void Reset_localPosition(this Transform node) => node.LocalPosition = Vector3.Zero;

    /// <summary>To zero, not to one.</summary>
    public static void Reset_localScale(this Transform node) => node.LocalScale = Vector3.Zero;

    // An object's pose is its transform's.
    public static void Set_position(this SceneObject go, float x, float y, float z) => go.Transform.Set_position(x, y, z);

    /// <summary>
    /// The out parameters are filled by the Transform overload, so both forms give the same numbers
    /// for one object.
    /// </summary>
    public static void Get_position(this SceneObject go, out float x, out float y, out float z) =>
        go.Transform.Get_position(out x, out y, out z);

    public static void Set_localPosition(this SceneObject go, float x, float y, float z) => go.Transform.Set_localPosition(x, y, z);

    public static void Get_localPosition(this SceneObject go, out float x, out float y, out float z) =>
        go.Transform.Get_localPosition(out x, out y, out z);

    public static void Set_localScale(this SceneObject go, float x, float y, float z) => go.Transform.Set_localScale(x, y, z);

    public static void Get_localScale(this SceneObject go, out float x, out float y, out float z) =>
        go.Transform.Get_localScale(out x, out y, out z);

    /// <summary>
    /// Follows the Transform overload in its units too: nothing is converted on the way.
    /// </summary>
    public static void Set_eulerAngles(this SceneObject go, float x, float y, float z) => go.Transform.Set_eulerAngles(x, y, z);

    public static void Get_eulerAngles(this SceneObject go, out float x, out float y, out float z) =>
        go.Transform.Get_eulerAngles(out x, out y, out z);

    public static void Set_localEulerAngles(this SceneObject go, float x, float y, float z) => go.Transform.Set_localEulerAngles(x, y, z);

    public static void Get_localEulerAngles(this SceneObject go, out float x, out float y, out float z) =>
        go.Transform.Get_localEulerAngles(out x, out y, out z);

    public static void Set_forward(this SceneObject go, float x, float y, float z) => go.Transform.Set_forward(x, y, z);

    public static void Get_forward(this SceneObject go, out float x, out float y, out float z) =>
        go.Transform.Get_forward(out x, out y, out z);

    /// <summary>
    /// Keeps the order x, y, z, w when forwarding; all four are floats, so a swapped pair would
    /// still compile.
    /// </summary>
    public static void Set_rotation(this SceneObject go, float x, float y, float z, float w) => go.Transform.Set_rotation(x, y, z, w);

    public static void Get_rotation(this SceneObject go, out float x, out float y, out float z, out float w) =>
        go.Transform.Get_rotation(out x, out y, out z, out w);

    public static void Set_localRotation(this SceneObject go, float x, float y, float z, float w) =>
        go.Transform.Set_localRotation(x, y, z, w);

    public static void Get_localRotation(this SceneObject go, out float x, out float y, out float z, out float w) =>
        go.Transform.Get_localRotation(out x, out y, out z, out w);

    /// <summary>
    /// Forwards to the combined Transform overload, so the single engine call is kept for scene
    /// objects as well.
    /// </summary>
    public static void Set_positionAndRotation(this SceneObject go, float x, float y, float z, float qx, float qy, float qz, float qw) =>
        go.Transform.Set_positionAndRotation(x, y, z, qx, qy, qz, qw);

    public static void Reset_localPosition(this SceneObject go) => go.Transform.Reset_localPosition();

    /// <summary>To zero, not to one.</summary>
    public static void Reset_localScale(this SceneObject go) => go.Transform.Reset_localScale();

    /// <summary>
    /// Can only be read: this class has no setter for it, and no overload for a SceneObject.
    /// Set_localScale writes a different property.
    /// </summary>
    public static void Get_lossyScale(this Transform node, out float x, out float y, out float z) =>
        Split(node.LossyScale, out x, out y, out z);

    /// <summary>
    /// Leaves the replacement of one coordinate to the node's own method, unlike Set_sizeDelta_x,
    /// which reads and rewrites the value here. A script that holds a SceneObject must get its
    /// Transform first, as these three have no overload for it.
    /// </summary>
    public static void Set_positionX(this Transform node, float x) => node.SetPositionX(x);

    public static void Set_positionY(this Transform node, float y) => node.SetPositionY(y);

    public static void Set_positionZ(this Transform node, float z) => node.SetPositionZ(z);
}
