namespace Vek;

/// <summary>One boundary pixel of a traced outline, linked into the outline's ring.</summary>
public sealed class EdgePoint
{
    public int r;
    public int c;
    public EdgePoint? prev;
    public EdgePoint? next;

    public EdgePoint(int r, int c)
    {
        this.r = r;
        this.c = c;
    }
}
