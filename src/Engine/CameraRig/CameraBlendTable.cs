namespace Engine;

/// <summary>Blends chosen per pair of virtual cameras, by name, ahead of a brain's default blend.</summary>
/// <remarks>
/// A lookup tries, in order: the exact pair; any camera to the arriving one; the leaving one to any camera; any to any.
/// Within one of these, the first matching rule wins. Names compare exactly (case-sensitive).
/// </remarks>
[Serializable]
public sealed class CameraBlendTable
{
    /// <summary>The name that stands for every camera in a rule.</summary>
    public const string AnyCamera = "<any camera>";

    [Saved("rules")] private List<CameraBlendRule>? m_rules = new();

    /// <summary>The rules, in lookup order within each kind of match.</summary>
    public IReadOnlyList<CameraBlendRule> Rules => RuleList;

    // Scene data may store the list as null.
    private List<CameraBlendRule> RuleList => m_rules ??= new();

    /// <summary>Adds a rule at the end.</summary>
    public CameraBlendRule Add(string from, string to, CameraBlend blend)
    {
        var rule = new CameraBlendRule(from, to, blend);
        RuleList.Add(rule);
        return rule;
    }

    /// <summary>Removes every rule.</summary>
    public void Clear() => RuleList.Clear();

    /// <summary>The blend for a pair of cameras; false when no rule matches.</summary>
    public bool TryFind(string? from, string? to, out CameraBlend blend)
    {
        from ??= "";
        to ??= "";
        if (Find(from, to, out blend) || Find(AnyCamera, to, out blend) || Find(from, AnyCamera, out blend) || Find(AnyCamera, AnyCamera, out blend))
            return true;
        blend = default;
        return false;
    }

    private bool Find(string from, string to, out CameraBlend blend)
    {
        foreach (var rule in RuleList)
        {
            if (rule is not null && string.Equals(rule.From ?? AnyCamera, from, StringComparison.Ordinal) && string.Equals(rule.To ?? AnyCamera, to, StringComparison.Ordinal))
            {
                blend = rule.Blend;
                return true;
            }
        }
        blend = default;
        return false;
    }
}
