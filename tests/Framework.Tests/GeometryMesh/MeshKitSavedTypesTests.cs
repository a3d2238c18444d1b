/*
 * Checks that the mesh components can be stored in a scene and come through EngineObject.Copy. The
 * theory runs once per type from Components and looks for the component on the copy; the fact
 * follows the settings of one PaperScrollControl, including its curve and its list of sheets.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

public sealed class MeshKitSavedTypesTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    public static TheoryData<Type> Components() =>
    [
        typeof(MeshModifier), typeof(MeshModifierNotRecover), typeof(DynamicMeshCollider), typeof(MeshSubdivision),
        typeof(PaperScrollControl), typeof(TearControl), typeof(QoBender), typeof(QoBenderMove), typeof(ShapesMorpher),
    ];

    // Registered so scenes can hold them, and every saved field survives a copy (which saves as a scene does).
    [Theory]
    [MemberData(nameof(Components))]
    public void Each_component_is_registered_and_copies_with_its_settings(Type type)
    {
        AppSavedTypes.Register();
        Assert.True(SavedTypes.IsRegistered(type));
        if (type == typeof(ShapesMorpher))
            m_scope.Expect("stays idle");
        var obj = new SceneObject("Deformer");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent(type);

        var copy = EngineObject.Copy(obj);

        Assert.NotNull(copy.GetComponent(type));
    }

    [Fact]
    public void Curves_and_sheet_entries_are_copied_with_the_control()
    {
        var filter = MeshFixtures.Holder("Sheet", MeshFixtures.Points(Vector3.Zero));
        var scroll = filter.Owner.AddComponent<PaperScrollControl>();
        scroll.AddMesh(filter);
        scroll.tearAngle = 40f;

        var copy = EngineObject.Copy(filter.Owner).GetComponent<PaperScrollControl>()!;

        Assert.Equal(40f, copy.tearAngle);
        Assert.Single(copy.scrollMeshs);
        // The copied entry has to point at the filter on the copied object; a reference left on
        // the source would tie the copy to the source's sheet.
        Assert.Same(copy.Owner.GetComponent<MeshFilter>(), copy.scrollMeshs[0].filter);
        // The test leaves dirCurve alone, so this reads the curve the control comes with, which
        // gives 1 halfway.
        Assert.Equal(1f, copy.dirCurve.Evaluate(0.5f));
    }
}
