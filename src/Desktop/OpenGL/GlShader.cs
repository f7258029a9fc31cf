/*
 * Compiles and links a vertex and a fragment shader into a program and sets its uniforms. Uniform
 * calls write to the current program, so both Set methods go through Select, which makes this one
 * current first and leaves it so.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Dandeh.Desktop.OpenGL;

/// <summary>An OpenGL program.</summary>
sealed class GlShader : IShader
{
    const int MostTextures = 8;

    readonly GL gl;
    readonly uint program;
    readonly Dictionary<string, int> uniforms = [];

    public GlShader(GL gl, string vertexSource, string fragmentSource)
    {
        (this.gl, program) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(program)}");
        // Ties the samplers texture0 to texture7 to the units of the same number, where
        // GlDevice.Draw binds textures. A name that the program lacks gets location -1, which
        // OpenGL ignores.
        for (var unit = 0; unit < MostTextures; unit++)
            gl.Uniform1(Select($"texture{unit}"), unit);
    }

    public void Use() => gl.UseProgram(program);

    public void Set(string uniform, params ReadOnlySpan<Vector4> values) =>
        gl.Uniform4(Select(uniform), (uint)values.Length, MemoryMarshal.Cast<Vector4, float>(values));

    /// <summary>
    /// Without transposing, OpenGL takes each run of four floats in memory as a column.
    /// </summary>
    public void Set(string uniform, params ReadOnlySpan<Matrix4x4> values) =>
        gl.UniformMatrix4(Select(uniform), (uint)values.Length, transpose: false, MemoryMarshal.Cast<Matrix4x4, float>(values));

    public void Dispose() => gl.DeleteProgram(program);

    /// <summary>Makes this the current program and finds one of its uniforms.</summary>
    int Select(string uniform)
    {
        Use();
        // A location of -1 is remembered too, so the driver is asked once for each name.
        return uniforms.TryGetValue(uniform, out var location) ? location : uniforms[uniform] = gl.GetUniformLocation(program, uniform);
    }

    void Attach(ShaderType stage, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {stage} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // The shader is attached, so OpenGL only marks it here and frees it along with the
        // program.
        gl.DeleteShader(shader);
    }
}
