namespace Dandeh.Engine.Mathematics;

/// <summary>The small number helpers that rules keep needing.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Never throws on crossed limits, unlike <see cref="Math.Clamp(float, float, float)"/>: the lower test comes first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Blends with <paramref name="t"/> limited to 0…1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, limited to 0…1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t) => (t = Clamp01(t)) * t * (3 - 2 * t);

    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.CopySign(maxStep, target - value);

    /// <summary>Closes in on a target at the same pace whatever the frame rate; <paramref name="rate"/> is per second.</summary>
    public static float Approach(float value, float target, float rate, float seconds) =>
        Lerp(value, target, 1 - MathF.Exp(-rate * seconds));

    /// <summary>Wraps a value into 0…length.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>A triangle wave between 0 and length.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    public static float SignedAngle(float degrees) => (degrees = Repeat(degrees, 360)) > 180 ? degrees - 360 : degrees;

    /// <summary>The nearest whole number, halves going to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Equal to within a millionth of the larger value.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float seconds)
    {
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var x = omega * seconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = value - target;
        var push = (velocity + omega * offset) * seconds;
        velocity = (velocity - omega * push) * decay;
        return target + (offset + push) * decay;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 value, Vector3 target, ref Vector3 velocity, float smoothTime, float seconds) => new(
        SmoothDamp(value.X, target.X, ref velocity.X, smoothTime, seconds),
        SmoothDamp(value.Y, target.Y, ref velocity.Y, smoothTime, seconds),
        SmoothDamp(value.Z, target.Z, ref velocity.Z, smoothTime, seconds));

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length and > 1e-5f ? v / length : Vector3.Zero;
}
