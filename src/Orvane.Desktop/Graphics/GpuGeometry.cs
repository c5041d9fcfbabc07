/*
 * Wraps a vertex array with its own vertex and index buffers. A factory method records the
 * attribute layout once, counting attribute numbers and byte offsets as it goes; Upload, Read and
 * Draw then bind that vertex array and work on what it refers to. Upload must come before Read or
 * Draw, which take their counts from the caller because none are stored here. The instance buffer
 * belongs to the caller, and Dispose leaves it alone.
 */
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Graphics;

/// <summary>Indexed triangles in the graphics card's memory.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    readonly GL _gl;
    readonly uint _layout;
    readonly uint _vertices;
    readonly uint _indices;
    uint _attributeCount;
    int _attributeOffset;

    GpuGeometry(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array must be bound first, since it remembers the index buffer bound after
        // it. It does not remember the ArrayBuffer binding; each VertexAttribPointer call captures
        // the one in force.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }

    /// <summary>For <see cref="Vertex"/>, drawn once for each <see cref="MeshInstance"/> in the given buffer.</summary>
    public static GpuGeometry ForScene(GL gl, uint instanceBuffer)
    {
        // The calls take attributes 0 to 4 in order, the first three at bytes 0, 12 and 24, so
        // they must follow the field order of Vertex and the shader's inputs.
        var geometry = new GpuGeometry(gl);
        geometry.AddFloats<Vertex>(3);
        geometry.AddFloats<Vertex>(3);
        geometry.AddColor<Vertex>();
        geometry.AddFloats<Vertex>(1);
        geometry.AddFloats<Vertex>(2);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // Offsets start over in the second buffer, while attribute numbers carry on from 5.
        geometry._attributeOffset = 0;
        // Each pass covers 16 bytes, so a MeshInstance of 64 bytes would take attributes 5 to 8.
        // Its size must be a multiple of 16, or the last attribute would reach past the instance.
        while (geometry._attributeOffset < sizeof(MeshInstance))
        {
            // Comes before AddFloats, which moves the count on to the next attribute.
            gl.VertexAttribDivisor(geometry._attributeCount, 1);
            geometry.AddFloats<MeshInstance>(4);
        }
        return geometry;
    }

    /// <summary>For <see cref="OverlayVertex"/>.</summary>
    public static GpuGeometry ForOverlay(GL gl)
    {
        var geometry = new GpuGeometry(gl);
        geometry.AddFloats<OverlayVertex>(2);
        geometry.AddFloats<OverlayVertex>(2);
        geometry.AddColor<OverlayVertex>();
        return geometry;
    }

    public void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
        where T : unmanaged
    {
        _gl.BindVertexArray(_layout);
        // Binding the vertex array brings back the index buffer but not this one, so it is bound
        // by hand.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>What was last uploaded, read back from the card.</summary>
    public (T[] Vertices, int[] Indices) Read<T>(int vertexCount, int indexCount)
        where T : unmanaged
    {
        var (vertices, indices) = (new T[vertexCount], new int[indexCount]);
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.GetBufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(vertexCount * sizeof(T)), vertices.AsSpan());
        _gl.GetBufferSubData(
            BufferTargetARB.ElementArrayBuffer,
            0,
            (nuint)(indexCount * sizeof(int)),
            indices.AsSpan()
        );
        return (vertices, indices);
    }

    public void Draw(int firstIndex, int indexCount, int copies = 1)
    {
        _gl.BindVertexArray(_layout);
        // With a bound index buffer the pointer is a byte offset into it: first index 6 becomes
        // 24.
        var start = (void*)(firstIndex * sizeof(int));
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            start,
            (uint)copies
        );
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    void AddFloats<T>(int count)
        where T : unmanaged => AddAttribute(sizeof(T), count, VertexAttribPointerType.Float, count * sizeof(float));

    void AddColor<T>()
        where T : unmanaged => AddAttribute(sizeof(T), 4, VertexAttribPointerType.UnsignedByte, sizeof(Rgba));

    void AddAttribute(int stride, int count, VertexAttribPointerType type, int size)
    {
        // Colour bytes reach the shader as 0 to 1, with 255 as 1; floats pass unchanged.
        var isNormalized = type != VertexAttribPointerType.Float;
        _gl.EnableVertexAttribArray(_attributeCount);
        _gl.VertexAttribPointer(_attributeCount++, count, type, isNormalized, (uint)stride, (void*)_attributeOffset);
        _attributeOffset += size;
    }
}
