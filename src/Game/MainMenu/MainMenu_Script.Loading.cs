using System.Collections;
using Ledgecat.Engine;

// The loading routine: the bar fills to 0.99 in about two seconds whatever the real progress, and
// the level is let in two seconds after it is ready, so the bar is never seen full.
public partial class MainMenu_Script
{
    /// <summary>Steps of the bar (each 0.02 s of scaled time).</summary>
    public const int BarSteps = 100;

    /// <summary>Seconds per bar step.</summary>
    public const float BarStepSeconds = 0.02f;

    /// <summary>Seconds between the level being ready and its activation.</summary>
    public const float ActivationDelay = 2f;

    /// <summary>Starts the loading routine only (no screen change, no ad).</summary>
    public void LoadSceneAsync() => StartCoroutine(LoadingRoutine());

    IEnumerator LoadingRoutine()
    {
        var load = SceneManager.LoadSceneAsync(sceneNameToLoad);
        load.allowSceneActivation = false;
        SetBar(0f);
        for (int i = 1; i <= BarSteps; i++)
        {
            yield return new WaitForSeconds(BarStepSeconds);
            if (i <= BarSteps - 1) SetBar(i / (float)BarSteps);
        }
        while (!load.isDone)
        {
            if (Mathf.Clamp01(load.progress / 0.9f) >= 1f)
            {
                yield return new WaitForSeconds(ActivationDelay);
                load.allowSceneActivation = true;
            }
            yield return null;
        }
        // A level file that cannot be read leaves the player on the menu, not on a stuck bar.
        if (load.error is not null)
        {
            SetActive(LoadingScreen, false);
            OpenMainMenu();
        }
    }

    void SetBar(float fill)
    {
        if (EngineObject.Exists(loadingImg)) loadingImg!.fillAmount = fill;
    }
}
