using System.Globalization;
using Engine;
using Vek;

#pragma warning disable CA1050 // Gameplay singletons live in no namespace, as the game's other managers do.
/// <summary>The 30-day sign-in record under "SignIn": one field per day, "0" until taken, then the date it was taken.</summary>
/// <remarks>Dates are stored as invariant "yyyy-MM-dd" and compared whole, so a change of device culture keeps every
/// stored date readable and no date counts as another that merely contains it.</remarks>
public sealed class SignInManager : Singleton<SignInManager>
{
    public const string SIGN_IN_KEY = "SignIn";
    public const int DAY_COUNT = 30;
    public const string NOT_TAKEN = "0";
    public const string DATE_FORMAT = "yyyy-MM-dd";

    public string m_signIns = "";
    public string[] m_days = [];

    private SignInManager() { }

    /// <summary>The record's saved text; setting it stores and saves the text.</summary>
    public string SignIns
    {
        get => m_signIns;
        set
        {
            m_signIns = value;
            Prefs.SetString(SIGN_IN_KEY, value);
        }
    }

    /// <summary>Today's field text.</summary>
    public static string Today() => Clock.Now.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    protected override void Init() => InitSignInData();

    public void InitSignInData()
    {
        var record = Prefs.GetString(SIGN_IN_KEY, "");
        if (string.IsNullOrEmpty(record))
        {
            record = string.Join("|", Enumerable.Repeat(NOT_TAKEN, DAY_COUNT));
            SignIns = record;
        }
        else
        {
            m_signIns = record;
        }
        var days = record.Split('|');
        if (days.Length != DAY_COUNT)
        {
            // Pages read days 0 to 29 by index: pad or cut, keep every taken day that fits, and save the mended record.
            var mended = days.Take(DAY_COUNT).Concat(Enumerable.Repeat(NOT_TAKEN, Math.Max(0, DAY_COUNT - days.Length))).ToArray();
            ConsoleLog.Warning("SignInManager: the sign-in record had " + days.Length.ToString(CultureInfo.InvariantCulture)
                + " fields instead of 30; it is padded or cut to 30 and saved again.");
            days = mended;
            SignIns = string.Join("|", days);
        }
        m_days = days;
    }

    /// <summary>Whether the field is today's date.</summary>
    public bool CheckDay(string text) => string.Equals(text, Today(), StringComparison.Ordinal);

    /// <summary>Whether any day was taken today.</summary>
    public bool IsSignIn() => m_days.Any(CheckDay);

    /// <summary>0 when the day is not taken, 1 when it was taken today, 2 when on another day.</summary>
    public int IsSignIn(int index)
    {
        if (index < 0 || index >= m_days.Length || m_days[index] == NOT_TAKEN)
            return 0;
        return CheckDay(m_days[index]) ? 1 : 2;
    }

    public bool IsSignInAll() => m_days.All(d => d != NOT_TAKEN);

    /// <summary>The next day to take (0-based); 0 when every day is taken.</summary>
    public int GetLastID()
    {
        var at = Array.IndexOf(m_days, NOT_TAKEN);
        return at < 0 ? 0 : at;
    }

    /// <summary>The current block of six days.</summary>
    public int GetBeginID() => GetLastID() / 6;

    /// <summary>Takes the next free day with today's date and saves the record; a full calendar records nothing.</summary>
    public void DoSignIn()
    {
        var at = Array.IndexOf(m_days, NOT_TAKEN);
        if (at >= 0)
            m_days[at] = Today();
        SignIns = string.Join("|", m_days);
    }
}
#pragma warning restore CA1050
