/*
 * Builds the 30-day reward table in InitData and hands it to the base, which draws the page from
 * it. The view must be set before InitData runs, since the base takes the slots from it.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>The game's sign-in page: the 30-day table; the take hooks only log.</summary>
public class SigninMediator : BaseSigninMediator
{
    public SigninMediator(object? viewComponent = null) : base(viewComponent) { }

    public override void InitData()
    {
        var table = new List<SigninData>();
        for (var day = 1; day <= 30; day++)
        {
            // Odd days get style 1, multiples of 6 get style 3 and the remaining even days get
            // style 2. Days 1 to 6 therefore run 1, 2, 1, 2, 1, 3.
            var style = day % 2 == 1 ? 1 : day % 6 == 0 ? 3 : 2;
            var text = day.ToString(CultureInfo.InvariantCulture);
            table.Add(new SigninData
            {
                id = 10001,
                style = style,
                value = style == 3 ? 100091 : 500,
                icon = style == 2 ? "diamond" : "gold",
                times = 2,
                daysCn = "第" + text + "天",
                days = "day" + text,
            });
        }
        // Comes last because this call draws the page at once from the finished table.
        InitSigninDatas(table);
    }

    public override void BindUIData() => base.BindUIData();

    public override void OnOneTake(SigninData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ConsoleLog.Info("普通签到 类型: " + data.style.ToString(CultureInfo.InvariantCulture) + " 数值: " + data.value.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnTwoTake(SigninData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ConsoleLog.Info("看广告翻倍签到 类型: " + data.style.ToString(CultureInfo.InvariantCulture) + " 数值: " + data.value.ToString(CultureInfo.InvariantCulture));
    }
}
