/*
 * Checks how ShaderMgr finds shaders by name, first in its own list and then in the engine. The
 * list holds two shaders of one name with a null between them, so set-up has to skip the gap and
 * choose between equals. Tests compare by reference, because the name cannot tell the two apart,
 * and read the scope's log to see which lookups complain.
 */
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

public sealed class ShaderMgrTests : IDisposable
{
    private readonly PresentationScope m_scope = new();
    private readonly ShaderMgr m_mgr;
    /// <summary>
    /// Field initializers run in textual order, so the scope's host exists before these shaders are
    /// created.
    /// </summary>
    private readonly Shader m_first = Shader.Create("Custom/Shine", ShaderKind.Unlit, 2000, []);
    private readonly Shader m_second = Shader.Create("Custom/Shine", ShaderKind.Unlit, 3000, []);
    /// <summary>
    /// Left out of the manager's list, so only the engine lookup can find it.
    /// </summary>
    private readonly Shader m_other = Shader.Create("Custom/Glow", ShaderKind.Unlit, 2000, []);

    public ShaderMgrTests()
    {
        m_mgr = new SceneObject("Shaders").AddComponent<ShaderMgr>();
        m_mgr.ShaderList.AddRange([m_first, null, m_second]);
    }

    public void Dispose()
    {
        foreach (var shader in new[] { m_first, m_second, m_other })
            EngineObject.DestroyNow(shader);
        m_scope.Dispose();
    }

    [Fact]
    public void Before_set_up_nothing_is_found_and_nothing_is_logged()
    {
        Assert.Same(m_mgr, ShaderMgr.Instance);

        // Even an unknown name is silent here; the same lookup logs an error once set-up has run.
        Assert.Null(m_mgr.FindShader("Custom/Shine"));
        Assert.Null(m_mgr.FindShader("No/Such"));
        Assert.Empty(m_scope.Logged);
    }

    [Fact]
    public void The_first_of_equal_names_wins_and_set_up_runs_once()
    {
        m_mgr.LoadAndCompilerAllShaders(ShaderMgr.SHADER_VARIANT_NAME);
        Assert.Same(m_first, m_mgr.FindShader("Custom/Shine"));

        // The list now starts with m_second, but a second load does nothing, so m_first is still
        // returned. Only the reload reads the list again.
        m_mgr.ShaderList.Insert(0, m_second);
        m_mgr.LoadAndCompilerAllShaders(null);
        Assert.Same(m_first, m_mgr.FindShader("Custom/Shine"));

        m_mgr.ReloadAndCompilerAllShaders(null);
        Assert.Same(m_second, m_mgr.FindShader("Custom/Shine"));
    }

    [Theory]
    [InlineData(Shader.UiGreyName)]
    [InlineData(Shader.LitName)]
    [InlineData("Custom/Glow")]
    public void Unregistered_names_fall_back_to_the_engine(string name)
    {
        m_mgr.LoadAndCompilerAllShaders(null);

        var found = m_mgr.FindShader(name);

        Assert.NotNull(found);
        Assert.Equal(name, found.Name);
        Assert.Empty(m_scope.Logged);
    }

    [Fact]
    public void An_unknown_name_logs_on_the_error_channel()
    {
        m_scope.Expect("Could not find a shader named No/Such");
        m_mgr.LoadAndCompilerAllShaders(null);

        Assert.Null(m_mgr.FindShader("No/Such"));

        var line = Assert.Single(m_scope.Logged);
        Assert.Contains("Could not find a shader named No/Such", line.Text, StringComparison.Ordinal);
        Assert.Contains("[ERROR ", line.Text, StringComparison.Ordinal);
    }
}
