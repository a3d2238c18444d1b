namespace Engine;

/// <summary>A billboard particle emitter: a burst and a steady rate of particles that fly, fall and fade out over their lifetime.</summary>
/// <remarks>
/// It runs on the engine clock (scaled unless <see cref="UseUnscaledTime"/>) in the per-frame pass, headless too, so
/// <see cref="IsAlive"/> is exact without a GPU. A non-looping effect emits for <see cref="Duration"/> seconds and is alive
/// until its last particle dies. Particle quads face the first camera that draws them each frame (GPU backends only).
/// </remarks>
public sealed class ParticleEffect : Renderer, IFrameUpdate
{
    [Saved("duration")] private float m_duration = 5f;
    [Saved("looping")] private bool m_looping = true;
    [Saved("playOnWake")] private bool m_playOnWake = true;
    [Saved("startLifetime")] private float m_startLifetime = 5f;
    [Saved("startSpeed")] private float m_startSpeed = 5f;
    [Saved("startSize")] private float m_startSize = 1f;
    [Saved("startColour")] private Colour m_startColour = Colour.White;
    [Saved("emissionCount")] private int m_emissionCount;
    [Saved("emissionRate")] private float m_emissionRate = 10f;
    [Saved("gravityScale")] private float m_gravityScale;
    [Saved("shapeRadius")] private float m_shapeRadius;
    [Saved("simulateInWorldSpace")] private bool m_simulateInWorldSpace;
    [Saved("useUnscaledTime")] private bool m_useUnscaledTime;
    private Vector3[] m_positions = [];
    private Vector3[] m_velocities = [];
    private float[] m_ages = [];
    private float[] m_lifetimes = [];
    private int m_count;
    private float m_time;
    private float m_emitCarry;
    private bool m_emitting;
    // Made from the seed on first use, so a loaded seed takes effect like a set one.
    private RandomSource? m_random;
    [Saved("seed")] private int m_seed = 1;
    [Saved("maxParticles")] private int m_maxParticles = 1000;
    private Mesh? m_mesh;
    private int m_builtFrame = -1;

    /// <summary>Seconds one emission cycle lasts.</summary>
    public float Duration
    {
        get => m_duration;
        set => m_duration = value;
    }

    /// <summary>Starts a new cycle, burst included, whenever one ends.</summary>
    public bool Looping
    {
        get => m_looping;
        set => m_looping = value;
    }

    /// <summary>Plays whenever the component becomes enabled and active.</summary>
    public bool PlayOnWake
    {
        get => m_playOnWake;
        set => m_playOnWake = value;
    }

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime
    {
        get => m_startLifetime;
        set => m_startLifetime = value;
    }

    /// <summary>Initial speed in units per second, outwards from the emitter.</summary>
    public float StartSpeed
    {
        get => m_startSpeed;
        set => m_startSpeed = value;
    }

    /// <summary>Size of each particle's quad in units.</summary>
    public float StartSize
    {
        get => m_startSize;
        set => m_startSize = value;
    }

    /// <summary>Colour at birth; alpha fades to 0 over the lifetime.</summary>
    public Colour StartColour
    {
        get => m_startColour;
        set => m_startColour = value;
    }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int EmissionCount
    {
        get => m_emissionCount;
        set => m_emissionCount = value;
    }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate
    {
        get => m_emissionRate;
        set => m_emissionRate = value;
    }

    /// <summary>Multiplier of the downward acceleration (9.81 units per second squared).</summary>
    public float GravityScale
    {
        get => m_gravityScale;
        set => m_gravityScale = value;
    }

    /// <summary>Radius of the sphere particles start in (0: the emitter's position).</summary>
    public float ShapeRadius
    {
        get => m_shapeRadius;
        set => m_shapeRadius = value;
    }

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles
    {
        get => m_maxParticles;
        set => m_maxParticles = Math.Max(0, value);
    }

    /// <summary>Particles move in world space (left behind when the emitter moves) rather than with the emitter.</summary>
    public bool SimulateInWorldSpace
    {
        get => m_simulateInWorldSpace;
        set => m_simulateInWorldSpace = value;
    }

    /// <summary>Runs on unscaled time, so it keeps going while the game is paused.</summary>
    public bool UseUnscaledTime
    {
        get => m_useUnscaledTime;
        set => m_useUnscaledTime = value;
    }

    /// <summary>Seed of the emitter's random numbers; the same seed repeats the same effect.</summary>
    public int Seed
    {
        get => m_seed;
        set
        {
            m_seed = value;
            m_random = new RandomSource(value);
        }
    }

    /// <summary>True from <see cref="Play"/> until it was stopped or its last cycle and particles are over.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while it emits.</summary>
    public bool IsEmitting => m_emitting;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => m_count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => m_time;

    internal override bool HasContent => m_count > 0;

    internal override Material DefaultMaterial => Material.DefaultSprite;

    /// <summary>True while it emits or has particles; with children, also while any effect below it does.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (m_emitting || m_count > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var child in Transform.Children)
        {
            foreach (var effect in child.Owner.GetComponentsInChildren<ParticleEffect>())
            {
                if (effect.IsAlive(false))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Starts emitting from the beginning of a cycle (no-op while already emitting); with children, effects below it too.</summary>
    public void Play(bool withChildren = true)
    {
        if (!m_emitting)
        {
            m_time = 0f;
            m_emitCarry = 0f;
            m_emitting = true;
            IsPlaying = true;
            Emit(EmissionCount);
        }
        if (withChildren)
            ForChildren(static e => e.Play(false));
    }

    /// <summary>Stops emitting; live particles finish unless cleared. With children, effects below it too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        m_emitting = false;
        IsPlaying = false;
        if (clear)
            m_count = 0;
        if (withChildren)
            ForChildren(clear ? static e => e.Stop(false, true) : static e => e.Stop(false, false));
    }

    /// <summary>Removes every live particle; with children, below it too.</summary>
    public void Clear(bool withChildren = true)
    {
        m_count = 0;
        if (withChildren)
            ForChildren(static e => e.Clear(false));
    }

    /// <summary>Advances the effect by a number of seconds.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f)
            return;
        var gravity = new Vector3(0f, -9.81f * GravityScale, 0f);
        for (var i = m_count - 1; i >= 0; i--)
        {
            m_ages[i] += seconds;
            if (m_ages[i] >= m_lifetimes[i])
            {
                RemoveAt(i);
                continue;
            }
            m_velocities[i] += gravity * seconds;
            m_positions[i] += m_velocities[i] * seconds;
        }

        if (!m_emitting)
        {
            if (m_count == 0)
                IsPlaying = false;
            return;
        }
        var remaining = seconds;
        while (remaining > 0f && m_emitting)
        {
            var step = Duration > 0f ? Math.Clamp(Duration - m_time, 0f, remaining) : remaining;
            m_emitCarry += EmissionRate * step;
            var whole = (int)m_emitCarry;
            m_emitCarry -= whole;
            Emit(whole);
            m_time += step;
            remaining -= step;
            if (Duration > 0f && m_time < Duration - 1e-6f)
                continue;
            if (Looping && Duration > 0f)
            {
                m_time = 0f;
                Emit(EmissionCount);
            }
            else
            {
                m_time = Duration;
                m_emitting = false;
            }
        }
    }

    void IFrameUpdate.OnFrame() => Simulate(UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnWake)
            Play(false);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        Stop(false, clear: true);
        base.OnDisabled();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (m_mesh is not null)
            DestroyNow(m_mesh);
    }

    internal override Bounds ComputeLocalBounds(out Matrix4x4 localToWorld)
    {
        localToWorld = SimulateInWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        if (m_count == 0)
            return new Bounds(SimulateInWorldSpace ? Transform.Position : Vector3.Zero, Vector3.Zero);
        Vector3 min = m_positions[0], max = m_positions[0];
        for (var i = 1; i < m_count; i++)
        {
            min = Vector3.Min(min, m_positions[i]);
            max = Vector3.Max(max, m_positions[i]);
        }
        var half = StartSize * 0.5f;
        var b = default(Bounds);
        b.SetMinMax(min - new Vector3(half, half, half), max + new Vector3(half, half, half));
        return b;
    }

    internal override void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame)
    {
        m_mesh ??= new Mesh { Name = "Particles" };
        if (Graphics.Backend.SupportsGpu && (frame <= 0 || frame != m_builtFrame))
        {
            BuildQuads(pass);
            m_builtFrame = frame;
        }
        PassBuilder.Add(pass, MeshDrawKind.Mesh, this, m_mesh, 0, world, MaterialForSlot(0), null, depth);
    }

    private void BuildQuads(CameraPass pass)
    {
        var mesh = m_mesh!;
        var toCamera = pass.CameraPosition;
        var right = new Vector3(pass.View.m00, pass.View.m01, pass.View.m02);
        var up = new Vector3(pass.View.m10, pass.View.m11, pass.View.m12);
        if (!SimulateInWorldSpace)
        {
            var toLocal = Transform.WorldToLocalMatrix;
            right = toLocal.MultiplyVector(right);
            up = toLocal.MultiplyVector(up);
            toCamera = toLocal.MultiplyPoint3x4(toCamera);
        }
        // The mesh holds every slot of the particle arrays, so its size changes only when they grow; slots without a
        // live particle are folded to a point on the first one.
        var slots = m_positions.Length;
        var resized = mesh.VertexCount != slots * 4;
        var vertices = mesh.EditVertices(slots * 4);
        var uvs = mesh.EditUvs(slots * 4);
        var colours = mesh.EditColours(slots * 4);
        var normals = mesh.EditNormals(slots * 4);
        var tris = resized ? mesh.EditTriangles(slots * 6) : Span<int>.Empty;
        var r = right * (StartSize * 0.5f);
        var u = up * (StartSize * 0.5f);
        for (var i = 0; i < slots; i++)
        {
            var k = i * 4;
            if (i >= m_count)
            {
                vertices[k] = vertices[k + 1] = vertices[k + 2] = vertices[k + 3] = m_positions[0];
                colours[k] = colours[k + 1] = colours[k + 2] = colours[k + 3] = Colour.Clear;
            }
            else
            {
                var p = m_positions[i];
                vertices[k] = p - r - u;
                vertices[k + 1] = p - r + u;
                vertices[k + 2] = p + r + u;
                vertices[k + 3] = p + r - u;
                var c = StartColour;
                c.a *= 1f - (m_ages[i] / m_lifetimes[i]);
                colours[k] = colours[k + 1] = colours[k + 2] = colours[k + 3] = c;
                var n = (toCamera - p).Normalized;
                normals[k] = normals[k + 1] = normals[k + 2] = normals[k + 3] = n;
            }
            if (!resized)
                continue;
            uvs[k] = new Vector2(0f, 0f);
            uvs[k + 1] = new Vector2(0f, 1f);
            uvs[k + 2] = new Vector2(1f, 1f);
            uvs[k + 3] = new Vector2(1f, 0f);
            var t = i * 6;
            tris[t] = k; tris[t + 1] = k + 1; tris[t + 2] = k + 2;
            tris[t + 3] = k; tris[t + 4] = k + 2; tris[t + 5] = k + 3;
        }
        mesh.EndEdit(indicesChanged: resized);
    }

    private void Emit(int count)
    {
        count = Math.Min(count, m_maxParticles - m_count);
        if (count <= 0 || StartLifetime <= 0f)
            return;
        EnsureCapacity(m_count + count);
        var origin = SimulateInWorldSpace ? Transform.Position : Vector3.Zero;
        var turn = SimulateInWorldSpace ? Transform.Rotation : Quaternion.Identity;
        for (var n = 0; n < count; n++)
        {
            var random = m_random ??= new RandomSource(m_seed);
            var direction = random.OnUnitSphere;
            var i = m_count++;
            m_positions[i] = origin + (turn * (direction * (ShapeRadius * random.Value)));
            m_velocities[i] = turn * (direction * StartSpeed);
            m_ages[i] = 0f;
            m_lifetimes[i] = StartLifetime;
        }
    }

    private void EnsureCapacity(int needed)
    {
        if (m_positions.Length >= needed)
            return;
        var size = Math.Max(needed, Math.Max(16, m_positions.Length * 2));
        Array.Resize(ref m_positions, size);
        Array.Resize(ref m_velocities, size);
        Array.Resize(ref m_ages, size);
        Array.Resize(ref m_lifetimes, size);
    }

    private void RemoveAt(int i)
    {
        var last = --m_count;
        m_positions[i] = m_positions[last];
        m_velocities[i] = m_velocities[last];
        m_ages[i] = m_ages[last];
        m_lifetimes[i] = m_lifetimes[last];
    }

    private void ForChildren(Action<ParticleEffect> action)
    {
        foreach (var child in Transform.Children)
        {
            foreach (var effect in child.Owner.GetComponentsInChildren<ParticleEffect>(includeInactive: false))
                action(effect);
        }
    }
}
