/*
 * Wraps the items of a SwitchInfo reply; list is null until filled.
 */
namespace Vek;

public sealed class SwitchInfoList
{
    public List<SwitchInfoListItem>? list;
}
