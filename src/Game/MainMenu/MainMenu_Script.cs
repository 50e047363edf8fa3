using Ledgecat.Engine;
using Ledgecat.Engine.UI;

/// <summary>
/// The main menu: switches its screens, links to the store, quits, and loads the chosen level behind
/// the loading screen's bar (the loading routine is in MainMenu_Script.Loading.cs).
/// </summary>
public partial class MainMenu_Script : MonoBehaviour
{
    /// <summary>The main menu screen.</summary>
    public GameObject? MainMenuAScreen;

    /// <summary>The character selection screen when it lives in this scene; otherwise <see cref="characterSelectionScene"/> is loaded.</summary>
    public GameObject? CharactorSelectionScreen;

    /// <summary>The loading screen with the bar.</summary>
    public GameObject? LoadingScreen;

    /// <summary>The quit confirmation panel.</summary>
    public GameObject? Exit;

    /// <summary>The camera showing the menu's backdrop.</summary>
    public GameObject? menuCAM;

    /// <summary>The level <see cref="PlayNow"/> loads.</summary>
    public string sceneNameToLoad = "playground";

    /// <summary>The bar; its fill amount shows the progress.</summary>
    public Image? loadingImg;

    /// <summary>Scene loaded by <see cref="OpenCharacterSelection"/> when the screen is not part of this scene.</summary>
    public string characterSelectionScene = "CharacterSelection";

    /// <summary>The maker's name on the store's developer page.</summary>
    public string developerId = "Ledgecat Studio";

    /// <summary>Host of the store's web pages (off the phone).</summary>
    public string storeHost = "play.google.com";

    /// <summary>The level chooser screen (optional): Play shows it, each level button calls <see cref="PlayLevel"/>.</summary>
    public GameObject? LevelsScreen;

    static bool OnPhone => Application.platform == RuntimePlatform.Android;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (MenuAds.Controller is { } ads)
        {
            ads.HideAdBannerRec();
            ads.DisplayBannerAd();
        }
        OpenMainMenu();
    }

    /// <summary>This game's store page.</summary>
    public void RateUs()
    {
        if (StoreLinks.AppPage(Application.identifier, storeHost, OnPhone) is { } url) Application.OpenURL(url);
    }

    /// <summary>The maker's page in the store.</summary>
    public void MoreGames()
    {
        if (StoreLinks.DeveloperPage(developerId, storeHost, OnPhone) is { } url) Application.OpenURL(url);
    }

    /// <summary>Shows the quit confirmation, then asks for an interstitial.</summary>
    public void _Exit()
    {
        SetActive(Exit, true);
        MenuAds.Controller?.DisplayInterstitialAd();
    }

    /// <summary>Hides the quit confirmation (its "No").</summary>
    public void CloseExit() => SetActive(Exit, false);

    /// <summary>Quits the game.</summary>
    public void QuitGame() => Application.Quit();

    /// <summary>Main menu on (with its camera), the other screens off.</summary>
    public void OpenMainMenu()
    {
        SetActive(MainMenuAScreen, true);
        SetActive(CharactorSelectionScreen, false);
        SetActive(LevelsScreen, false);
        SetActive(Exit, false);
        SetActive(menuCAM, true);
    }

    /// <summary>Character selection: its screen when it is in this scene, else its own scene.</summary>
    public void OpenCharacterSelection()
    {
        AskInterstitialWhenSwitchedOn();
        if (!EngineObject.Exists(CharactorSelectionScreen))
        {
            SceneManager.LoadScene(characterSelectionScene);
            return;
        }
        SetActive(CharactorSelectionScreen, true);
        SetActive(MainMenuAScreen, false);
        SetActive(menuCAM, false);
    }

    /// <summary>The level chooser (when the scene has one).</summary>
    public void OpenLevels()
    {
        SetActive(LevelsScreen, true);
        SetActive(MainMenuAScreen, false);
    }

    /// <summary>Chooses the level to load and plays it.</summary>
    public void PlayLevel(string sceneName)
    {
        if (!string.IsNullOrWhiteSpace(sceneName)) sceneNameToLoad = sceneName;
        PlayNow();
    }

    /// <summary>Shows the loading screen and loads <see cref="sceneNameToLoad"/>.</summary>
    public void PlayNow()
    {
        AskInterstitialWhenSwitchedOn();
        SetActive(LoadingScreen, true);
        LoadSceneAsync();
    }

    /// <summary>A rewarded ad whose reward is coins.</summary>
    public void ShowRewardedAd() => MenuAds.Mediation?.ShowRewardedAd(0);

    static void AskInterstitialWhenSwitchedOn()
    {
        if (PrefKeys.ZuzedazUrorova.Get() == 1) MenuAds.Controller?.DisplayInterstitialAd();
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (EngineObject.Exists(go)) go!.SetActive(on);
    }
}
