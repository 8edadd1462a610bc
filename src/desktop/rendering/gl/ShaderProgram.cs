/*
 * Compiles and links a vertex and a fragment shader, and sends values to the uniforms of the
 * result. Load puts the sources together from embedded files and hands them to the constructor,
 * which throws with the driver's log when a stage fails to compile or link. Use must come before
 * Set, since OpenGL writes a uniform to whichever program is in use.
 */
using Silk.NET.OpenGL;

namespace Ketra.Desktop;

/// <summary>A linked pair of shaders; uniforms are set by name while it is in use.</summary>
public sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> uniforms = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shaders failed to link: {gl.GetProgramInfoLog(handle)}");
    }

    /// <summary>Builds a program from two embedded shader files, with the given switches defined in both.</summary>
    public static ShaderProgram Load(GL gl, string vertexFile, string fragmentFile, params string[] switches)
    {
        // GLSL wants the version line first, so the embedded files must not carry their own. A
        // switch named FOG adds the line "#define FOG" after it.
        string header = "#version 330 core\n" + string.Concat(switches.Select(name => $"#define {name}\n"));
        return new ShaderProgram(gl, header + Read(vertexFile), header + Read(fragmentFile));
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    public void Set(string name, Color value) => gl.Uniform4(Locate(name), value.R, value.G, value.B, value.A);

    /// <summary>
    /// Without transposing, the rows of the .NET matrix arrive as GLSL columns, so a matrix made
    /// for row vectors works as matrix times column vector in the shader.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, &value.M11);

    public void Dispose() => gl.DeleteProgram(handle);

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("No such shader is embedded.", file));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Asks the driver once per name and keeps the answer. A name that the linked program does not
    /// use gives -1, which is kept too; OpenGL ignores values set there and raises no error.
    /// </summary>
    int Locate(string name)
    {
        if (!uniforms.TryGetValue(name, out int location))
            uniforms[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} failed to compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // This only marks the shader: OpenGL keeps it for as long as it is attached to the
        // program.
        gl.DeleteShader(shader);
    }
}
