using System.Text.Json;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// Reads a field value of a type the loader does not know (an animation controller by name, an
/// audio clip). Registered with <see cref="SceneLoader.RegisterConverter"/>. Throw
/// <see cref="SceneValueContext.Fail"/> for a bad value; while only checking
/// (<see cref="SceneValueContext.building"/> false) the result is discarded.
/// </summary>
public delegate object? SceneValueConverter(JsonElement value, SceneValueContext context);
