using Kelvaro.Components;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>
/// Crawls on the crawl toggle, or by itself under a ceiling within reach of its probe: gets down,
/// crawls at its own speed with a flat capsule, and gets up on the next toggle unless the ceiling
/// still presses it down.
/// </summary>
public partial class Crawl : AbstractAbility, ISceneDataCheck
{
    /// <summary>Movement speed while crawling, m/s.</summary>
    public float crawlSpeed = 2f;
    /// <summary>Capsule height while crawling, m; a ceiling above this within the probe's reach forces crawling.</summary>
    public float capsuleHeightOnCrawl = 0.5f;
    /// <summary>Layers of ceilings that force crawling.</summary>
    public LayerMask obstaclesMask;
    /// <summary>Reach of the upward ceiling probe, m.</summary>
    public float MaxHeightToStartCrawl = 0.75f;
    /// <summary>Animation state of getting down.</summary>
    public string startCrawlAnimationState = "Stand to Crawl";
    /// <summary>Animation state of getting up.</summary>
    public string stopCrawlAnimationState = "Crawl to Stand";

    private IMover _mover = null!;
    private ICapsule _capsule = null!;
    private bool _startingCrawl;
    private bool _stoppingCrawl;
    private float _defaultCapsuleRadius;
    private CastDebug? _debug;
    private Crouch? _crouch;
    private int _startFrame = -1;

    /// <summary>True while the get-down clip plays.</summary>
    public bool IsStartingCrawl => _startingCrawl;

    /// <summary>True while the get-up clip plays.</summary>
    public bool IsStoppingCrawl => _stoppingCrawl;

    /// <summary>A flat capsule and a probe that are real sizes.</summary>
    public SceneDataProblem? CheckSceneData() =>
        Crouch.PositiveLength(nameof(capsuleHeightOnCrawl), capsuleHeightOnCrawl)
        ?? Crouch.PositiveLength(nameof(MaxHeightToStartCrawl), MaxHeightToStartCrawl)
        ?? (crawlSpeed >= 0f && float.IsFinite(crawlSpeed) ? null
            : new SceneDataProblem(nameof(crawlSpeed), $"must be a finite number of 0 or more (m/s), got {crawlSpeed}"));

    /// <summary>Fetches the body and records the standing radius.</summary>
    protected override void Awake()
    {
        _mover = GetComponent<IMover>()!;
        _capsule = GetComponent<ICapsule>()!;
        _defaultCapsuleRadius = _capsule.GetCapsuleRadius();
        _debug = GetComponent<CastDebug>();
        _crouch = GetComponent<Crouch>();
    }

    /// <summary>True when a ceiling within the probe's reach is higher than the crawling capsule.</summary>
    public bool ForceCrawlByHeight() =>
        CeilingProbe.Sweep(transform.position, _defaultCapsuleRadius, MaxHeightToStartCrawl, obstaclesMask, _debug, out float height)
        && height > capsuleHeightOnCrawl;

    /// <inheritdoc/>
    public override bool ReadyToRun()
    {
        if (!_mover.IsGrounded()) return false;
        return _action.crawl || ForceCrawlByHeight();
    }

    /// <inheritdoc/>
    public override void OnStartAbility()
    {
        _mover.StopMovement();
        _startingCrawl = true;
        _startFrame = Time.frameCount;
        SetAnimationState(startCrawlAnimationState, 0.1f);
        _capsule.SetCapsuleSize(capsuleHeightOnCrawl, _capsule.GetCapsuleRadius());
    }

    /// <inheritdoc/>
    public override void UpdateAbility()
    {
        if (_startingCrawl) GettingDown();
        else if (_stoppingCrawl) GettingUp();
        else Crawling();
    }

    /// <inheritdoc/>
    public override void OnStopAbility()
    {
        _startingCrawl = false;
        _stoppingCrawl = false;
        if (_crouch is null || !_crouch.KeepCrouchedUnderCeiling()) _capsule.ResetCapsuleSize();
    }
}
