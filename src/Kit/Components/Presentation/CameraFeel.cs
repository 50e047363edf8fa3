using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;
using Ledgecat.Engine.Presentation;

namespace Kelvaro.Components;

/// <summary>
/// How the main camera's view reacts to the cat's body: a short shake on a hard landing and a small widening of
/// the field of view at full running speed. Both only move what is drawn (the camera's view offsets); the
/// camera's transform, which the cat's camera-relative moves read, is the rig's alone. The player's
/// switches turn either off.
/// </summary>
public class CameraFeel : MonoBehaviour
{
    /// <summary>Largest sideways and vertical shake of the eye, metres.</summary>
    public float shakeAmplitude = 0.08f;
    /// <summary>Largest wobble of the view during a shake, degrees.</summary>
    public float shakeTilt = 1.2f;
    /// <summary>Length of a shake, seconds.</summary>
    public float shakeDuration = 0.35f;
    /// <summary>Main frequency of the shake, Hz.</summary>
    public float shakeFrequency = 14f;
    /// <summary>Degrees added to the field of view at full running speed.</summary>
    public float fovKick = 5f;
    /// <summary>Smoothing time of the widening and its return, seconds.</summary>
    public float fovKickTime = 0.35f;
    /// <summary>Seed of the shake's phases, applied on each scene load.</summary>
    public int seed = 7;

    private IMover? _mover;
    private AirControlAbility? _air;
    private Camera? _camera;
    private Action? _onLanded;
    private float _fullSpeed = 5.3f;
    private float _shakeAge = float.PositiveInfinity;
    private float _kick;
    private float _kickVelocity;
    private Vector4 _phases;

    /// <summary>Shakes started so far.</summary>
    public int Shakes { get; private set; }

    /// <summary>The current widening of the view, degrees.</summary>
    public float Kick => _kick;

    protected override void Awake()
    {
        var rnd = new EffectRandom(seed);
        _phases = new Vector4(rnd.Range(0f, MathF.Tau), rnd.Range(0f, MathF.Tau), rnd.Range(0f, MathF.Tau), rnd.Range(0f, MathF.Tau));
    }

    protected override void Start()
    {
        _mover = GetComponent<IMover>();
        _air = GetComponent<AirControlAbility>();
        if (GetComponent<Locomotion>() is { } locomotion) _fullSpeed = locomotion.sprintSpeed;
        _onLanded = Landed;
        _air?.OnLanded.AddListener(_onLanded);
    }

    protected override void OnDestroy()
    {
        if (_onLanded is not null) _air?.OnLanded.RemoveListener(_onLanded);
    }

    protected override void OnDisable()
    {
        if (EngineObject.Exists(_camera)) Apply(_camera!, Vector3.Zero, Vector3.Zero, 0f);
    }

    private void Landed()
    {
        if (_air is not { IsHardLanding: true }) return;
        _shakeAge = 0f;
        Shakes++;
    }

    protected override void LateUpdate()
    {
        if (!EngineObject.Exists(_camera)) _camera = Camera.main;
        float dt = Time.deltaTime;
        _shakeAge += dt;
        UpdateKick(dt);
        if (_camera is null) return;
        Vector3 offset = Vector3.Zero, tilt = Vector3.Zero;
        if (PresentationSettings.CameraShake && _shakeAge < shakeDuration)
        {
            float fade = 1f - _shakeAge / shakeDuration;
            fade *= fade;
            float w = _shakeAge * shakeFrequency * MathF.Tau;
            offset = new Vector3(Wave(w, _phases.X), Wave(w * 1.3f, _phases.Y), 0f) * (shakeAmplitude * fade);
            tilt = new Vector3(Wave(w * 0.9f, _phases.Z), 0f, Wave(w * 1.1f, _phases.W)) * (shakeTilt * fade);
        }
        Apply(_camera, offset, tilt, _kick);
    }

    private void UpdateKick(float dt)
    {
        if (!PresentationSettings.FovKick || _mover is null)
        {
            _kick = 0f;
            _kickVelocity = 0f;
            return;
        }
        Vector3 v = _mover.GetVelocity();
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        float target = _mover.IsGrounded() ? fovKick * Mathf.InverseLerp(_fullSpeed * 0.85f, _fullSpeed * 0.98f, speed) : _kick;
        if (dt > 0f) _kick = Mathf.SmoothDamp(_kick, target, ref _kickVelocity, fovKickTime, float.PositiveInfinity, dt);
    }

    // Two sines at unrelated rates: a shake that never repeats within its length.
    private static float Wave(float w, float phase) => 0.65f * MathF.Sin(w + phase) + 0.35f * MathF.Sin(w * 2.3f + phase * 1.7f);

    private static void Apply(Camera camera, Vector3 offset, Vector3 tilt, float kick)
    {
        camera.viewOffset = offset;
        camera.viewTilt = tilt;
        camera.fieldOfViewOffset = kick;
    }
}
