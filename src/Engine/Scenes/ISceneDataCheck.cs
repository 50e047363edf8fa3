namespace Ledgecat.Engine.Scenes;

/// <summary>
/// A component whose values must hold together beyond their types (a gravity that pulls down, one
/// height above another). Before building anything the loader fills a scratch copy with the
/// file's plain values (numbers, switches, vectors; references stay unset) and asks it: a problem
/// fails the load with the loader's error naming file, object, component and field.
/// </summary>
public interface ISceneDataCheck
{
    /// <summary>The first field whose value cannot work, or null when all is well.</summary>
    SceneDataProblem? CheckSceneData();
}
