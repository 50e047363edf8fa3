using System.Text;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Debugging;

/// <summary>
/// Writes the player's state once per gameplay frame as JSON Lines, for replays, tests and bug reports. Fields,
/// in this order: frame (from 0), time (unscaled seconds), scene, pos, yaw (degrees), vel (the mover's, m/s),
/// grounded, abilities (running ones, current first), state (animator layer 0, or the fade's destination),
/// climb (the climb state while a climb runs, else null), hands (left and right paw), health, timeScale.
/// Without a player the player's fields are null. Call <see cref="WriteFrame"/> after the frame has run; the
/// line buffers are kept, so a frame allocates nothing once they have grown. Thread-safe against
/// <see cref="Flush"/> from a signal or crash handler: only whole lines reach the stream.
/// </summary>
public sealed class PlayerTraceWriter : IDisposable
{
    private readonly Stream _output;
    private readonly JsonLineBuilder _line = new();
    private readonly PlayerTraceSubject _subject = new();
    private readonly Lock _gate = new();
    private byte[] _bytes = new byte[1024];
    private bool _disposed;

    /// <summary>Writes to <paramref name="output"/>, which the writer owns and closes.</summary>
    public PlayerTraceWriter(Stream output) => _output = output ?? throw new ArgumentNullException(nameof(output));

    /// <summary>Creates (or replaces) the trace file at <paramref name="path"/>; throws the file system's exceptions.</summary>
    public static PlayerTraceWriter Create(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));

    /// <summary>Lines written so far; the next line's frame number.</summary>
    public int FramesWritten { get; private set; }

    /// <summary>Writes one line for the frame that has just run.</summary>
    public void WriteFrame()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _line.Clear();
            _line.BeginObject();
            _line.Name("frame"); _line.Number(FramesWritten);
            _line.Name("time"); _line.Number(Time.unscaledTime);
            _line.Name("scene"); _line.String(SceneManager.GetActiveScene().name);
            if (_subject.Refresh()) WritePlayer();
            else WriteNoPlayer();
            _line.Name("timeScale"); _line.Number(Time.timeScale);
            _line.EndObject();
            Emit();
            FramesWritten++;
        }
    }

    /// <summary>Pushes every whole line written so far to the stream's destination.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!_disposed) _output.Flush();
        }
    }

    /// <summary>Flushes and closes the stream; later frames are not written.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _output.Dispose();
        }
    }

    private void WritePlayer()
    {
        Transform t = _subject.Player!.transform;
        _line.Name("pos"); _line.Vector(t.position);
        _line.Name("yaw"); _line.Number(t.eulerAngles.Y);
        IMover? mover = PlayerTraceSubject.Live(_subject.Mover);
        _line.Name("vel");
        if (mover is null) _line.Null(); else _line.Vector(mover.GetVelocity());
        _line.Name("grounded");
        if (mover is null) _line.Null(); else _line.Bool(mover.IsGrounded());
        IClimbTraceSource? climb = WriteAbilities(PlayerTraceSubject.Live(_subject.Scheduler));
        Animator? animator = PlayerTraceSubject.Live(_subject.Animator);
        _line.Name("state"); _line.String(StatePath(animator));
        _line.Name("climb"); _line.String(climb?.CurrentClimbStateName);
        _line.Name("hands"); WriteHands(animator);
        Health? health = PlayerTraceSubject.Live(_subject.Health);
        _line.Name("health");
        if (health is null) _line.Null(); else _line.Number(health.CurrentHP);
    }

    private static readonly string[] PlayerFields = ["pos", "yaw", "vel", "grounded", "abilities", "state", "climb", "hands", "health"];

    private void WriteNoPlayer()
    {
        foreach (string field in PlayerFields)
        {
            _line.Name(field);
            _line.Null();
        }
    }

    // The running abilities, current first; returns the running one that reports a climb state, if any.
    private IClimbTraceSource? WriteAbilities(AbilityScheduler? scheduler)
    {
        _line.Name("abilities");
        if (scheduler is null)
        {
            _line.Null();
            return null;
        }
        AbstractAbility? current = scheduler.CurrentAbility;
        IClimbTraceSource? climb = null;
        _line.BeginArray();
        if (current is not null)
        {
            _line.String(current.GetType().Name);
            climb = current as IClimbTraceSource;
        }
        foreach (AbstractAbility a in scheduler.CharAbilities)
        {
            if (ReferenceEquals(a, current) || !EngineObject.Exists(a) || !a.IsAbilityRunning) continue;
            _line.String(a.GetType().Name);
            climb ??= a as IClimbTraceSource;
        }
        _line.EndArray();
        return climb;
    }

    // Layer 0's state, or where it is fading to: what the player is about to see.
    private static string? StatePath(Animator? animator)
    {
        if (animator is null) return null;
        string path = animator.IsInTransition(0) ? animator.GetNextStatePath(0) : animator.GetCurrentStatePath(0);
        return path.Length > 0 ? path : null;
    }

    private void WriteHands(Animator? animator)
    {
        Transform? left = animator?.GetBoneTransform(HumanBodyBones.LeftHand);
        Transform? right = animator?.GetBoneTransform(HumanBodyBones.RightHand);
        if (left is null && right is null)
        {
            _line.Null();
            return;
        }
        _line.BeginArray();
        WriteBone(left);
        WriteBone(right);
        _line.EndArray();
    }

    private void WriteBone(Transform? bone)
    {
        if (EngineObject.Exists(bone)) _line.Vector(bone.position);
        else _line.Null();
    }

    // Encodes the line (lone surrogates become U+FFFD) and hands it to the stream in one write.
    private void Emit()
    {
        ReadOnlySpan<char> text = _line.Text;
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < most) _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[n++] = (byte)'\n';
        _output.Write(_bytes, 0, n);
    }
}
