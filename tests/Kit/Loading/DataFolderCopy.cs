namespace Ledgecat.Kit.Tests.Loading;

/// <summary>Copies shipped level data into a test's own folder.</summary>
internal static class DataFolderCopy
{
    /// <summary>Every file below <paramref name="from"/>, sub-folders too (templates may sit in "ui/").</summary>
    public static void CopyTree(string from, string to)
    {
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, f));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target, true);
        }
    }
}
