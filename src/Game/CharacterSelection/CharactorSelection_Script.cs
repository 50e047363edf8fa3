using System.Globalization;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

/// <summary>
/// The character selection screen: pages through <see cref="Cars"/>, shows each one's name and
/// price, buys locked ones with "Coins" and makes an unlocked one the one played ("CurrentCarNo").
/// Character 1 is not sold: it is released through the unlock panel (<see cref="CharacterUnlockManager"/>).
/// </summary>
public class CharactorSelection_Script : MonoBehaviour
{
    /// <summary>The characters in display order; the array position is the character number.</summary>
    public CarsSpecification[] Cars = [];

    /// <summary>Shows the name of the character on display.</summary>
    public Text? CarName_Text;

    /// <summary>Shows its price while it is locked.</summary>
    public Text? CarPrice_Text;

    /// <summary>The buy button.</summary>
    public GameObject? Buy_btn;

    /// <summary>Goes on with the character on display (shown once it is unlocked).</summary>
    public GameObject? Next_btn;

    /// <summary>The price badge.</summary>
    public GameObject? Price_Tag;

    /// <summary>Shows the coin balance.</summary>
    public Text? MyCoins_Text;

    /// <summary>Shown when a purchase fails for lack of coins.</summary>
    public GameObject? Not_Enough_Coins;

    /// <summary>Number of the character on display; kept while the scene lives.</summary>
    public int Index;

    /// <summary>The selection screen of the loaded scene.</summary>
    public static CharactorSelection_Script? instance;

    /// <summary>The unlock panel of character 1.</summary>
    public GameObject? uNLOCKtIMER;

    static CharactorSelection_Script() => Runtime.Resetting += () => instance = null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        instance = this;
        UpdateCoins();
        SetShown(uNLOCKtIMER, false);
    }

    /// <inheritdoc/>
    protected override void Start() => SetShown(Not_Enough_Coins, false);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        PrefKeys.Character(0).Set(1);
        // 0, not Index: reopening on character 1 shows its ordinary presentation.
        ShowCurrentCar(0);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The previous character, if any.</summary>
    public void Left()
    {
        if (Index > 0 && Index < Cars.Length)
        {
            SetShown(Cars[Index]?.CarModel, false);
            Index--;
            ShowCurrentCar(Index);
        }
        Log.Info("Current CH index" + Decimal(Index));
        Log.Info("Left Pressed");
    }

    /// <summary>The next character, if any; paging stops at the last.</summary>
    public void Right()
    {
        if (Index >= 0 && Index < Cars.Length - 1)
        {
            SetShown(Cars[Index]?.CarModel, false);
            Index++;
            ShowCurrentCar(Index);
        }
        Log.Info("Current CH index" + Decimal(Index));
    }

    /// <summary>Buys the character on display with coins, or shows the not-enough-coins panel.</summary>
    public void Buy()
    {
        if (Current() is not { } car) return;
        int balance = PrefKeys.Coins.Get();
        Log.Info(Decimal(Index));
        Log.Info("MyCoins: " + Decimal(balance));
        if (balance < car.CarPrice)
        {
            Log.Info("Not Enough Coins");
            SetShown(Not_Enough_Coins, true);
        }
        else
        {
            PrefKeys.Coins.Set(balance - car.CarPrice);
            PrefKeys.Character(Index).Set(1);
            Log.Info("Congratulation");
        }
        ShowCurrentCar(Index);
    }

    /// <summary>Hides the not-enough-coins panel.</summary>
    public void Turnoff() => SetShown(Not_Enough_Coins, false);

    /// <summary>Writes the "Coins" balance into the coin text.</summary>
    public void UpdateCoins()
    {
        if (MyCoins_Text is not null) MyCoins_Text.text = Decimal(PrefKeys.Coins.Get());
    }

    /// <summary>
    /// Refreshes the screen for <see cref="Index"/>; <paramref name="i"/> = 1 shows character 1's
    /// unlock-panel presentation.
    /// </summary>
    public void ShowCurrentCar(int i)
    {
        if (Current() is not { } car)
        {
            Log.Error($"Character selection: no character {Index} (the screen lists {Cars.Length})");
            return;
        }
        foreach (var c in Cars) SetShown(c?.CarModel, false);
        SetShown(car.CarModel, true);

        switch (PrefKeys.Character(Index).Get())
        {
            case 1:
                ShowUnlocked(true);
                Log.Info("Car" + Decimal(Index) + "is unlocked");
                PrefKeys.CurrentCarNo.Set(Index);
                break;
            case 0:
                ShowUnlocked(false);
                if (CarPrice_Text is not null) CarPrice_Text.text = Decimal(car.CarPrice);
                Log.Info("Car" + Decimal(Index) + "is locked");
                break;
        }
        if (CarName_Text is not null) CarName_Text.text = car.CarName;

        if (i != 1)
        {
            SetShown(uNLOCKtIMER, false);
            return;
        }
        SetShown(Buy_btn, false);
        SetShown(Price_Tag, false);
        SetShown(Next_btn, false);
        SetShown(uNLOCKtIMER, true);
        if (PrefKeys.BabyUnlocked.Get() == 1)
        {
            SetShown(Next_btn, true);
            SetShown(uNLOCKtIMER, false);
            Log.Info("-----Baby Unlocked");
        }
        // Character 1 becomes the one played even while it is still locked.
        PrefKeys.CurrentCarNo.Set(1);
    }

    private CarsSpecification? Current() => Index >= 0 && Index < Cars.Length ? Cars[Index] : null;

    private void ShowUnlocked(bool unlocked)
    {
        SetShown(Price_Tag, !unlocked);
        SetShown(Next_btn, unlocked);
        SetShown(Buy_btn, !unlocked);
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    internal static void SetShown(GameObject? go, bool on)
    {
        if (EngineObject.Exists(go)) go.SetActive(on);
    }
}
