using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Unix-style seconds counted from 1970-01-01 00:00 on the device's local clock.</summary>
public static class TimeUtils
{
    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static long GetCurrentUnixTimestamp() => GetUnixTimestampFromDateTime(Clock.Now);

    public static long GetCurrentUnixTimestampWithExtraTime(int weeks = 0, int days = 0, int hours = 0, int minutes = 0, int seconds = 0) =>
        GetUnixTimestampFromDateTime(Clock.Now + new TimeSpan((weeks * 7) + days, hours, minutes, seconds));

    public static long GetCurrentDayUnixTimestamp() => GetUnixTimestampFromDateTime(Clock.Now.Date);

    public static long GetUnixTimestampFromDateTime(DateTime target) => (long)(target - s_epoch).TotalSeconds;

    public static DateTime GetDateTimeFromUnixTime(long unixTime) => s_epoch.AddSeconds(unixTime);

    public static string GetCurrentDateString(string format) => Clock.Now.ToString(format, CultureInfo.InvariantCulture);
}
