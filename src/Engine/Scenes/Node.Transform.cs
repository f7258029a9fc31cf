/*
 * Holds a node's pose relative to its parent and derives the world pose from it on demand. Setters
 * for world values convert them to local ones, and local changes pass through Change, which marks
 * the node and its descendants stale. Reading a world value calls UpdateWorld, which brings the
 * ancestors up to date first.
 */
namespace Dandeh.Engine.Scenes;

public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world;
    Quaternion worldRotation;
    bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Degrees, read back from 0 up to 360.</summary>
    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // With a parent at x = 10 and scale 2, setting x = 12 stores a local x of (12 - 10) / 2 =
        // 1.
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        // The world rotation is the parent's times the local one, so the parent's conjugate on the
        // left cancels it. Normalizing keeps rounding errors from building up.
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(parent.Rotation) * value);
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The world's scale along the node's own axes; exact unless a turned node lies under an uneven scale.</summary>
    public Vector3 Scale
    {
        get => ScaleInWorld(WorldMatrix);
        // Divides by the world scale the node would have at local scale 1: under a parent of scale
        // 2, setting 6 stores 3. It depends on the current rotation, so set Rotation before Scale.
        set => LocalScale = parent is null
            ? value : Divide(value, ScaleInWorld(Matrix4x4.CreateFromQuaternion(localRotation) * parent.WorldMatrix));
    }

    /// <summary>From this node's space to the world's, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorld();
            // This refers to the cached field itself; copy the matrix to keep its value past later
            // changes.
            return ref world;
        }
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value, Vector3.UnitY);
    }

    /// <summary>Sets the local position and returns the node.</summary>
    public Node At(float x, float y, float z = 0)
    {
        LocalPosition = new(x, y, z);
        return this;
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // Undoes the transforms from the root downwards, and on each level in the order position,
        // rotation, scale, the reverse of how UpdateWorld applies them.
        var offset = (parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition;
        return Divide(Quaternion.Conjugate(localRotation).Rotate(offset), localScale);
    }

    /// <summary>Moves along its own axes, by world distances.</summary>
    public void Translate(Vector3 offset) => Position += Rotation.Rotate(offset);

    /// <summary>Turns about its own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromEuler(degrees));

    public void LookAt(Vector3 worldPoint) => Forward = worldPoint - Position;

    /// <summary>
    /// Measures each matrix row along the matching world axis of the node. Unlike a row's length,
    /// the dot product keeps the sign of a mirrored axis.
    /// </summary>
    Vector3 ScaleInWorld(in Matrix4x4 m) =>
        new(Vector3.Dot(new(m.M11, m.M12, m.M13), Right), Vector3.Dot(new(m.M21, m.M22, m.M23), Up),
            Vector3.Dot(new(m.M31, m.M32, m.M33), Forward));

    /// <summary>
    /// An axis scaled to 0 gives 0 instead of infinity or NaN.
    /// </summary>
    static Vector3 Divide(Vector3 a, Vector3 b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidateWorld();
    }

    void InvalidateWorld()
    {
        // A stale node has only stale descendants, because updating a node also updates its
        // ancestors. The walk can therefore stop here.
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in children)
            child.InvalidateWorld();
    }

    void UpdateWorld()
    {
        if (!worldIsStale)
            return;
        worldIsStale = false;
        world = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            world *= Matrix4x4.CreateFromQuaternion(localRotation);
        // Set after scale and rotation, so that neither affects the node's own offset.
        world.Translation = localPosition;
        worldRotation = localRotation;
        if (parent is null)
            return;
        // Must come before the next line: reading WorldMatrix also refreshes the parent's
        // worldRotation field, which is then read directly.
        world *= parent.WorldMatrix;
        worldRotation = parent.worldRotation * localRotation;
    }
}
