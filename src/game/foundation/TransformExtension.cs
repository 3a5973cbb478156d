/*
 * Changes a node's position, scale or rotation by reading the current value, altering it and
 * writing the whole value back. Set methods replace what they name and Add methods add to it; the
 * single-axis adders pass 0 for the other axes to the full adder. Names with Local work on the
 * node's local values, the others on Position and Rotation.
 */
namespace Brevant.Foundation;

/// <summary>Setters and adders for single axes of a node's pose. The world is flat, so scale has no z and angles turn about z only.</summary>
public static class TransformExtension
{
    public static void SetPosition(this Node node, float x, float y, float z) => node.Position = new Vector3(x, y, z);
    /// <summary>
    /// Copies the vector with only X replaced, so (1, 2, 3) with x = 5 becomes (5, 2, 3). Each such
    /// call writes the position once, so SetPosition is the shorter way to change all three axes.
    /// </summary>
    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };
    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };
    public static void SetPositionZ(this Node node, float z) => node.Position = node.Position with { Z = z };
    public static void AddPosition(this Node node, float x, float y, float z) => node.Position += new Vector3(x, y, z);
    public static void AddPositionX(this Node node, float x) => node.AddPosition(x, 0, 0);
    public static void AddPositionY(this Node node, float y) => node.AddPosition(0, y, 0);
    public static void AddPositionZ(this Node node, float z) => node.AddPosition(0, 0, z);

    /// <summary>
    /// Writes LocalPosition, so the numbers must be local ones; a value read from Position belongs
    /// in SetPosition.
    /// </summary>
    public static void SetLocalPosition(this Node node, float x, float y, float z) => node.LocalPosition = new Vector3(x, y, z);
    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };
    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };
    public static void SetLocalPositionZ(this Node node, float z) => node.LocalPosition = node.LocalPosition with { Z = z };
    public static void AddLocalPosition(this Node node, float x, float y, float z) => node.LocalPosition += new Vector3(x, y, z);
    public static void AddLocalPositionX(this Node node, float x) => node.AddLocalPosition(x, 0, 0);
    public static void AddLocalPositionY(this Node node, float y) => node.AddLocalPosition(0, y, 0);
    public static void AddLocalPositionZ(this Node node, float z) => node.AddLocalPosition(0, 0, z);

    public static void SetLocalScale(this Node node, float x, float y) => node.LocalScale = new Vector2(x, y);
    public static void SetLocalScaleX(this Node node, float x) => node.LocalScale = node.LocalScale with { X = x };
    public static void SetLocalScaleY(this Node node, float y) => node.LocalScale = node.LocalScale with { Y = y };
    /// <summary>
    /// Adds to the scale and does not multiply it: adding 0.5 to a scale of 2 gives 2.5, not 3. The
    /// neutral value is therefore 0, not 1.
    /// </summary>
    public static void AddLocalScale(this Node node, float x, float y) => node.LocalScale += new Vector2(x, y);
    public static void AddLocalScaleX(this Node node, float x) => node.AddLocalScale(x, 0);
    public static void AddLocalScaleY(this Node node, float y) => node.AddLocalScale(0, y);

    public static void SetEulerAnglesZ(this Node node, float z) => node.Rotation = z;
    /// <summary>
    /// Adds degrees without wrapping the sum here: 350 plus 20 assigns 370 to Rotation.
    /// </summary>
    public static void AddEulerAnglesZ(this Node node, float z) => node.Rotation += z;
    public static void SetLocalEulerAnglesZ(this Node node, float z) => node.LocalRotation = z;
    public static void AddLocalEulerAnglesZ(this Node node, float z) => node.LocalRotation += z;
}
