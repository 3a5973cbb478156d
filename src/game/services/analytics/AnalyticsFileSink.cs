/*
 * Turns each event into one line of JSON in memory and hands it to the rolling file in a single
 * append, so the file never receives a line in pieces from here. The owner must dispose the sink,
 * which disposes the file.
 */
using System.Buffers;
using System.Text.Json;

namespace Brevant.Services;

/// <summary>Keeps events in a file, one JSON object a line.</summary>
public sealed class AnalyticsFileSink(string path, long sizeLimit = 1 << 20) : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly RollingFile file = new(path, sizeLimit);

    public void Send(AnalyticsEvent appEvent)
    {
        var line = new ArrayBufferWriter<byte>();
        // The writer has to be disposed before the newline is added, since disposal flushes its
        // pending text into the buffer.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Time.UtcNow);
            json.WriteString("event", appEvent.Name);
            if (appEvent.ValueToSum is { } sum) Write(json, "value", sum);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in appEvent.Parameters) Write(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.Write("\n"u8);
        file.Append(line.WrittenMemory);
    }

    public void Dispose() => file.Dispose();

    private static void Write(Utf8JsonWriter json, string key, object value)
    {
        // NaN and infinities have no JSON number and WriteNumber would throw on them, so they go
        // out as text.
        if (value is int whole) json.WriteNumber(key, whole);
        else if (value is float real && float.IsFinite(real)) json.WriteNumber(key, real);
        else json.WriteString(key, value.ToString());
    }
}
