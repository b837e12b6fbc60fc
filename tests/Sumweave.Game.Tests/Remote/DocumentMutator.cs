/*
 * Makes damaged or random JSON text for fuzz tests, from one seeded random source. Mutate applies
 * a few small edits to a given text, either at a random position or to a token found by one of the
 * regular expressions, and may return text that is no longer JSON. RandomDocument builds a fresh
 * object through the recursive Value method. Both draw on the same Random, so a failing document
 * can be produced again only with the same seed and the same sequence of calls before it.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Sumweave.Game.Tests.Remote;

/// <summary>Random documents for the fuzz test: damaged copies of good ones, and random JSON over the document's own keys.</summary>
public sealed partial class DocumentMutator(int seed)
{
    static readonly string[] keys =
    [
        "platform", "androidSettings", "iosSettings", "os", "deviceHardware", "threshold_BatteryLevel", "threshold_SystemMemory",
        "onLowMemorySettings", "threshold_GraphicsMemory", "onlowGraphicsMemorySettings", "onLowBatterySettings", "lowEndDevice",
        "limitAds", "allDevicesSettings", "lowEndDeviceSettings", "limitadsettings", "lowMemorySettings", "AdDelay", "banner",
        "adaptiveBanner", "interstitialAd", "RewardedAd", "Devices", "Adsdelay", "Device_Settings", "LowEndDevices", "delay",
    ];
    static readonly string[] strings = ["Android", "android", "Ios", "Android_10", "Any", "ANY", "", "12", "-1", "null", "Desktop", "Android OS 10", "0x1F", "1,2"];
    /// <summary>
    /// Entries are pasted in as raw JSON tokens without added quotes, so "7" arrives as a string
    /// where a number may be expected. 2147483648 is one above int.MaxValue, and 99999999999 is far
    /// beyond it.
    /// </summary>
    static readonly string[] numbers = ["-1", "0", "1", "20", "3000", "99999999999", "1.5", "1e400", "-0", "2147483648", "\"7\"", "null", "true"];
    const string Characters = "{}[]\",:0123456789-.eEtrufalsn _AndroidOSIy\\";

    readonly Random random = new(seed);

    public string Mutate(string text)
    {
        // The upper bound is exclusive, so a call makes one to four edits. The loop also ends once
        // the text is empty, because there is then no position left to pick.
        int count = random.Next(1, 5);
        for (int i = 0; i < count && text.Length > 0; i++)
        {
            int at = random.Next(text.Length);
            // Lengths are capped at what remains after the position, so an edit near the end stays
            // in range. Cutting at position 0 leaves an empty text and ends the loop. A token edit
            // with no match leaves the text as it was but still uses up a turn.
            text = random.Next(8) switch
            {
                0 => text.Remove(at, Math.Min(text.Length - at, random.Next(1, 4))),
                1 => text.Insert(at, Characters[random.Next(Characters.Length)].ToString()),
                2 => ReplaceOne(NumberToken(), text, numbers[random.Next(numbers.Length)]),
                3 => ReplaceOne(StringToken(), text, "\"" + strings[random.Next(strings.Length)] + "\""),
                4 => ReplaceOne(BoolToken(), text, random.Next(2) == 0 ? "null" : "1"),
                5 => text[..at],
                6 => text.Insert(at, text.Substring(at, Math.Min(text.Length - at, random.Next(1, 30)))),
                _ => ReplaceOne(KeyToken(), text, "\"" + keys[random.Next(keys.Length)].ToLowerInvariant() + "\":"),
            };
        }
        return text;
    }

    /// <summary>A random JSON object over the document's keys, depth limited.</summary>
    public string RandomDocument()
    {
        var json = new StringBuilder();
        Value(json, 0, forceObject: true);
        return json.ToString();
    }

    void Value(StringBuilder json, int depth, bool forceObject = false)
    {
        // Past depth 3 the draw starts at 2, which rules out cases 0 and 1. A 5 can still open an
        // object there, but that is one draw in four and an object averages 2.5 members, so
        // nesting dies out.
        int kind = forceObject ? 0 : random.Next(depth > 3 ? 2 : 0, 6);
        switch (kind)
        {
            case 0:
                json.Append('{');
                int members = random.Next(0, 6);
                for (int i = 0; i < members; i++)
                {
                    if (i > 0) json.Append(',');
                    json.Append('"').Append(keys[random.Next(keys.Length)]).Append("\":");
                    Value(json, depth + 1);
                }
                json.Append('}');
                break;
            case 1:
                json.Append('[');
                int items = random.Next(0, 4);
                for (int i = 0; i < items; i++)
                {
                    if (i > 0) json.Append(',');
                    Value(json, depth + 1);
                }
                json.Append(']');
                break;
            case 2: json.Append('"').Append(strings[random.Next(strings.Length)]).Append('"'); break;
            case 3: json.Append(numbers[random.Next(numbers.Length)]); break;
            case 4: json.Append(random.Next(2) == 0 ? "true" : "false"); break;
            default: Value(json, depth + 1, forceObject: true); break;
        }
    }

    /// <summary>
    /// Swaps a single match, chosen evenly among those found. The text is spliced by index instead
    /// of through Regex.Replace, so the other matches stay and the new token goes in literally.
    /// </summary>
    string ReplaceOne(Regex pattern, string text, string with)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return text;
        var m = matches[random.Next(matches.Count)];
        return text[..m.Index] + with + text[(m.Index + m.Length)..];
    }

    /// <summary>
    /// Matches digits inside strings and names too, such as the 10 in Android_10, so number edits
    /// can also damage enumeration names.
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?")] private static partial Regex NumberToken();
    [GeneratedRegex("\"[^\"]*\"(?!:)")] private static partial Regex StringToken();
    [GeneratedRegex("true|false")] private static partial Regex BoolToken();
    /// <summary>
    /// The colon is part of the match, so a replacement key has to bring its own.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\":")] private static partial Regex KeyToken();
}
