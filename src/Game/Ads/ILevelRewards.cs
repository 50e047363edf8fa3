/// <summary>What a level does with the rewards a rewarded advertisement pays inside it: a hint and a
/// revive. The level controller implements it and registers itself in <see cref="RewardListeners"/>.</summary>
public interface ILevelRewards
{
    /// <summary>Shows the level's hint.</summary>
    void ShowHint();

    /// <summary>Puts the dead cat back at its last checkpoint.</summary>
    void Revive();
}
