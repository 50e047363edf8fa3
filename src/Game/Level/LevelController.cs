using System.Collections;
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Storage;

/// <summary>
/// The flow of one level: the last checkpoint, the reload after a death, the revive and hint
/// rewards, pause and resume, leaving, and the timed interstitial (Timer_AD in LevelController.Timer.cs).
/// Every ad call is skipped when its singleton is absent, so a level also runs without ads.
/// </summary>
public partial class LevelController : MonoBehaviour, ILevelRewards
{
    /// <summary>The controller of the loaded level; never cleared.</summary>
    public static LevelController? instance;

    /// <summary>The pause screen.</summary>
    public GameObject? PausePanel;

    /// <summary>The player; when unset, the first object tagged "Player".</summary>
    public GameObject? player;

    /// <summary>Seconds of scaled time between the death and the reload.</summary>
    public float delayToRestartLevel = 3f;

    /// <summary>The hint path's markers, switched on by <see cref="ShowHint"/>.</summary>
    public GameObject[] Path = [];

    /// <summary>The notice shown in the last seconds before a timed interstitial.</summary>
    public GameObject? Ad_loading;

    Health? _playerHealth;
    bool _isRestartingLevel;
    bool _subscribed;
    readonly Action _restart;

    /// <summary>The checkpoint a revive returns to; replaced by every checkpoint entered.</summary>
    public GameObject? CurrentCheckPoint;

    /// <summary>The timer has shown its first interstitial in this level.</summary>
    public bool isFirstAd;

    /// <summary>Real seconds the mover stays off before the revive's move.</summary>
    public const float ReviveOffSeconds = 0.5f;

    /// <summary>Real seconds between the revive's move and the mover switched on.</summary>
    public const float ReviveSettleSeconds = 0.3f;

    /// <summary>Creates the component with its death handler cached.</summary>
    public LevelController() => _restart = RestartLevel;

    static LevelController() => Runtime.Resetting += () => instance = null;

    /// <summary>True while a reload is pending.</summary>
    public bool IsRestartingLevel => _isRestartingLevel;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        RewardListeners.Level = this;
        FindPlayer();
        SetActive(Ad_loading, false);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Subscribe();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (_subscribed && _playerHealth is not null) _playerHealth.OnDead -= _restart;
        _subscribed = false;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // The cat may come from a template made after this object: look once more.
        if (_playerHealth is null)
        {
            FindPlayer();
            Subscribe();
            if (_playerHealth is null) Log.Error($"{name}: no player with Health; the level will not restart on death.");
        }
        // The kit's stand-in restarter (levels made before this controller) would reload a second
        // time; by now every object of the scene exists.
        foreach (var standIn in FindObjectsOfType<DeathRestart>()) standIn.enabled = false;
        if (MenuAds.Controller is { } ads)
        {
            ads.HideAdBannerRec();
            ads.DisplayBannerAd();
        }
        StartCoroutine(Timer_AD());
        SetActive(Ad_loading, false);
    }

    /// <summary>Starts the wait-and-reload unless one is pending (the player's death).</summary>
    public void RestartLevel()
    {
        if (_isRestartingLevel) return;
        _isRestartingLevel = true;
        StartCoroutine(OnRestart());
    }

    IEnumerator OnRestart()
    {
        yield return new WaitForSeconds(delayToRestartLevel);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        _isRestartingLevel = false;
    }

    /// <summary>Leaves the level for the scene <paramref name="sceneName"/> (a menu button).</summary>
    public void LoadScene(string sceneName)
    {
        Time.timeScale = 1f;
        MenuAds.Controller?.DisplayInterstitialAd();
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>A rewarded ad whose reward is a revive (the revive button).</summary>
    public void ShowRewardedAd() => MenuAds.Mediation?.ShowRewardedAd(2);

    /// <summary>A rewarded ad whose reward is the hint (the hint button).</summary>
    public void ShowRewardedHint() => MenuAds.Mediation?.ShowRewardedAd(1);

    /// <summary>Puts the player back at <see cref="CurrentCheckPoint"/> (a revive reward).</summary>
    public void Revive() => StartCoroutine(ReSpawn());

    IEnumerator ReSpawn()
    {
        var mover = PlayerMover();
        if (mover is not null) mover.enabled = false;
        yield return new WaitForSecondsRealtime(ReviveOffSeconds);
        // No checkpoint: nowhere to go, the player stays where it is.
        if (EngineObject.Exists(CurrentCheckPoint) && EngineObject.Exists(player))
            player!.transform.position = CurrentCheckPoint!.transform.position;
        else
            Log.Info($"{name}: a revive without a checkpoint leaves the player where it is");
        yield return new WaitForSecondsRealtime(ReviveSettleSeconds);
        if (EngineObject.Exists(mover)) mover!.enabled = true;
        Log.Info("Revived To Current CheckPoint");
    }

    /// <summary>Switches the hint path on (a hint reward).</summary>
    public void ShowHint()
    {
        PlatformSdks.Analytics.NewDesignEvent("Hint");
        foreach (var marker in Path) SetActive(marker, true);
    }

    /// <summary>One interstitial request (a button).</summary>
    public void ShowInterstitialAd() => MenuAds.Controller?.DisplayInterstitialAd();

    /// <summary>An interstitial, the pause screen, and time stopped.</summary>
    public void PauseGame()
    {
        MenuAds.Controller?.DisplayInterstitialAd();
        Log.Info("Ad on Pause");
        SetActive(PausePanel, true);
        Time.timeScale = 0f;
    }

    /// <summary>Back to the game from the pause screen.</summary>
    public void ResumeGame()
    {
        if (PrefKeys.ZuzedazUrorova.Get() == 1) MenuAds.Controller?.DisplayInterstitialAd();
        Time.timeScale = 1f;
        SetActive(PausePanel, false);
    }

    /// <summary>A checkpoint the player entered (<see cref="ItemDetector_Script"/>).</summary>
    internal void EnteredCheckPoint(GameObject checkPoint)
    {
        CurrentCheckPoint = checkPoint;
        string text = "CheckPoint" + checkPoint.name;
        PlatformSdks.Analytics.NewDesignEvent(text);
        Log.Info(text);
    }

    Behaviour? PlayerMover() =>
        !EngineObject.Exists(player) ? null
        : (Behaviour?)player!.GetComponent<Mover>() ?? player!.GetComponent<RigidbodyMover>();

    void FindPlayer()
    {
        if (!EngineObject.Exists(player)) player = GameObject.FindWithTag("Player");
        _playerHealth = EngineObject.Exists(player) ? player!.GetComponent<Health>() : null;
    }

    void Subscribe()
    {
        if (_subscribed || _playerHealth is null || !enabled) return;
        _playerHealth.OnDead += _restart;
        _subscribed = true;
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (EngineObject.Exists(go)) go!.SetActive(on);
    }
}
