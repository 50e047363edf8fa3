using Ledgecat.Engine;

/// <summary>
/// Where the mediation wrapper sends what a rewarded advertisement pays beyond coins. The level
/// controller and the character selection screen register here when they are created; a listener
/// whose object has been destroyed counts as absent, so a revive earned after leaving the level
/// pays nothing.
/// </summary>
public static class RewardListeners
{
    /// <summary>The level being played, if any.</summary>
    public static ILevelRewards? Level { get; set; }

    /// <summary>The screen showing the coins, if any.</summary>
    public static ICoinDisplay? Coins { get; set; }

    static RewardListeners() => Runtime.Resetting += () =>
    {
        Level = null;
        Coins = null;
    };

    /// <summary>The level, when it is still there.</summary>
    public static ILevelRewards? LiveLevel => Live(Level);

    /// <summary>The coin screen, when it is still there.</summary>
    public static ICoinDisplay? LiveCoins => Live(Coins);

    static T? Live<T>(T? listener) where T : class =>
        listener is EngineObject o && !EngineObject.Exists(o) ? null : listener;
}
