namespace Engine;

// What the narrow phase and the casts see: an oriented box, a capsule (a sphere is a capsule of zero length)
// or a triangle mesh (an oriented box of its bounds for overlaps).
internal enum ShapeKind
{
    Box,
    Capsule,
    Mesh,
}
