namespace Dandeh.Engine.Rendering;

/// <summary>A compiled program. Its samplers <c>texture0</c> and <c>texture1</c> read a draw call's two textures.</summary>
public interface IShader : IDisposable
{
    /// <summary>Sets a <c>vec4</c> or an array of them.</summary>
    void Set(string uniform, params ReadOnlySpan<Vector4> values);

    /// <summary>Sets a <c>mat4</c> or an array of them; <c>matrix * point</c> in the shader is <c>Vector4.Transform</c>.</summary>
    void Set(string uniform, params ReadOnlySpan<Matrix4x4> values);
}
