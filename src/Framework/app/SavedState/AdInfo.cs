/*
 * Carries the data part of an AdMsg reply; numbers left unset stay 0.
 */
namespace Vek;

public sealed class AdInfo
{
    public int ad_start_lv;
    public int ad_min_lv_gap;
    public int ad_min_sec_gap;
}
