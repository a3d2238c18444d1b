using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>The shapes and palette materials the race's scenes and templates are drawn with.</summary>
public sealed class RaceArt
{
    /// <summary>The bundle of the race's meshes.</summary>
    public const string MeshBundle = "meshes";

    private readonly ContentBuild m_build;

    private RaceArt(ContentBuild build, Mesh box, Mesh sphere, Mesh cylinder, Mesh capsule)
    {
        m_build = build;
        Box = box;
        Sphere = sphere;
        Cylinder = cylinder;
        Capsule = capsule;
    }

    /// <summary>A unit cube.</summary>
    public Mesh Box { get; }

    /// <summary>A sphere of diameter 1.</summary>
    public Mesh Sphere { get; }

    /// <summary>A cylinder of diameter 1 and height 1.</summary>
    public Mesh Cylinder { get; }

    /// <summary>A capsule of diameter 1 and height 2.</summary>
    public Mesh Capsule { get; }

    /// <summary>Adds the meshes; the palette materials must be in the build already.</summary>
    public static RaceArt Add(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return new RaceArt(
            build,
            build.AddMesh(MeshBundle, "Assets/Res/Meshes/box.mesh", Primitives.CreateBox()),
            build.AddMesh(MeshBundle, "Assets/Res/Meshes/sphere.mesh", Primitives.CreateSphere(0.5f, 20, 12)),
            build.AddMesh(MeshBundle, "Assets/Res/Meshes/cylinder.mesh", Primitives.CreateCylinder(0.5f, 1f, 20)),
            build.AddMesh(MeshBundle, "Assets/Res/Meshes/capsule.mesh", Primitives.CreateCapsule(0.5f, 2f, 16, 6)));
    }

    /// <summary>A palette material by name.</summary>
    /// <exception cref="ContentBuildException">The palette has no such material.</exception>
    public Material Material(string name) =>
        m_build.Find<Material>(ContentBuild.KeyOf(MaterialsSource.Bundle, MaterialsSource.PathOf(name)))
        ?? throw new ContentBuildException(name, "no such palette material: add it to MaterialPalette or use another name");

    /// <summary>A drawn part under <paramref name="parent"/> (or a root when null).</summary>
    public SceneObject Part(string name, Transform? parent, Mesh mesh, string material, Vector3 position, Vector3 scale, float yaw = 0f, float pitch = 0f)
    {
        var part = new SceneObject(name);
        if (parent is not null)
            part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().SharedMesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = Material(material);
        return part;
    }

    /// <summary>An empty object under <paramref name="parent"/> at a local position.</summary>
    public static SceneObject Empty(string name, Transform? parent, Vector3 position)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
