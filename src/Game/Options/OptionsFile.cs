/*
 * Converts PlayerOptions to and from the JSON text of the options file. Read loads the text and
 * passes it to Parse, which starts from the defaults and lets ReadOne overwrite one option for
 * each key found, checking its kind and range on the way. Failures to read or check the file come
 * out as InvalidDataException, the one type GameOptions.Load catches to set the file aside. Write
 * is the counterpart, so an option's key must be spelled the same in ReadOne and in Write.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ledgecat.Engine;
using Ledgecat.Engine.Presentation;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Options;

/// <summary>
/// The options file, one JSON object of named values. A value of the wrong kind or out of range
/// makes the whole file damaged (the caller sets it aside and uses the defaults); keys this game
/// does not know are kept and written back.
/// </summary>
public static class OptionsFile
{
    /// <summary>
    /// Lets a hand-edited file hold comments and trailing commas. Write builds the text afresh, so
    /// a comment survives just inside the value of an unknown key.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the file; throws <see cref="InvalidDataException"/> naming the file and the key at fault.</summary>
    public static PlayerOptions Read(string path)
    {
        string text;
        try { text = JsonText.ReadFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Access and encoding trouble is turned into the same exception as bad content, with
            // the cause kept inside, so that the caller needs a single catch.
            throw new InvalidDataException($"{path}: cannot be read ({e.Message})", e);
        }
        return Parse(text, path);
    }

    /// <summary>Parses the file's text; <paramref name="source"/> names it in messages.</summary>
    public static PlayerOptions Parse(string text, string source)
    {
        JsonDocument doc;
        try { doc = JsonText.Parse(text, s_options); }
        catch (JsonException e) { throw new InvalidDataException($"{source}: not valid JSON: {e.Message}", e); }
        // The elements read below belong to the document, so it stays open until the last one has
        // been turned into plain values or strings.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{source}: expected an object of options");
            // Starting from the defaults means a key missing from the file keeps its default and
            // is no error.
            var o = new PlayerOptions();
            // One bad value throws out of the loop and the half-filled object is dropped, so the
            // caller gets every option or none. If a key comes up twice, the later value stands.
            foreach (var p in doc.RootElement.EnumerateObject()) ReadOne(o, p, source);
            return o;
        }
    }

    private static void ReadOne(PlayerOptions o, JsonProperty p, string source)
    {
        var v = p.Value;
        string where = $"{source}: \"{p.Name}\"";
        // Names match by exact case: "Vsync" is not "vsync" and ends up among the unknown keys.
        switch (p.Name)
        {
            case "mouseSensitivity": o.mouseSensitivity = Number(v, where, PlayerOptions.MinSensitivity, PlayerOptions.MaxSensitivity); break;
            case "stickSensitivity": o.stickSensitivity = Number(v, where, PlayerOptions.MinSensitivity, PlayerOptions.MaxSensitivity); break;
            case "invertY": o.invertY = Flag(v, where); break;
            case "cameraDistance": o.cameraDistance = Number(v, where, Kelvaro.Controller.PlayerControlSettings.MinDistanceScale, Kelvaro.Controller.PlayerControlSettings.MaxDistanceScale); break;
            case "walkToggle": o.walkToggle = Flag(v, where); break;
            case "crouchToggle": o.crouchToggle = Flag(v, where); break;
            case "zoomToggle": o.zoomToggle = Flag(v, where); break;
            case "windowWidth": o.windowWidth = Whole(v, where, PlayerOptions.MinWindowSide, PlayerOptions.MaxWindowSide); break;
            case "windowHeight": o.windowHeight = Whole(v, where, PlayerOptions.MinWindowSide, PlayerOptions.MaxWindowSide); break;
            case "fullscreen": o.fullscreen = Flag(v, where); break;
            case "frameRateCap":
                o.frameRateCap = Whole(v, where, 0, 1000);
                // The range alone is too wide: 90 passes Whole but is not an offered cap, so it is
                // refused here.
                if (Array.IndexOf(PlayerOptions.FrameRateCaps, o.frameRateCap) < 0)
                    throw new InvalidDataException($"{where}: {o.frameRateCap} is not one of 30, 60, 120 or 0 (uncapped)");
                break;
            case "vsync": o.vsync = Flag(v, where); break;
            case "quality":
                // Enum.TryParse also accepts numbers written as text, so IsDefined refuses those
                // without a member and the int check refuses the rest, such as "1". Case counts,
                // so "low" is refused as well.
                if (v.ValueKind != JsonValueKind.String || !Enum.TryParse(v.GetString(), ignoreCase: false, out PresentationQuality q) || !Enum.IsDefined(q) || int.TryParse(v.GetString(), out _))
                    throw new InvalidDataException($"{where}: expected \"Low\", \"Medium\" or \"High\"");
                o.quality = q;
                break;
            case "uiScale": o.uiScale = Number(v, where, PresentationSettings.MinUiScale, PresentationSettings.MaxUiScale); break;
            case "renderScale":
                o.renderScale = Number(v, where, 0f, 1f);
                // Closes the gap that the range 0 to 1 leaves between automatic and the smallest
                // fixed scale: 0.3 passes Number and is refused here.
                if (o.renderScale != PresentationSettings.AutoRenderScale && o.renderScale < PresentationSettings.MinRenderScale)
                    throw new InvalidDataException($"{where}: expected 0 (automatic) or a share from 0.5 to 1");
                break;
            case "cameraShake": o.cameraShake = Flag(v, where); break;
            case "fovKick": o.fovKick = Flag(v, where); break;
            case "subtitles": o.subtitles = Flag(v, where); break;
            case "highContrastEdges": o.highContrastEdges = Flag(v, where); break;
            case "colourBlindHud": o.colourBlindHud = Flag(v, where); break;
            // The raw JSON text is a string of its own, so it outlives the document, and Write can
            // put it back without understanding it.
            default: o.unknown[p.Name] = v.GetRawText(); break;
        }
    }

    private static bool Flag(JsonElement v, string where) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"{where}: expected true or false"),
    };

    private static float Number(JsonElement v, string where, float min, float max)
    {
        // Both bounds are allowed. The finite check refuses a literal too large for a double, such
        // as 1e999, which can parse as infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !double.IsFinite(d) || d < min || d > max)
            throw new InvalidDataException($"{where}: expected a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return (float)d;
    }

    private static int Whole(JsonElement v, string where, int min, int max)
    {
        // A fraction such as 60.5, or a number too large for an int, fails TryGetInt32 and gets
        // the same message as one out of range.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i) || i < min || i > max)
            throw new InvalidDataException($"{where}: expected a whole number from {min} to {max}");
        return i;
    }

    /// <summary>The file's text for <paramref name="o"/>.</summary>
    public static string Write(PlayerOptions o)
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read, because disposing the writer flushes its
        // last bytes into the stream.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // A key written here but missing from ReadOne would be read back as unknown and then
            // written twice, so a new option goes into both.
            w.WriteNumber("mouseSensitivity", o.mouseSensitivity);
            w.WriteNumber("stickSensitivity", o.stickSensitivity);
            w.WriteBoolean("invertY", o.invertY);
            w.WriteNumber("cameraDistance", o.cameraDistance);
            w.WriteBoolean("walkToggle", o.walkToggle);
            w.WriteBoolean("crouchToggle", o.crouchToggle);
            w.WriteBoolean("zoomToggle", o.zoomToggle);
            w.WriteNumber("windowWidth", o.windowWidth);
            w.WriteNumber("windowHeight", o.windowHeight);
            w.WriteBoolean("fullscreen", o.fullscreen);
            w.WriteNumber("frameRateCap", o.frameRateCap);
            w.WriteBoolean("vsync", o.vsync);
            // Written as the member's name, the form ReadOne demands; a number would be refused on
            // the next start.
            w.WriteString("quality", o.quality.ToString());
            w.WriteNumber("uiScale", o.uiScale);
            w.WriteNumber("renderScale", o.renderScale);
            w.WriteBoolean("cameraShake", o.cameraShake);
            w.WriteBoolean("fovKick", o.fovKick);
            w.WriteBoolean("subtitles", o.subtitles);
            w.WriteBoolean("highContrastEdges", o.highContrastEdges);
            w.WriteBoolean("colourBlindHud", o.colourBlindHud);
            // Unknown keys follow the known ones, whatever their place was in the file that was
            // read.
            foreach (var (key, raw) in o.unknown)
            {
                w.WritePropertyName(key);
                // With validation on, a kept value such as [1, 2,] would throw, since the writer's
                // own check does not allow the trailing commas and comments that s_options does.
                w.WriteRawValue(raw, skipInputValidation: true); // read by our own parser, comments and all
            }
            w.WriteEndObject();
        }
        // Added straight to the stream once the writer is done, so the text ends with a line
        // break.
        buffer.WriteByte((byte)'\n');
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
