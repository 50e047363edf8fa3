/*
 * Drives the character selection screen by pressing its buttons and checks the visible objects,
 * the stored prefs and the log after each step. SelectionRun opens the screen and finds objects by
 * name; prefs that a case depends on are set before Open. The tests cover a first start, buying,
 * paging, and the special path of character 1, which an unlock panel can release without coins.
 */
namespace Ledgecat.Game.Tests.CharacterSelection;

public sealed class CharacterSelectionTests : IDisposable
{
    readonly SelectionRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_fresh_installation_shows_the_ginger_cat_owned_with_no_coins()
    {
        _run.Open();

        Assert.Equal(1, PrefKeys.Character(0).Get());
        Assert.Equal(0, PrefKeys.CurrentCarNo.Get());
        Assert.Equal(["Cat Ginger"], _run.ModelsShown());
        Assert.Equal("Ginger", SelectionRun.TextOf("Car Name"));
        Assert.Equal("0", SelectionRun.TextOf("My Coins"));
        Assert.True(SelectionRun.Shown("Owned"));
        // The terms are joined with "or", so a single one of these being visible fails the test.
        Assert.False(SelectionRun.Shown("Buy") || SelectionRun.Shown("Price Tag") || SelectionRun.Shown("Unlock Panel") || SelectionRun.Shown("Not Enough Coins"));
        Assert.Contains("Car0is unlocked", SelectionRun.Logged);
    }

    /// <summary>
    /// Character 2 costs 500 and character 3 costs 750, so 1000 coins leave 250, while 499 are
    /// refused and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(500, 2, 0, true)]      // exactly the price: bought, nothing left
    [InlineData(1000, 3, 250, true)]
    [InlineData(499, 2, 499, false)]   // one coin short
    [InlineData(0, 3, 0, false)]
    public void Buying_takes_the_price_when_the_coins_suffice_and_shows_the_panel_when_not(int coins, int character, int left, bool bought)
    {
        PrefKeys.Coins.Set(coins);
        _run.Open();
        while (_run.Screen.Index < character) _run.Press("Right");
        // Both characters bought here start locked, so the button must be on offer before it is
        // pressed.
        Assert.True(SelectionRun.Shown("Buy") && SelectionRun.Shown("Price Tag"));

        _run.Press("Buy");

        Assert.Equal(left, PrefKeys.Coins.Get());
        Assert.Equal(bought ? 1 : 0, PrefKeys.Character(character).Get());
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), SelectionRun.TextOf("My Coins"));
        Assert.Equal(!bought, SelectionRun.Shown("Not Enough Coins"));
        Assert.Equal(bought, SelectionRun.Shown("Owned"));
        Assert.Equal(!bought, SelectionRun.Shown("Buy"));
        Assert.Equal(bought ? character : 1, PrefKeys.CurrentCarNo.Get()); // paging over character 1 chose it
        Assert.Contains(bought ? "Congratulation" : "Not Enough Coins", SelectionRun.Logged);
        // The logged sum is the balance before the purchase: 1000 in the second case, although 250
        // remain.
        Assert.Contains("MyCoins: " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture), SelectionRun.Logged);

        if (!bought)
        {
            _run.Press("Not Enough OK");
            Assert.False(SelectionRun.Shown("Not Enough Coins"));
        }
    }

    [Fact]
    public void Paging_stops_at_either_end_and_logs_the_index()
    {
        _run.Open();
        _run.Press("Left");
        Assert.Equal(0, _run.Screen.Index);
        Assert.Equal(["Cat Ginger"], _run.ModelsShown());
        // A press at the end still logs, first the unchanged index and then the button.
        Assert.Equal(["Current CH index0", "Left Pressed"], SelectionRun.Logged[^2..]);

        // Three presses reach the last index, 3; the fourth finds nothing beyond it, so the same
        // cat is expected twice.
        string[] names = ["Cat Tuxedo", "Cat Grey Tabby", "Cat Snowball", "Cat Snowball"];
        foreach (string expected in names)
        {
            _run.Press("Right");
            Assert.Equal([expected], _run.ModelsShown());
        }
        Assert.Equal(3, _run.Screen.Index);
        Assert.Equal("Current CH index3", SelectionRun.Logged[^1]);
        Assert.Equal("Snowball", SelectionRun.TextOf("Car Name"));
        Assert.Equal("750", SelectionRun.TextOf("Car Price"));

        // A single step back shows character 2, which proves that the refused press did not push
        // the index past the end.
        _run.Press("Left");
        Assert.Equal(["Cat Grey Tabby"], _run.ModelsShown());
    }

    [Fact]
    public void Character_one_is_chosen_while_locked_and_released_by_the_unlock_panel()
    {
        _run.Open();
        _run.Press("Right");

        // Paging alone stores the choice, before the cat is owned.
        Assert.Equal(1, PrefKeys.CurrentCarNo.Get());
        Assert.True(SelectionRun.Shown("Unlock Panel"));
        // For this character the unlock panel takes the place of the buy button and the price.
        Assert.False(SelectionRun.Shown("Buy") || SelectionRun.Shown("Owned") || SelectionRun.Shown("Price Tag"));

        _run.Press("Unlock");

        // The release is kept in a pref of its own, and no coins are needed for it.
        Assert.Equal(1, PrefKeys.BabyUnlocked.Get());
        Assert.True(SelectionRun.Shown("Owned"));
        Assert.False(SelectionRun.Shown("Unlock Panel"));
        // A first run counts as released today already; the panel still releases the cat.
        Assert.Contains("Item has already been unlocked today.", SelectionRun.Logged);
        Assert.Equal("-----Baby Unlocked", SelectionRun.Logged[^1]);
    }

    [Fact]
    public void Reopening_on_character_one_shows_its_ordinary_presentation()
    {
        _run.Open();
        _run.Press("Right");
        // Switching the object off and on reopens the screen within the same run, with the prefs
        // left as they are.
        _run.Screen.gameObject.SetActive(false);
        _run.Screen.gameObject.SetActive(true);

        Assert.Equal(1, _run.Screen.Index);
        Assert.False(SelectionRun.Shown("Unlock Panel"));
        // Paging onto character 1 brings up the unlock panel, but reopening on it does not: it is
        // then offered for sale like the other locked cats.
        Assert.True(SelectionRun.Shown("Buy"));
        Assert.Equal("Car1is locked", SelectionRun.Logged[^1]);
    }
}
