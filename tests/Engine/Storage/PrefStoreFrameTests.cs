/*
 * Checks when the preference store touches its file, by comparing the file before, during and
 * after a game frame. The constructor points the store at a temporary file and writes one value
 * outside a frame, so a file exists from the start. A helper runs a given action inside one
 * frame's Update, where the action can change values and look at the disk before the frame ends.
 */
using Ledgecat.Engine.Storage;

namespace Ledgecat.Engine.Tests.Storage;

/// <summary>When the store writes: once at the end of a frame that changed it; at once on Save, pause and quit.</summary>
public sealed class PrefStoreFrameTests : IDisposable
{
    private readonly string _path;

    public PrefStoreFrameTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        GameLoop.RethrowExceptions = true;
        _path = PrefStore.UseTemporaryFile();
        PrefStore.SetInt("Coins", 1); // outside a frame: written at once
    }

    public void Dispose()
    {
        // The store lets go of the file before its folder is deleted.
        PrefStore.Unload();
        Directory.Delete(Path.GetDirectoryName(_path)!, recursive: true);
    }

    /// <summary>
    /// Reads the file directly, since asking the store could show values that are not yet written.
    /// </summary>
    private byte[] OnDisk() => File.ReadAllBytes(_path);

    private static void InOneFrame(Action during)
    {
        var script = new GameObject("Script").AddComponent<FrameScript>();
        script.During = during;
        GameLoop.Step(GameLoop.StepLength);
        // Destroyed at once, so that frames stepped later do not run the action again.
        EngineObject.DestroyImmediate(script.gameObject);
    }

    [Fact]
    public void A_frame_of_many_changes_writes_once_at_its_end()
    {
        var before = OnDisk();
        byte[]? midFrame = null;
        InOneFrame(() =>
        {
            for (var i = 0; i < 17; i++) PrefStore.SetInt("Switch" + i, i);
            PrefStore.SetString("Name", "cat");
            midFrame = OnDisk();
        });

        Assert.Equal(before, midFrame); // nothing written while the frame ran
        // A second write in the frame would have replaced the backup with a half-changed version,
        // so an untouched backup proves there was one.
        Assert.Equal(before, File.ReadAllBytes(PrefStore.BackupPath)); // one write: the backup is the file as it was before the frame
        PrefStore.FilePath = _path;
        Assert.Equal((16, "cat", 1), (PrefStore.GetInt("Switch16"), PrefStore.GetString("Name"), PrefStore.GetInt("Coins")));
    }

    [Fact]
    public void A_frame_without_a_change_writes_nothing()
    {
        var before = File.GetLastWriteTimeUtc(_path);
        // Moved five minutes back so that any write would show, even where file times are too
        // coarse to tell two close moments apart.
        File.SetLastWriteTimeUtc(_path, before.AddMinutes(-5));
        InOneFrame(() => PrefStore.SetInt("Coins", 1)); // the value it already holds
        GameLoop.Run(3);
        Assert.Equal(before.AddMinutes(-5), File.GetLastWriteTimeUtc(_path));
        Assert.False(File.Exists(PrefStore.BackupPath));
    }

    /// <summary>
    /// Each action is called from inside Update, right after a change, so the file must hold the
    /// new value before the frame's own end.
    /// </summary>
    public static TheoryData<string, Action> WritesAtOnce => new()
    {
        { "Save", PrefStore.Save },
        { "application pause", () => GameLoop.RaiseApplicationPause(true) },
        { "quit", Application.Quit },
    };

    [Theory]
    [MemberData(nameof(WritesAtOnce))]
    public void Save_pause_and_quit_write_the_frames_changes_at_once(string why, Action write)
    {
        string? midFrame = null;
        InOneFrame(() =>
        {
            PrefStore.SetInt("Coins", 5);
            write();
            midFrame = File.ReadAllText(_path);
        });
        Assert.True(midFrame!.Contains("\"Coins\": 5", StringComparison.Ordinal), why);
    }

    private sealed class FrameScript : MonoBehaviour
    {
        public Action? During;

        protected override void Update() => During?.Invoke();
    }
}
