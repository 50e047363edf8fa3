namespace Ledgecat.ConfigServer;

/// <summary>The real path of a file or folder: every link along the way, to files and to
/// folders alike, replaced by what it points at, as the operating system would walk it.</summary>
internal static class RealPath
{
    // As the kernel does: a loop of links ends in an error, not a hang.
    const int MaxLinks = 40;

    /// <summary>The link-free full path of <paramref name="path"/> (which need not exist past
    /// its last existing folder), or null for a loop of links.</summary>
    public static string? Of(string path)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var pending = new Stack<string>();
        PushSegments(pending, full[current.Length..]);
        int links = 0;
        while (pending.Count > 0)
        {
            var segment = pending.Pop();
            if (segment is "" or ".") continue;
            if (segment == "..")
            {
                // The walked part is already link-free, so its parent is the real parent.
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, segment);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            PushSegments(pending, target);
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(Path.GetFullPath(target))!;
        }
        return current;
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies inside it.</summary>
    public static bool IsWithin(string path, string folder)
    {
        var withSeparator = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        return path.StartsWith(withSeparator, StringComparison.Ordinal)
            || string.Equals(path, folder, StringComparison.Ordinal);
    }

    static void PushSegments(Stack<string> pending, string relative)
    {
        var segments = relative.Split(['/', Path.DirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        for (int i = segments.Length - 1; i >= 0; i--) pending.Push(segments[i]);
    }
}
