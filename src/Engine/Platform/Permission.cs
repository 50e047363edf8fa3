namespace Ledgecat.Engine.Platform;

/// <summary>
/// Runtime permissions of the simulated phone. A request puts up a prompt (the desktop host shows
/// it with Allow / Deny and calls <see cref="Answer"/>). The player's answers are kept, as the
/// phone keeps them, in <see cref="FilePath"/>; answers given by <see cref="autoAnswer"/>
/// (headless runs, tests) last for the run only.
/// </summary>
public static partial class Permission
{
    private static readonly Dictionary<string, bool> s_answers = new(StringComparer.Ordinal);
    private static readonly Queue<PermissionPrompt> s_prompts = new();

    /// <summary>The notification permission.</summary>
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    /// <summary>Null: ask the player; true / false: answer every request at once with that.</summary>
    public static bool? autoAnswer { get; set; }

    /// <summary>The prompt on screen, or null.</summary>
    public static PermissionPrompt? pendingPrompt => s_prompts.Count > 0 ? s_prompts.Peek() : null;

    /// <summary>Raised when a prompt is put up.</summary>
    public static event Action<PermissionPrompt>? Prompted;

    /// <summary>Raised when a request is answered: permission name and whether it was granted.</summary>
    public static event Action<string, bool>? Answered;

    /// <summary>True when the player has granted <paramref name="permission"/>.</summary>
    public static bool HasUserAuthorizedPermission(string permission)
    {
        EnsureLoaded();
        return s_answers.TryGetValue(permission, out var granted) && granted;
    }

    /// <summary>
    /// Asks for <paramref name="permission"/>. No effect when it is granted already or a prompt
    /// for it is up; a permission denied before is asked again, as the phone does.
    /// </summary>
    public static void RequestUserPermission(string permission)
    {
        ArgumentException.ThrowIfNullOrEmpty(permission);
        if (HasUserAuthorizedPermission(permission)) return;
        if (s_prompts.Contains(new PermissionPrompt(permission))) return;
        if (autoAnswer is { } answer)
        {
            Record(permission, answer, keep: false);
            return;
        }
        var prompt = new PermissionPrompt(permission);
        s_prompts.Enqueue(prompt);
        Prompted?.Invoke(prompt);
    }

    /// <summary>The player's answer to the prompt on screen (kept for later runs); no effect without one.</summary>
    public static void Answer(bool granted)
    {
        if (s_prompts.Count == 0) return;
        Record(s_prompts.Dequeue().permission, granted, keep: true);
    }

    internal static void Reset()
    {
        s_answers.Clear();
        s_prompts.Clear();
        autoAnswer = null;
        Prompted = null;
        Answered = null;
        Unload();
    }

    private static void Record(string permission, bool granted, bool keep)
    {
        EnsureLoaded();
        s_answers[permission] = granted;
        Log.Info($"Permission {permission} {(granted ? "granted" : "denied")}");
        if (keep) Keep(permission, granted);
        Answered?.Invoke(permission, granted);
    }
}
