using Engine;

/// <summary>Data of a row of items: the template, how many, and their spacing; nothing reads it in play.</summary>
public class PropsGroup : Component
{
    public SceneObject? itemTemplate;

    public int itemCount = 1;

    public Vector3 offsetPosition = new(0f, 0f, 1f);

    public Vector3 offsetAngle;

    [NotSaved]
    public List<SceneObject> items = [];
}
