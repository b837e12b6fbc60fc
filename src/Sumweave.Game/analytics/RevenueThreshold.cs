using System.Globalization;
using Sumweave.Engine.Diagnostics;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Platform.Backend;

namespace Sumweave.Game.Analytics;

/// <summary>
/// Revenue of the second ad SDK's adverts, summed per ad kind under "tROAS" + kind as decimal text
/// (current culture) until it reaches a cent; then one "ad_impression" carries the sum and it starts again.
/// </summary>
public static class RevenueThreshold
{
    public const decimal Threshold = 0.01m;

    public static void Add(string adString, AdValue adValue, ResponseInfo info, EventLog client)
    {
        // Single precision as the SDK's figure travels, then seven significant digits.
        var impression = (decimal)(adValue.Value / 1_000_000f);
        Log.Info("currentImpressionRevenue    " + impression.ToString(CultureInfo.CurrentCulture));

        var key = PrefKeys.TroasKey(adString);
        var stored = Prefs.GetString(key, PrefKeys.TroasDefault) ?? PrefKeys.TroasDefault;
        decimal sum;
        try
        {
            var previous = decimal.Parse(stored, NumberStyles.Float, CultureInfo.CurrentCulture);
            Log.Info("previousTroasCache    " + previous.ToString(CultureInfo.CurrentCulture));
            sum = previous + impression;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Nothing is sent or stored; every later impression fails the same way until the key is rewritten.
            Log.Error($"Stored revenue under {key} is not a decimal: '{stored}'");
            return;
        }
        Log.Info("currentTroasCache    " + sum.ToString(CultureInfo.CurrentCulture));
        if (sum < Threshold)
        {
            Prefs.SetString(key, sum.ToString(CultureInfo.CurrentCulture));
            return;
        }
        try
        {
            client.Send("ad_impression",
                EventParameter.Number("value", (double)sum),
                EventParameter.Text("currency", adValue.CurrencyCode ?? ""),
                EventParameter.Text("precision", adValue.Precision.ToString()),
                EventParameter.Text("network", info.MediationAdapterClassName ?? ""));
            Prefs.SetString(key, "0");
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }
}
