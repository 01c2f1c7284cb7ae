using System.Globalization;

namespace Questbook.Account;

/// <summary>The document id of a market request: the device's local time to the hundredth of a second.</summary>
public static class RequestStamp
{
    public const string Format = "yyyyMMddHHmmssff";

    /// <summary>"yyyyMMddHHmmssff" of the clock's local time; the hundredths are cut, not rounded.</summary>
    public static string Make(TimeProvider clock) => Of(clock.GetLocalNow().DateTime);

    public static string Of(DateTime localTime) => localTime.ToString(Format, CultureInfo.InvariantCulture);
}
