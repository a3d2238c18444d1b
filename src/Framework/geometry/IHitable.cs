namespace Vek;

/// <summary>Something that can be hit: whether it is alive, down, invincible or in the air, and how it takes damage.</summary>
public interface IHitable
{
    bool IsAlive { get; set; }

    bool IsLaydown { get; set; }

    bool IsInvincible { get; set; }

    bool IsInAir { get; set; }

    float CurFloatTime { get; set; }

    void HandleDamage(double damage, string desc, IAttackable attack, EnumDamageType damageType, int skillType);

    void Death();
}
