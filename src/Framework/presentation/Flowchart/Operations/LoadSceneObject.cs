using Engine;

namespace Vek;

/// <summary>Copies an object template of a bundle to the scene root and stores the copy in <see cref="Target"/> (none when nothing loads); finishes at once.</summary>
/// <remarks>Loads only through the bundle manager's build table; the template's reference goes back when the copy is destroyed.</remarks>
[Serializable]
[Operation("Object/LoadSceneObject")]
public sealed class LoadSceneObject : StepOperation
{
    public StringParameter ResDir = new();
    public StringParameter ResName = new();
    public SceneObjectParameter Target = new();

    /// <inheritdoc/>
    public override string Intro => "动态加载场景物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        ResDir.Bind(Flowchart!);
        ResName.Bind(Flowchart!);
        Target.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        var dir = ResDir.GetValue();
        var name = ResName.GetValue();
        SceneObject? copy = null;
        if (!string.IsNullOrEmpty(dir) && !string.IsNullOrEmpty(name)
            && AssetBundleManager.LoadResource<SceneObject>(dir, name) is { } asset)
        {
            if (asset.asset is SceneObject template)
            {
                copy = EngineObject.Copy(template);
                AssetBundleManager.AutoReleaseOnDestroy(copy, asset);
            }
            else
            {
                asset.Release();
            }
        }
        Target.SetValue(copy);
        End(false);
    }
}
