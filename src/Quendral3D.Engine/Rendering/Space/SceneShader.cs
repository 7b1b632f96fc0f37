/*
 * Compiles a vertex and a fragment source into one program and sets its uniforms through rlgl,
 * which writes to whichever program is enabled, so Use must come before Set.
 */
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>A compiled shader whose uniforms are set by name.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private const string Version = "#version 330\n";

    private readonly Shader _shader;
    /// <summary>
    /// Names are compared by reference, which suits literals because they are interned; a name
    /// built at run time would miss and add an entry.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new(ReferenceEqualityComparer.Instance);

    public SceneShader(string vertex, string fragment, string defines = "")
    {
        // GLSL wants the version line first, so the defines go between it and the source.
        _shader = Raylib.LoadShaderFromMemory(Version + defines + vertex, Version + defines + fragment);
        // Raylib falls back to its default shader when compiling fails, so that id counts as a
        // failure too.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graphics driver refused a shader of the 3D renderer.");
    }

    public SceneShader Use()
    {
        Rlgl.EnableShader(_shader.Id);
        return this;
    }

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    // Raylib's matrices are the transpose of System.Numerics'.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(_shader);

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }
}
