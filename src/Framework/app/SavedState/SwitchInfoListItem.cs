/*
 * Describes one entry of SwitchInfoList; unset texts are null and unset numbers 0.
 */
namespace Vek;

public sealed class SwitchInfoListItem
{
    public int id;
    public int type_enum;
    public string? desc;
    public int status;
    public string? proj;
}
