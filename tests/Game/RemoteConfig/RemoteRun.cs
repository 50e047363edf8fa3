using System.Text.Json.Nodes;
using Ledgecat.ConfigServer;
using Ledgecat.Engine;
using Ledgecat.Engine.Net;
using Ledgecat.Engine.Storage;

namespace Ledgecat.Game.Tests.RemoteConfig;

/// <summary>A player's device and the configuration server for one test: a temporary folder with
/// the served record and images (a copy of the game's sample), the persistent data folder and the
/// PrefStore file. Each <see cref="StartGame"/> is a new run of the game on the same device.</summary>
public sealed class RemoteRun : IDisposable
{
    public static readonly string[] SwitchKeys = [.. PrefKeys.RemoteSwitches.Select(k => k.Key)];

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("ledgecat-remote-");

    public RemoteRun()
    {
        ServedFolder = Path.Combine(_root.FullName, "served");
        DataFolder = Path.Combine(_root.FullName, "device", "data");
        PrefsPath = Path.Combine(_root.FullName, "device", "prefs", "prefs.json");
        CopyFolder(ConfigServerApp.BundledSampleRoot, ServedFolder);
        Directory.CreateDirectory(DataFolder);
        RemoteConfigAddress.Clear();
    }

    /// <summary>The whole temporary area (device and server).</summary>
    public string RootFolder => _root.FullName;
    public string ServedFolder { get; }
    public string DataFolder { get; }
    public string PrefsPath { get; }
    public ConfigServerHandle? Server { get; private set; }

    /// <summary>The switches written by the last run, in order.</summary>
    public List<(string Key, int Value)> Written { get; } = [];

    public string RecordUrl => Server!.RecordUrl;

    public ConfigServerHandle StartServer(ConfigServerOptions? options = null)
    {
        Server = ConfigServerApp.Start(ServedFolder, ConfigServerApp.DefaultUrl, options);
        return Server;
    }

    public void StopServer()
    {
        Server?.Dispose();
    }

    /// <summary>Changes the served record (a JSON edit of the current one).</summary>
    public void EditRecord(Action<JsonObject> edit)
    {
        var path = Path.Combine(ServedFolder, ConfigServerApp.RecordFileName);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(record);
        File.WriteAllText(path, record.ToJsonString());
    }

    /// <summary>Replaces the served record with any text.</summary>
    public void WriteRecord(string text) => File.WriteAllText(Path.Combine(ServedFolder, ConfigServerApp.RecordFileName), text);

    /// <summary>A new run: fresh engine, the device's saved values read again, the manager of the
    /// first scene created and its downloads awaited.</summary>
    public CPManager_Script StartGame(string? url = null, bool online = true, Action? beforeStart = null)
    {
        FreshEngine.Start();
        Application.persistentDataPath = DataFolder;
        PrefStore.FilePath = PrefsPath;
        if (!online) Application.internetReachability = NetworkReachability.NotReachable;
        Written.Clear();
        CPManager_Script.SwitchWritten += (key, value) => Written.Add((key, value));
        beforeStart?.Invoke();

        var go = new GameObject("RemoteConfig");
        var manager = go.AddComponent<CPManager_Script>();
        go.AddComponent<DontDestroyCP>();
        manager.DataBaseURL = url ?? RecordUrl;
        GameLoop.Step(GameLoop.StepLength);
        WaitForDownloads();
        return manager;
    }

    public static void WaitForDownloads(double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (WebRequests.InFlight > 0)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("downloads still running");
            Thread.Sleep(2);
            GameLoop.Step(GameLoop.StepLength);
        }
    }

    /// <summary>What PrefStore holds on disk, key by key.</summary>
    public Dictionary<string, JsonNode?> StoredOnDisk()
    {
        if (!File.Exists(PrefsPath)) return [];
        return JsonNode.Parse(File.ReadAllText(PrefsPath))!.AsObject().ToDictionary(p => p.Key, p => p.Value);
    }

    public string[] CachedFiles() =>
        Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        StopServer();
        RemoteConfigAddress.Clear();
        Runtime.Reset();
        PrefStore.UseTemporaryFile();
        try
        {
            _root.Delete(true);
        }
        catch (IOException)
        {
        }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
