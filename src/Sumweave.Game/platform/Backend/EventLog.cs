using System.Globalization;
using System.Text;
using System.Text.Json;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Timing;

namespace Sumweave.Game.Platform.Backend;

/// <summary>
/// An analytics sink: every event is kept in <see cref="Events"/> and, with a file, appended to it at
/// once as one JSON line, e.g. {"time":"2026-01-01T10:00:01Z","name":"Mode_Progression",
/// "parameters":[{"name":"STARTED","type":"string","value":"3"}]}, so a reader can follow the file.
/// </summary>
public sealed class EventLog(string? path)
{
    readonly List<AnalyticsEvent> events = new();
    bool warned;

    public string? Path => path;
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Send(string name, params EventParameter[] parameters)
    {
        var sent = new AnalyticsEvent(Time.UtcNow, name, parameters);
        events.Add(sent);
        if (path == null) return;
        try
        {
            PrivateFile.Append(path, Line(sent) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per launch: a full disk would otherwise flood the log.
            if (!warned) Log.Warning($"Analytics events could not be written to {path}: {e.Message}");
            warned = true;
        }
    }

    public static string Line(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.time.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("name", e.name);
            json.WriteStartArray("parameters");
            foreach (var p in e.parameters)
            {
                json.WriteStartObject();
                json.WriteString("name", p.name);
                json.WriteString("type", p.isNumber ? "double" : "string");
                // JSON has no NaN or infinity; such a value goes as its text.
                if (p.isNumber && double.IsFinite(p.number)) json.WriteNumber("value", p.number);
                else if (p.isNumber) json.WriteString("value", p.number.ToString(CultureInfo.InvariantCulture));
                else json.WriteString("value", p.text);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
