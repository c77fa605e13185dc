using System.Globalization;

namespace Selvo.GameCore;

/// <summary>Time stamps and count-down texts.</summary>
public static class TimeUtil
{
    public const int SECONDS_PER_MINUTE = 60;

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static int getTimeStampInSeconds() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Minutes and seconds, each at least two digits; minutes are not capped at 60 (3725 gives 62:05).</summary>
    public static string getMinuteAndSeconds(int remainTime)
        => checkAddZero(remainTime / SECONDS_PER_MINUTE) + ":" + checkAddZero(remainTime % SECONDS_PER_MINUTE);

    public static string checkAddZero(int value)
        => (value <= 9 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"1天:01:01:01" from one day on, "01:02:05" below.</summary>
    public static string getDayHoursMinuteAndSeconds(int remainTime)
    {
        var days = remainTime / 86400;
        var hours = remainTime % 86400 / 3600;
        var minutes = remainTime % 3600 / 60;
        var seconds = remainTime % 60;
        return days >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}天:{1:D2}:{2:D2}:{3:D2}", days, hours, minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds);
    }
}
