/*
 * The constructor compiles both sources, links them and throws with the driver's log when a step
 * fails, so a finished instance is ready to draw. Set writes to whichever program is in use, so
 * Use has to come first.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>A linked pair of vertex and fragment shaders.</summary>
sealed unsafe class GpuProgram
{
    readonly GL _gl;
    readonly GlHandle _handle;
    readonly Dictionary<string, int> _locations = [];

    /// <exception cref="InvalidOperationException">The source doesn't compile; the message is the driver's.</exception>
    public GpuProgram(GL gl, string vertexSource, string fragmentSource)
    {
        (_gl, _handle) = (gl, GlHandle.Program(gl));
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(_handle));
    }

    public uint Id => _handle;

    public void Use() => _gl.UseProgram(_handle);

    public int LocationOf(string uniform)
    {
        // A uniform the program lacks gives -1, which is kept too; GL ignores values set there.
        if (!_locations.TryGetValue(uniform, out var location))
            _locations[uniform] = location = _gl.GetUniformLocation(_handle, uniform);
        return location;
    }

    public void Set(string uniform, Vector4 value) => _gl.Uniform4(LocationOf(uniform), value);

    /// <summary>
    /// Rows go over untransposed and GL reads them as columns, which suits shaders that put the
    /// matrix before the vector.
    /// </summary>
    public void Set(string uniform, Matrix4x4 value) =>
        _gl.UniformMatrix4(LocationOf(uniform), 1, false, (float*)&value);

    void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_handle, shader);
        // While attached, the shader is only marked for deletion, so its status can still be read.
        _gl.DeleteShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException(_gl.GetShaderInfoLog(shader));
    }
}
