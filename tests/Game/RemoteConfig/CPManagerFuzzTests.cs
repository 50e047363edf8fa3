/*
 * Runs the game again and again against a local server whose configuration record has been damaged
 * at random, and checks what each run leaves in prefs, log and image cache. SafeMutation calls
 * Mutate until the result holds no image address that leads off this machine; the test then writes
 * that text to the server and starts the game. All rounds share one RemoteRun and one Random, so
 * cached images carry over from round to round and the order of random draws decides every later
 * record.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Game.Tests.RemoteConfig;

public sealed class CPManagerFuzzTests : IDisposable
{
    /// <summary>
    /// Also scales the limits at the end of the test: with 300 rounds, between 30 and 270 must
    /// store switches and at least 30 must be rejected.
    /// </summary>
    const int Rounds = 300;

    static readonly HashSet<string> s_cacheNames =
        ["Icon0.png", "Icon1.png", "Icon2.png", "Icon3.png", "Icon4.png", "SS0.png", "SS1.png", "SS2.png", "SS3.png", "SS4.png"];

    static readonly string[] s_keys =
    [
        "Start_Showing_Ads", "Indetifier_ID", "Ad_Priority", "Custom_Ad_ScreenShots_URL", "Custom_Ad_Icons_URL",
        "Custom_Ad_Download_link", "Custom_Icon_Ad_Download_link", "showCP", "doubleBanner", "hideInterstitials",
        "showAppOpen", "AdsFrequency", "canShowBanner", "zuzedazUrorova",
    ];

    /// <summary>
    /// The game downloads the entries of these two lists, so they are the ones Mutate fills with
    /// odd addresses and SafeMutation inspects.
    /// </summary>
    static readonly string[] s_imageArrays = ["Custom_Ad_ScreenShots_URL", "Custom_Ad_Icons_URL"];

    readonly RemoteRun _run = new();
    /// <summary>
    /// The fixed seed makes the draws repeatable, so a round number in a failure message can be
    /// reached again. Adding or moving a draw changes the records that follow.
    /// </summary>
    readonly Random _random = new(20261229);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Hundreds_of_mutated_records_never_throw_store_only_the_switches_and_write_only_the_image_cache()
    {
        _run.StartServer();
        var recordUrl = _run.RecordUrl;
        // Read before the first WriteRecord, so that every round damages the intact record and not
        // the previous round's result.
        var original = File.ReadAllText(Path.Combine(_run.ServedFolder, "config.json"));
        var outsideBefore = FilesOutsideTheDevice();
        int parsed = 0, rejected = 0, saved = 0;

        for (int round = 0; round < Rounds; round++)
        {
            string text = SafeMutation(original, recordUrl);
            _run.WriteRecord(text);

            var manager = _run.StartGame(recordUrl); // any script exception fails the test here

            var stored = _run.StoredOnDisk();
            Assert.All(stored.Keys, k => Assert.Contains(k, RemoteRun.SwitchKeys));
            foreach (var (key, value) in stored)
            {
                int number = value!.GetValue<int>();
                // Priority and frequency are free integers; the other stored keys are switches,
                // kept as 0 or 1.
                if (key != PrefKeys.AdsPriority.Key && key != PrefKeys.AdsFrequency.Key) Assert.True(number is 0 or 1, $"round {round}: {key} = {number}");
            }
            Assert.True(Log.Memory.Errors.Length <= 1, "round " + round);
            Assert.All(_run.CachedFiles(), f => Assert.Contains(f, s_cacheNames));
            // Entries 0 to 4 are icons and 5 to 9 screenshots, so entry 7 is SS2.png. A true flag
            // promises a valid file on disk; a false one proves nothing about the file, which may
            // remain from an earlier round.
            for (int i = 0; i < 10; i++)
            {
                if (!manager.downloadRecord[i]) continue;
                var file = Path.Combine(_run.DataFolder, i < 5 ? "Icon" + i + ".png" : "SS" + (i - 5) + ".png");
                Assert.True(ImageDecoder.IsValidPngFile(file), "round " + round + ": " + file);
                saved++;
            }
            Assert.Equal(5, manager.Icons_URL.Length);
            Assert.Equal(5, manager.Downlaod_links.Length);
            // Switches are written only for a record that was read, and one error marks a rejected
            // record. A round can count as neither, because a record over the size limit is
            // dropped without an error.
            if (_run.Written.Count > 0) parsed++;
            if (Log.Memory.Errors.Length == 1) rejected++;
        }

        Assert.Equal(outsideBefore, FilesOutsideTheDevice());
        // The mutations must exercise both outcomes, or the test proves little.
        Assert.InRange(parsed, Rounds / 10, Rounds - Rounds / 10);
        Assert.InRange(rejected, Rounds / 10, Rounds);
        Assert.True(saved > 0);
    }

    /// <summary>Every file under the test's area except the device's data and prefs folders
    /// (the record file the test itself rewrites is left out too), with its size.</summary>
    string[] FilesOutsideTheDevice() =>
        Directory.GetFiles(_run.RootFolder, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(_run.DataFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(f => !f.StartsWith(Path.GetDirectoryName(_run.PrefsPath)! + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(f => Path.GetFileName(f) != "config.json")
            .Select(f => Path.GetRelativePath(_run.RootFolder, f) + ":" + new FileInfo(f).Length)
            .Order(StringComparer.Ordinal)
            .ToArray();

    /// <summary>A mutation whose image addresses, as the game would read them, stay on this
    /// machine: the fuzz test must never send traffic anywhere else.</summary>
    string SafeMutation(string original, string recordUrl)
    {
        while (true)
        {
            var text = Mutate(original, recordUrl);
            // Text that does not parse gives the game no addresses to fetch, so it can be used as
            // it is.
            if (!JsonUtility.TryFromJson<Games>(text, out var record, out _) || record is null) return text;
            bool safe = true;
            // Only the first five entries matter, as the game ignores the rest. An address that
            // does not resolve, such as an ftp one, is not fetched and so does not count against
            // the record.
            foreach (var list in new[] { record.Custom_Ad_ScreenShots_URL, record.Custom_Ad_Icons_URL })
                foreach (var entry in list.Take(5))
                    if (CPManager_Script.TryResolveAddress(recordUrl, entry ?? "", out var url) && !IsLoopback(url)) safe = false;
            if (safe) return text;
        }
    }

    /// <summary>
    /// Accepts literal IP addresses only, with the brackets of an IPv6 host removed before parsing.
    /// A host name, even localhost, gives false, so no name lookup is needed to decide.
    /// </summary>
    static bool IsLoopback(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);

    string Mutate(string original, string recordUrl)
    {
        var record = JsonNode.Parse(original)!.AsObject();
        // One to three edits; a later one may hit the same key and replace or remove an earlier
        // one.
        int edits = 1 + _random.Next(3);
        for (int e = 0; e < edits; e++)
        {
            var key = s_keys[_random.Next(s_keys.Length)];
            switch (_random.Next(7))
            {
                case 0: record[key] = Junk(4); break;
                case 1: record.Remove(key); break;
                case 2: record["x" + _random.Next(100)] = Junk(6); break;
                case 3: record[key] = Deep(_random.Next(2, 90)); break;
                case 4: record[s_imageArrays[_random.Next(2)]] = Addresses(recordUrl); break;
                case 5: record[key] = HugeNumber(); break;
                default: record[key] = _random.Next(2) == 0 ? JsonValue.Create(_random.Next(2) == 0) : JsonValue.Create(_random.Next(-5, 200)); break;
            }
        }
        var text = record.ToJsonString();
        // After the edits to the tree, the text itself may be damaged: cut short (possibly to
        // nothing), scrambled, given a second showCP, or, in about one draw in fifty, replaced by
        // one string of over a million characters. Otherwise it stays valid JSON.
        return _random.Next(5) switch
        {
            0 => text[.._random.Next(text.Length)],
            1 => Scramble(text),
            2 => "{\"showCP\": false, " + text[1..], // a duplicate key
            3 when _random.Next(10) == 0 => "{\"Indetifier_ID\": \"" + new string('z', (1 << 20) + 10) + "\"}",
            _ => text,
        };
    }

    JsonNode? Junk(int depth)
    {
        // Arrays and objects are drawn only while depth is above zero, and each level passes on
        // one less, so the recursion ends.
        switch (_random.Next(depth <= 0 ? 5 : 7))
        {
            case 0: return null;
            case 1: return JsonValue.Create(_random.Next(2) == 0);
            // The exponent is at most 29, which keeps the number finite; JSON has no form for
            // infinity.
            case 2: return JsonValue.Create(_random.NextDouble() * Math.Pow(10, _random.Next(-5, 30)) * (_random.Next(2) == 0 ? -1 : 1));
            case 3: return JsonValue.Create(SafeText(_random.Next(0, 30)));
            case 4: return JsonValue.Create(_random.Next());
            case 5:
            {
                var array = new JsonArray();
                for (int i = _random.Next(6); i > 0; i--) array.Add(Junk(depth - 1));
                return array;
            }
            default:
            {
                var obj = new JsonObject();
                for (int i = _random.Next(4); i > 0; i--) obj["k" + i] = Junk(depth - 1);
                return obj;
            }
        }
    }

    JsonNode Deep(int depth)
    {
        JsonNode node = JsonValue.Create(1);
        // Each pass wraps the node once more, so Mutate's range of 2 to 89 gives that many layers
        // around the number 1.
        for (int i = 0; i < depth; i++) node = _random.Next(2) == 0 ? new JsonArray(node) : new JsonObject { ["d"] = node };
        return node;
    }

    /// <summary>
    /// Values at or past the limits of int, long and float. Parsing them from text keeps the digits
    /// as written, even where they fit no 64-bit integer.
    /// </summary>
    JsonNode HugeNumber() => JsonNode.Parse(_random.Next(6) switch
    {
        0 => "1e308",
        1 => "-1e308",
        2 => "9223372036854775807",
        3 => "2147483648",
        4 => "-2147483649",
        _ => "123456789012345678901234567890",
    })!;

    JsonArray Addresses(string recordUrl)
    {
        string host = new Uri(recordUrl).GetLeftPart(UriPartial.Authority);
        string[] choices =
        [
            "images/Icon0.png", "images/SS1.png", "images/missing.png", "config.json", "../../../../etc/passwd",
            "file:///etc/passwd", "ftp://127.0.0.1/images/Icon0.png", "javascript:alert(1)", "", "   ",
            "data:image/png;base64,iVBORw0KGgo=", host + "/images/SS2.png", "http://127.0.0.1:1/refused.png",
            "/images/Icon3.png", "images/Icon4.png?v=2#x", SafeText(12),
        ];
        var array = new JsonArray();
        // Zero to eight entries, repeats allowed, so some lists are shorter and some longer than
        // the five the game uses.
        for (int i = _random.Next(9); i > 0; i--) array.Add(choices[_random.Next(choices.Length)]);
        return array;
    }

    /// <summary>Flips a few characters (never to a slash or backslash, so no address can turn
    /// into one on another host; <see cref="SafeMutation"/> checks that anyway).</summary>
    string Scramble(string text)
    {
        var chars = text.ToCharArray();
        for (int n = 1 + _random.Next(4); n > 0; n--)
        {
            // The text must not be empty, or the index would fail; Mutate passes a serialized
            // object, which has at least its two braces.
            int at = _random.Next(chars.Length);
            const string Replacements = "{}[]\":,0123456789.-eEtrufalsn x\u00e9\u0000";
            chars[at] = Replacements[_random.Next(Replacements.Length)];
        }
        return new string(chars);
    }

    string SafeText(int length)
    {
        // Without a colon or slash, no draw can form a scheme or a host. The last two characters
        // take two and three bytes in UTF-8.
        const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789._-%\u00e9\u4e16";
        var builder = new StringBuilder(length);
        for (int i = 0; i < length; i++) builder.Append(Alphabet[_random.Next(Alphabet.Length)]);
        return builder.ToString();
    }
}
