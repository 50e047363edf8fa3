/// <summary>A finish's time against the stored best: the best after it and whether this run set it.</summary>
public readonly record struct LevelRecord(float BestSeconds, bool IsNewBest);
