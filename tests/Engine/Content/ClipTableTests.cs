/*
 * Turns the clips into Markdown table rows and looks for those rows in docs/animation.md, so a
 * clip change that is not documented fails the test. ExpectedRows builds the text, FindDoc locates
 * the document, and the test compares the two. The number formats are part of the contract,
 * because rows are matched as exact text.
 */
using System.Globalization;
using System.Text;
using Ledgecat.Content.Animation;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>The clip table in docs/animation.md (durations and root travel that level sizes are checked against) matches the clips.</summary>
public sealed class ClipTableTests
{
    [Fact]
    public void TheDocumentedClipTableMatchesTheClips()
    {
        string doc = File.ReadAllText(FindDoc());
        // Rows may stand in any order in the document, but one changed digit or space makes a row
        // count as missing.
        var missing = ExpectedRows().Where(row => !doc.Contains(row, StringComparison.Ordinal)).ToList();
        // Prints the whole table, not just the missing rows, ready to paste into the document.
        Assert.True(missing.Count == 0, "docs/animation.md is out of date; the table should read:\n" + string.Join('\n', ExpectedRows()));
    }

    /// <summary>One row per clip: name, seconds, loop, root travel x/y/z (metres, start frame), turn (degrees).</summary>
    public static IEnumerable<string> ExpectedRows()
    {
        foreach (var clip in CatClips.All.Values.OrderBy(c => c.name, StringComparer.Ordinal))
        {
            var d = clip.rootMotionDistance;
            // A clip without root motion has no yaw to read and is listed with a turn of 0.
            float yaw = clip.rootMotion?.totalYaw ?? 0f;
            var sb = new StringBuilder();
            // The invariant culture keeps the decimal point on machines that write a comma. A
            // looping 0.6 s clip X without root motion reads "| X | 0.60 | loop | in place | 0 |".
            sb.Append(CultureInfo.InvariantCulture, $"| {clip.name} | {clip.length:0.00} | {(clip.loop ? "loop" : "once")} | ");
            sb.Append(clip.rootMotion is null ? "in place" : string.Create(CultureInfo.InvariantCulture, $"{d.X:0.00}, {d.Y:0.00}, {d.Z:0.00}"));
            sb.Append(CultureInfo.InvariantCulture, $" | {yaw:0} |");
            yield return sb.ToString();
        }
    }

    private static string FindDoc()
    {
        // Climbs from the test binaries towards the drive root and takes the nearest match; Parent
        // is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "docs", "animation.md");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("docs/animation.md not found above the test binaries.");
    }
}
