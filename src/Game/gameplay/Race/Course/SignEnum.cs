/// <summary>Where <see cref="RoadSign.DrawPath"/> lays its tiles: on the path, or along its left or right edge.</summary>
public enum SignEnum
{
    kCenter = 0,
    kLeft = 1,
    kRight = 2,
}
