/*
 * Compiles the mesh shader at construction and keeps the uniform locations through which its
 * caller feeds it. The Set methods write to whichever program is active, so the shader must be
 * enabled by Id before they are called. The instance owns the shader until Dispose.
 */
namespace Engine.Raylib;

using LibShader = Raylib_cs.Shader;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

// The mesh shader and its uniform locations, looked up once.
internal sealed unsafe class MeshProgram : IDisposable
{
    private LibShader m_shader;

    public MeshProgram()
    {
        m_shader = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.MeshFragment);
        // On a failed compile the library can hand back its default shader instead of id 0, so
        // both ids count as failure.
        if (m_shader.Id == 0 || m_shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The mesh shader did not compile: the window needs OpenGL 3.3 (on Linux, install libgl1-mesa-dri).");
        Mvp = Location("mvp");
        NormalMatrix = Location("matNormal");
        UvTransform = Location("uvTransform");
        Texture = Location("texture0");
        Colour = Location("colDiffuse");
        LightDirection = Location("lightDirection");
        LightColour = Location("lightColour");
        Ambient = Location("ambientColour");
        Lit = Location("lit");
    }

    public uint Id => m_shader.Id;

    public int Mvp { get; }

    public int NormalMatrix { get; }

    public int UvTransform { get; }

    public int Texture { get; }

    public int Colour { get; }

    public int LightDirection { get; }

    public int LightColour { get; }

    public int Ambient { get; }

    public int Lit { get; }

    public void SetVec4(int location, float x, float y, float z, float w)
    {
        // The value is read during the call, so the address of a local is enough.
        var v = new System.Numerics.Vector4(x, y, z, w);
        Rlgl.SetUniform(location, &v, (int)Raylib_cs.ShaderUniformDataType.Vec4, 1);
    }

    public void SetVec3(int location, float x, float y, float z)
    {
        var v = new System.Numerics.Vector3(x, y, z);
        Rlgl.SetUniform(location, &v, (int)Raylib_cs.ShaderUniformDataType.Vec3, 1);
    }

    public void SetFloat(int location, float value) => Rlgl.SetUniform(location, &value, (int)Raylib_cs.ShaderUniformDataType.Float, 1);

    public void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)Raylib_cs.ShaderUniformDataType.Int, 1);

    /// <summary>
    /// A name the shader lacks gives -1, and OpenGL ignores writes to that location.
    /// </summary>
    private int Location(string name) => RL.GetShaderLocation(m_shader, name);

    public void Dispose()
    {
        if (m_shader.Id != 0)
            RL.UnloadShader(m_shader);
        // With the handle cleared, a second Dispose finds id 0 and does nothing.
        m_shader = default;
    }
}
