/// <summary>A racer's health and rank; plain data.</summary>
public class PlayerHp
{
    public int maxHP;

    public float curHP;

    public int rank;

    public void Set(int maxHP, float curHP, int rank)
    {
        this.maxHP = maxHP;
        this.curHP = curHP;
        this.rank = rank;
    }
}
