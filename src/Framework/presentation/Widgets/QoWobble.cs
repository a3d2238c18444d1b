using Engine;

/// <summary>Feeds two wobble amounts, driven by the object's movement and turning and dying away, to its material.</summary>
/// <remarks>They go to the renderer's own material instance as "_WobbleX" and "_WobbleZ", for its shader to use.</remarks>
public sealed class QoWobble : Component, IFrameUpdate
{
    public const string WobbleXName = "_WobbleX";
    public const string WobbleZName = "_WobbleZ";
    private static readonly int s_wobbleX = Shader.PropertyToId(WobbleXName);
    private static readonly int s_wobbleZ = Shader.PropertyToId(WobbleZName);

    [NotSaved] public Renderer? rend;
    [NotSaved] public Vector3 lastPos;
    [NotSaved] public Vector3 velocity;
    [NotSaved] public Vector3 lastRot;
    [NotSaved] public Vector3 angularVelocity;
    public float MaxWobble = 0.03f;
    public float WobbleSpeed = 1f;
    public float Recovery = 1f;
    [NotSaved] public float wobbleAmountX;
    [NotSaved] public float wobbleAmountZ;
    [NotSaved] public float wobbleAmountToAddX;
    [NotSaved] public float wobbleAmountToAddZ;
    [NotSaved] public float pulse;
    [NotSaved] public float time = 0.5f;

    protected override void OnStart() => rend = Owner.GetComponent<Renderer>();

    void IFrameUpdate.OnFrame()
    {
        var dt = Clock.DeltaTime;
        time += dt;
        var decay = Math.Clamp(dt * Recovery, 0f, 1f);
        wobbleAmountToAddX -= wobbleAmountToAddX * decay;
        wobbleAmountToAddZ -= wobbleAmountToAddZ * decay;
        pulse = 2f * MathF.PI * WobbleSpeed;
        var wave = MathF.Sin(pulse * time);
        wobbleAmountX = wobbleAmountToAddX * wave;
        wobbleAmountZ = wobbleAmountToAddZ * wave;
        if (rend is not null)
        {
            var material = rend.Material;
            material.SetFloat(s_wobbleX, wobbleAmountX);
            material.SetFloat(s_wobbleZ, wobbleAmountZ);
        }
        var rotation = Transform.EulerAngles;
        // With no time passing there is no velocity to measure, and dividing by it would poison both envelopes for good.
        if (dt > 0f)
        {
            velocity = (lastPos - Transform.Position) / dt;
            angularVelocity = rotation - lastRot;
            wobbleAmountToAddX += Math.Clamp((velocity.x + (angularVelocity.z * 0.2f)) * MaxWobble, -MaxWobble, MaxWobble);
            wobbleAmountToAddZ += Math.Clamp((velocity.z + (angularVelocity.x * 0.2f)) * MaxWobble, -MaxWobble, MaxWobble);
        }
        lastPos = Transform.Position;
        lastRot = rotation;
    }
}
