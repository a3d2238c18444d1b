namespace Engine;

// How a saved value is encoded; one per supported field type family.
internal enum ValueKind
{
    Int32,
    Int64,
    Int16,
    Byte,
    SByte,
    UInt16,
    UInt32,
    UInt64,
    Single,
    Double,
    Boolean,
    String,
    Char,
    Enum,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Colour,
    Rect,
    LayerMask,
    Keyframe,
    Curve,
    Nullable,
    List,
    Array,
    Record,
    Reference,
}
