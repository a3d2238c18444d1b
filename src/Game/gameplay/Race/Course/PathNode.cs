/// <summary>One scripted placement of a computer racer: the swing angle, and how many passes to let go by first.</summary>
[Serializable]
public class PathNode
{
    public float swingAngle;

    public int swingCount;
}
