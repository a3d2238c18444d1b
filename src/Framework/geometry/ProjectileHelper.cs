using Engine;

namespace Vek;

/// <summary>Aims a ballistic shot at <see cref="target"/> each frame, draws its arc and fires copies of a projectile along it.</summary>
/// <remarks>
/// A target out of reach shows the arc in <see cref="errorColor"/> and fires nothing; in angle mode the last finite
/// speed is kept, so no NaN velocity ever reaches a projectile. A target straight above or below keeps the last
/// rotations, since it gives no direction to turn to.
/// </remarks>
public sealed class ProjectileHelper : Component, IFrameUpdate
{
    private const float NoDirection = 1e-5f;

    public int iterations = 20;
    public Material? arcMeterial;
    public Colour initialColor = new(0.25f, 0.85f, 0.35f, 1f);
    public Colour errorColor = new(0.95f, 0.25f, 0.2f, 1f);
    public Transform? target;
    public Transform? fireSpawner;
    public float cooldown = 1f;
    public SceneObject? projectileTemplate;
    public LineRenderer? lineRenderer;
    public float angle = 45f;
    public float speed = 10f;
    public bool useAngle = true;
    [NotSaved] public SceneObject? m_projectileObj;
    [NotSaved] public float currentSpeed;
    [NotSaved] public float currentAngle;
    [NotSaved] private float m_lastShotTime;
    [NotSaved] private bool m_valid;
    [NotSaved] private bool m_reportedNoTarget;

    public float lastShotTime { get => m_lastShotTime; set => m_lastShotTime = value; }

    /// <summary>True when the latest solution reaches the target.</summary>
    public bool IsValid => m_valid;

    // At start rather than wake, so fields set in code after adding the component are read too.
    protected override void OnStart()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer is null)
            return;
        lineRenderer.UseWorldSpace = false;
        lineRenderer.TextureMode = LineTextureMode.Tile;
        if (arcMeterial is not null)
            lineRenderer.SharedMaterial = arcMeterial;
        SetColour(initialColor);
    }

    void IFrameUpdate.OnFrame()
    {
        if (target is null)
        {
            if (!m_reportedNoTarget)
                ConsoleLog.Error($"ProjectileHelper on '{Owner.Name}' has no target: assign what it aims at.");
            m_reportedNoTarget = true;
            return;
        }
        if (useAngle)
            DrawProjectileArcByAngle(Transform.Position, target.Position, angle);
        else
            DrawProjectileArcBySpeed(Transform.Position, target.Position, speed, true);
    }

    public void DrawProjectileArcByAngle(Vector3 original, Vector3 target, float angle)
    {
        var (planar, d, dy) = Split(original, target);
        var g = Gravity;
        currentAngle = angle;
        var theta = angle * FloatMath.Deg2Rad;
        var v = LaunchSpeed(d, -dy, g, theta);
        // A target above the launch line has no real speed: keep the last one rather than a NaN.
        m_valid = float.IsFinite(v);
        if (m_valid)
            currentSpeed = v;
        UpdateArc(currentSpeed, d, g, theta, planar, m_valid);
        SetTurret(planar, angle);
    }

    public void DrawProjectileArcBySpeed(Vector3 original, Vector3 target, float speed, bool useLowAngle)
    {
        var (planar, d, dy) = Split(original, target);
        var g = Gravity;
        currentSpeed = speed;
        m_valid = LaunchAngle(speed, d, dy, g, out var high, out var low);
        if (m_valid)
            currentAngle = useLowAngle ? low : high;
        UpdateArc(speed, d, g, currentAngle, planar, m_valid);
        SetTurret(planar, currentAngle * FloatMath.Rad2Deg);
    }

    /// <summary>The high (<paramref name="angle0"/>) and low (<paramref name="angle1"/>) launch angles in radians; false when out of reach.</summary>
    public static bool LaunchAngle(float speed, float distance, float yOffset, float gravity, out float angle0, out float angle1)
    {
        angle0 = 0f;
        angle1 = 0f;
        var v2 = speed * speed;
        var k = gravity * ((gravity * distance * distance) + (2f * yOffset * v2));
        if (v2 * v2 < k)
            return false;
        var r = MathF.Sqrt((v2 * v2) - k);
        angle0 = MathF.Atan((v2 + r) / (gravity * distance));
        angle1 = MathF.Atan((v2 - r) / (gravity * distance));
        return true;
    }

    /// <summary>The speed for a launch at <paramref name="angle"/> radians, <paramref name="yOffset"/> being the launch point's height above the target.</summary>
    public static float LaunchSpeed(float distance, float yOffset, float gravity, float angle) =>
        MathF.Sqrt(gravity) * distance * MathF.Sqrt(1f / MathF.Cos(angle))
        / MathF.Sqrt((2f * distance * MathF.Sin(angle)) + (2f * yOffset * MathF.Cos(angle)));

    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - (planeNormal * Vector3.Dot(planeNormal, vector));

    /// <summary><paramref name="iterations"/> + 1 points (forward distance, height) of the flight; fewer than one segment reads as one.</summary>
    public static Vector2[] ProjectileArcPoints(int iterations, float speed, float distance, float gravity, float angle)
    {
        iterations = Math.Max(1, iterations);
        var points = new Vector2[iterations + 1];
        var horizontal = MathF.Cos(angle) * speed;
        for (var i = 0; i <= iterations; i++)
        {
            var x = distance / iterations * i;
            // Without forward speed there is no time to fly; the arc stays at the launch point.
            var t = horizontal == 0f ? 0f : x / horizontal;
            points[i] = new Vector2(x, (MathF.Sin(angle) * speed * t) - (0.5f * gravity * t * t));
        }
        return points;
    }

    public void UpdateArc(float speed, float distance, float gravity, float angle, Vector3 direction, bool valid)
    {
        var points = ProjectileArcPoints(iterations, speed, distance, gravity, angle);
        if (lineRenderer is not null)
        {
            var line = new Vector3[points.Length];
            for (var i = 0; i < points.Length; i++)
                line[i] = new Vector3(0f, points[i].y, points[i].x);
            lineRenderer.SetPositions(line);
        }
        if (direction.Magnitude > NoDirection)
            Transform.Rotation = Quaternion.LookRotation(direction, Vector3.Up);
        SetColour(valid ? initialColor : errorColor);
    }

    /// <summary>Turns the spawner so its up points along the launch: looking along the plane, pitched by 90 minus the angle.</summary>
    public void SetTurret(Vector3 planarDirection, float turretAngle)
    {
        if (fireSpawner is null || planarDirection.Magnitude <= NoDirection)
            return;
        fireSpawner.Rotation = Quaternion.LookRotation(planarDirection, Vector3.Up) * Quaternion.AngleAxis(90f - turretAngle, Vector3.Right);
    }

    /// <summary>Launches a copy of the projectile with the solved speed, at most once per cool-down and never while out of reach.</summary>
    public void Fire()
    {
        if (Clock.Time <= m_lastShotTime + cooldown || !m_valid || fireSpawner is null || projectileTemplate is null)
            return;
        if (projectileTemplate.GetComponent<RigidBody>() is null)
        {
            ConsoleLog.Error($"ProjectileHelper on '{Owner.Name}': projectileTemplate '{projectileTemplate.Name}' has no RigidBody to launch; add one.");
            return;
        }
        var copy = EngineObject.Copy(projectileTemplate, fireSpawner.Position, Quaternion.Identity);
        copy.GetComponent<RigidBody>()!.Velocity = fireSpawner.Up * currentSpeed;
        m_projectileObj = copy;
        m_lastShotTime = Clock.Time;
    }

    public SceneObject? GetCurProjectileObj() => m_projectileObj;

    private static float Gravity => PhysicsWorld.Gravity.Magnitude;

    private static (Vector3 Planar, float Distance, float Height) Split(Vector3 original, Vector3 target)
    {
        var delta = target - original;
        var planar = delta - (Vector3.Up * Vector3.Dot(delta, Vector3.Up));
        return (planar, planar.Magnitude, delta.y);
    }

    private void SetColour(Colour colour)
    {
        if (lineRenderer is not null)
            lineRenderer.Material.Colour = colour;
    }
}
