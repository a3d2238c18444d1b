namespace Engine;

// One shape's answer to a ray or a sphere sweep.
internal struct CastHit
{
    public float Distance;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector2 TextureCoord;
}
