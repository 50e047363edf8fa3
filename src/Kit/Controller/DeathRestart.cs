using System.Collections;
using Kelvaro.Components;
using Ledgecat.Engine;

namespace Kelvaro.Controller;

/// <summary>
/// Reloads the level a short while after the player dies. A small stand-in for the level
/// controller's restart: the wait counts scaled time (a pause stops it), and dying again while a
/// reload is pending changes nothing.
/// </summary>
public class DeathRestart : MonoBehaviour
{
    /// <summary>The player; when unset, the first object tagged "Player".</summary>
    public GameObject? player;

    /// <summary>Wait between the death and the reload, seconds of scaled time.</summary>
    public float delayToRestartLevel = 3f;

    private Health? _playerHealth;
    private bool _isRestartingLevel;
    private readonly Action _restart;

    /// <summary>Creates the component with its death handler cached.</summary>
    public DeathRestart() => _restart = RestartLevel;

    /// <summary>True while a reload is pending.</summary>
    public bool IsRestartingLevel => _isRestartingLevel;

    protected override void Awake() => FindPlayer();

    protected override void OnEnable()
    {
        if (_playerHealth is not null) _playerHealth.OnDead += _restart;
    }

    protected override void OnDisable()
    {
        if (_playerHealth is not null) _playerHealth.OnDead -= _restart;
    }

    protected override void Start()
    {
        // The player may come from a template made after this object: look again once.
        if (_playerHealth is not null) return;
        FindPlayer();
        if (_playerHealth is not null) _playerHealth.OnDead += _restart;
        else Log.Error($"{name}: no player with Health to watch; the level will not restart on death.");
    }

    /// <summary>Starts the wait-and-reload unless one is pending.</summary>
    public void RestartLevel()
    {
        if (_isRestartingLevel) return;
        _isRestartingLevel = true;
        StartCoroutine(OnRestart());
    }

    private IEnumerator OnRestart()
    {
        yield return new WaitForSeconds(delayToRestartLevel);
        string scene = SceneManager.GetActiveScene().name;
        Log.Info($"Reloading {scene} after the player's death");
        SceneManager.LoadScene(scene);
        _isRestartingLevel = false;
    }

    private void FindPlayer()
    {
        if (!EngineObject.Exists(player)) player = GameObject.FindWithTag("Player");
        _playerHealth = EngineObject.Exists(player) ? player!.GetComponent<Health>() : null;
    }
}
