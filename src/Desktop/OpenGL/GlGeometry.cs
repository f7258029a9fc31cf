/*
 * Holds vertices and triangle indices in OpenGL buffers, with a vertex array that remembers how to
 * read them. The constructor fixes the layout, SetVertices and SetIndices replace the contents,
 * and Bind selects it all for GlDevice.Draw.
 */
using Silk.NET.OpenGL;

namespace Dandeh.Desktop.OpenGL;

/// <summary>An OpenGL vertex array with its two buffers.</summary>
sealed unsafe class GlGeometry : IGeometry
{
    readonly GL gl;
    readonly uint array;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;

    public GlGeometry(GL gl, ReadOnlySpan<VertexAttribute> layout)
    {
        (this.gl, array, vertexBuffer, indexBuffer) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The bound vertex array records this binding, so Bind has to come first. It is also why
        // SetIndices needs to bind only the array.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        // Attributes lie one after another in each vertex. A layout of two floats and a Color32
        // has offsets 0 and 8 and a stride of 12.
        var stride = (uint)layout.ToArray().Sum(Bytes);
        for (int i = 0, offset = 0; i < layout.Length; offset += Bytes(layout[i++]))
        {
            // Colour bytes are normalized, so 255 reaches the shader as 1.
            var isColor = layout[i] == VertexAttribute.Color32;
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, isColor ? 4 : (int)layout[i], type, normalized: isColor, stride, (void*)offset);
        }
    }

    public void Bind() => gl.BindVertexArray(array);

    public void SetVertices<T>(ReadOnlySpan<T> vertices) where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        Bind();
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
    }

    static int Bytes(VertexAttribute attribute) => attribute == VertexAttribute.Color32 ? 4 : (int)attribute * sizeof(float);
}
