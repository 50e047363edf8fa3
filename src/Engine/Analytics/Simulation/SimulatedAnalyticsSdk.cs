using System.Text;
using System.Text.Json;

namespace Ledgecat.Engine.Analytics;

/// <summary>
/// The analytics SDK as the desktop simulates it: design events are appended, one JSON object a
/// line, to <c>analytics.log</c> in the state folder. Events before the initialisation are
/// dropped with a log line, as the real SDK drops them.
/// </summary>
public sealed class SimulatedAnalyticsSdk : IAnalyticsSdk
{
    public const string FileName = "analytics.log";

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("Analytics: initialised (simulated)");
    }

    public void NewDesignEvent(string eventId)
    {
        ArgumentNullException.ThrowIfNull(eventId);
        if (!IsInitialized)
        {
            Log.Info($"Analytics: design event \"{eventId}\" before initialisation dropped");
            return;
        }
        Append(Line(eventId));
    }

    /// <summary>The line written for one event.</summary>
    internal static string Line(string eventId)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("type", "design");
            w.WriteString("eventId", eventId);
            w.WriteNumber("frame", Time.frameCount);
            w.WriteNumber("realtime", Math.Round(Time.realtimeSinceStartup, 3));
            w.WriteString("utc", DateTime.UtcNow.ToString("O"));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Append(string line)
    {
        string folder = Application.statePath;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.AppendAllText(path, line + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics: could not append to \"{path}\": {e.Message}");
        }
    }
}
