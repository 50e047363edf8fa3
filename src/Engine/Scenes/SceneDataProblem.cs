namespace Ledgecat.Engine.Scenes;

/// <summary>What <see cref="ISceneDataCheck"/> found: the field at fault and what is wrong with it.</summary>
public readonly record struct SceneDataProblem(string Field, string Problem);
