/// <summary>Which side of a path <see cref="Wall"/> lays its blocks on.</summary>
public enum WallEnum
{
    kLeft = 0,
    kRight = 1,
}
