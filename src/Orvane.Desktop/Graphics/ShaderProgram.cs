/*
 * Builds a program from two embedded shader files and sets its uniforms by name. The constructor
 * puts the same header before both, so one pair of files can yield several variants, and throws
 * with the driver's log when compiling or linking fails. The Set methods write to whichever
 * program is in use, so Use must be called first.
 */
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Graphics;

/// <summary>A linked pair of the embedded shaders. Uniforms are vec4s and mat4s, and the values of image effects.</summary>
internal sealed class ShaderProgram
{
    readonly GL _gl;
    readonly uint _handle;
    readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params string[] defines)
    {
        (_gl, _handle) = (gl, gl.CreateProgram());
        // The version has to come before any other directive, so it is placed here and the files
        // must not carry their own. TEXTURED, for example, adds the line "#define TEXTURED".
        var header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n"));
        Attach(ShaderType.VertexShader, vertexFile, header);
        Attach(ShaderType.FragmentShader, fragmentFile, header);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile} does not link: {gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, Vector4 value) => _gl.Uniform4(LocationOf(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Vector3 value, float w = 0) => Set(name, new Vector4(value, w));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, int value) => _gl.Uniform1(LocationOf(name), value);

    public void Set(string name, float value) => _gl.Uniform1(LocationOf(name), value);

    /// <summary>
    /// Fills a float array uniform, one element for each value.
    /// </summary>
    public void Set(string name, ReadOnlySpan<float> values) => _gl.Uniform1(LocationOf(name), values);

    /// <summary>The rows arrive as columns, so that a shader's <c>m * v</c> is our <c>v * m</c>.</summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(LocationOf(name), 1, false, &value.M11);

    int LocationOf(string name)
    {
        // Asks the driver once for each name. A name that is not an active uniform gives -1, which
        // is kept as well and which OpenGL ignores when it is set.
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = _gl.GetUniformLocation(_handle, name);
        return location;
    }

    void Attach(ShaderType type, string file, string header)
    {
        // A file that is not embedded gives a null stream, on which StreamReader throws.
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // Only marks the shader for deletion: it lives on while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
