/*
 * Copies directionTemplate roadSignNum times as children of the given road position; without a
 * template it places nothing. Each call adds a further row, since earlier arrows are not removed.
 */
using Engine;

/// <summary>Lays a row of direction arrows along a road position's forward axis.</summary>
public class Arrow : Component
{
    public int roadSignNum = 2;

    public float spaceOffset = 1.8f;

    public SceneObject? directionTemplate;

    public void Init(Transform roadPos, Quaternion planerot)
    {
        ArgumentNullException.ThrowIfNull(roadPos);
        _ = planerot;
        if (directionTemplate is null)
            return;
        for (var i = 0; i < roadSignNum; i++)
        {
            var arrow = EngineObject.Copy(directionTemplate, roadPos, false);
            // Starts on the road position itself: the defaults give z 0 and 1.8.
            arrow.Transform.LocalPosition = new Vector3(0f, 0f, i * spaceOffset);
            arrow.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
