using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The inputs of the vertex shader, by location.</summary>
enum VertexInput : uint
{
    Position,
    Normal,
    Uv,
    Color,
    Finish,
}

/// <summary>Ties vertex inputs to the bound buffer.</summary>
static class VertexInputs
{
    /// <summary>Reads an input from the bound buffer: as floats, or for the colour as four bytes.</summary>
    public static unsafe void Feed(this GL gl, VertexInput input, int stride, int offset)
    {
        var (count, type) = input switch
        {
            VertexInput.Position or VertexInput.Normal => (3, VertexAttribPointerType.Float),
            VertexInput.Color => (4, VertexAttribPointerType.UnsignedByte),
            _ => (2, VertexAttribPointerType.Float),
        };
        gl.EnableVertexAttribArray((uint)input);
        gl.VertexAttribPointer((uint)input, count, type, input == VertexInput.Color, (uint)stride, (void*)offset);
    }
}
