/*
 * Covers materials, the shaders behind them and the property blocks that override them per
 * renderer. Properties can be reached by name or by integer id, and an unset one falls back to the
 * shader's declared default. Shaders are found through a static lookup by name, which created
 * shaders join until they are destroyed. The remaining tests check that copies are independent and
 * that the grey UI shader marks its 2D items.
 */
namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Properties_set_by_name_read_back_by_id_and_the_other_way_round()
    {
        var material = new Material(Shader.Find(Shader.LitName)!);
        var wobble = Shader.PropertyToId("_WobbleX");

        material.SetFloat("_WobbleX", 0.25f);
        material.SetVector(MaterialProperties.MainLightDirectionId, new Vector4(0f, -1f, 0f, 0f));
        material.SetColour("_Tint", Colour.Cyan);
        var texture = new Texture2D(2, 2);
        // An id that was not obtained from a name works as well, since values are stored under the
        // number.
        material.SetTexture(wobble + 1, texture);

        Assert.Equal(0.25f, material.GetFloat(wobble));
        Assert.Equal(new Vector4(0f, -1f, 0f, 0f), material.GetVector("_MainLightDirection"));
        Assert.Equal(Colour.Cyan, material.GetColour(Shader.PropertyToId("_Tint")));
        Assert.Same(texture, material.GetTexture(wobble + 1));
        // The id is the stable hash of the name, so it doesn't depend on the order in which names
        // are first used.
        Assert.Equal(StableHash.Of("_WobbleX"), wobble);
    }

    [Fact]
    public void Has_property_covers_declared_and_set_names_and_unset_ones_read_the_shader_default()
    {
        var lit = new Material(Shader.Find(Shader.LitName)!);
        var unlit = new Material(Shader.Find(Shader.UnlitName)!);

        Assert.True(lit.HasProperty("_MainLightDirection"));
        // The unlit shader doesn't declare this property, so the answer turns true only once a
        // value is set further down.
        Assert.False(unlit.HasProperty("_MainLightDirection"));
        Assert.Equal(Colour.White, lit.Colour);
        Assert.Equal(Vector2.One, lit.MainTextureScale);
        // A property that is neither set nor declared reads as zero instead of throwing.
        Assert.Equal(0f, lit.GetFloat("_Missing"));
        Assert.Null(lit.MainTexture);

        unlit.SetVector("_MainLightDirection", Vector4.One);

        Assert.True(unlit.HasProperty("_MainLightDirection"));
    }

    [Fact]
    public void A_copied_material_is_independent_of_its_source()
    {
        var source = new Material(Shader.Find(Shader.UnlitName)!) { Colour = Colour.Red, RenderQueue = 3100 };
        source.EnableKeyword("FOG");

        var copy = new Material(source);
        copy.Colour = Colour.Green;

        Assert.Equal(Colour.Red, source.Colour);
        Assert.Equal(3100, copy.RenderQueue);
        // The unlit shader is opaque by itself; the copied queue of 3100 is what makes this
        // material transparent.
        Assert.True(copy.IsTransparent);
        Assert.True(copy.IsKeywordEnabled("FOG"));
        // -1 clears the override, and the queue reads from the shader again.
        copy.RenderQueue = -1;
        Assert.Equal(RenderQueues.Geometry, copy.RenderQueue);
    }

    [Theory]
    [InlineData(Shader.LitName, ShaderKind.Lit, false)]
    [InlineData(Shader.UnlitName, ShaderKind.Unlit, false)]
    [InlineData(Shader.SpriteName, ShaderKind.Sprite, true)]
    [InlineData(Shader.UiName, ShaderKind.Ui, true)]
    [InlineData(Shader.UiGreyName, ShaderKind.UiGrey, true)]
    public void Built_in_shaders_are_found_by_name(string name, ShaderKind kind, bool transparent)
    {
        var shader = Shader.Find(name)!;

        Assert.Equal(kind, shader.Kind);
        // Grey output belongs to one shader kind, so the other four rows expect false.
        Assert.Equal(kind == ShaderKind.UiGrey, shader.Desaturates);
        Assert.Equal(transparent, new Material(shader).IsTransparent);
    }

    [Fact]
    public void Unknown_shaders_are_not_found_and_made_ones_join_the_lookup_while_they_live()
    {
        Assert.Null(Shader.Find("Custom/Nothing"));

        // A float default sits in the first component of the Vector4, which is why the new
        // material reads 0.5.
        var made = Shader.Create("Custom/Made", ShaderKind.Lit, RenderQueues.Geometry, [new ShaderProperty("_WobbleX", ShaderPropertyKind.Float, new Vector4(0.5f, 0f, 0f, 0f))]);

        Assert.Same(made, Shader.Find("Custom/Made"));
        Assert.Equal(0.5f, new Material(made).GetFloat("_WobbleX"));
        // Destroying the shader takes it out of the static lookup, so the name no longer resolves.
        EngineObject.DestroyNow(made);
        Assert.Null(Shader.Find("Custom/Made"));
    }

    [Fact]
    public void A_desaturating_ui_material_greys_its_2d_items()
    {
        var batch = new Draw2DBatch();
        batch.AddQuad(new Rect(0f, 0f, 10f, 10f), null, new Rect(0f, 0f, 1f, 1f), Colour.White, new Material(Shader.Find(Shader.UiGreyName)!));
        batch.AddQuad(new Rect(0f, 0f, 10f, 10f), null, new Rect(0f, 0f, 1f, 1f), Colour.White, new Material(Shader.Find(Shader.UiName)!));

        // The flag comes from each quad's material, and items keep the order in which they were
        // added.
        Assert.Equal([true, false], batch.Items.ToArray().Select(i => i.Desaturate));
    }

    [Fact]
    public void A_property_block_is_copied_in_and_out_of_a_renderer()
    {
        using var scope = new RenderScope();
        var renderer = Primitives.CreateObject(PrimitiveKind.Box).GetComponent<MeshRenderer>()!;
        var block = new MaterialPropertyBlock();
        block.SetColour(MaterialProperties.ColourId, Colour.Yellow);

        renderer.SetPropertyBlock(block);
        // Clearing the caller's block after handing it over shows that the renderer holds its own
        // copy; a kept reference would lose the yellow.
        block.Clear();
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);

        Assert.True(renderer.HasPropertyBlock);
        Assert.Equal(Colour.Yellow, read.GetColour(MaterialProperties.ColourId));
        // Null removes the block altogether, which is different from setting an empty one.
        renderer.SetPropertyBlock(null);
        Assert.False(renderer.HasPropertyBlock);
    }
}
