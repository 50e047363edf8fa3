/// <summary>A screen that shows the stored coins and redraws them when they change (the character
/// selection screen).</summary>
public interface ICoinDisplay
{
    /// <summary>Reads "Coins" again and redraws it.</summary>
    void UpdateCoins();
}
