using System.Text;

namespace Ledgecat.Engine.Scenes;

/// <summary>
/// A scene or template file that cannot be built. The message names the file and, where they
/// apply, the object, the component and the field, then the problem:
/// <c>scenes/Level1.json: object "Ledge", component "Kelvaro.Climbing.Ledge", field "width": expected a number, got "wide"</c>.
/// </summary>
public sealed class SceneLoadException : Exception
{
    /// <summary>Creates the error; parts that do not apply are null.</summary>
    public SceneLoadException(string file, string? objectName, string? componentName, string? fieldName, string problem, Exception? inner = null)
        : base(Compose(file, objectName, componentName, fieldName, problem), inner)
    {
        File = file;
        ObjectName = objectName;
        ComponentName = componentName;
        FieldName = fieldName;
        Problem = problem;
    }

    /// <summary>The file at fault (as given to the loader).</summary>
    public string File { get; }

    /// <summary>The object's id or name, or null.</summary>
    public string? ObjectName { get; }

    /// <summary>The component's type name, or null.</summary>
    public string? ComponentName { get; }

    /// <summary>The field (a path such as "points[2].x" inside lists and records), or null.</summary>
    public string? FieldName { get; }

    /// <summary>What is wrong.</summary>
    public string Problem { get; }

    private static string Compose(string file, string? obj, string? comp, string? field, string problem)
    {
        var sb = new StringBuilder(file);
        var sep = ": ";
        if (obj != null) { sb.Append(sep).Append("object \"").Append(obj).Append('"'); sep = ", "; }
        if (comp != null) { sb.Append(sep).Append("component \"").Append(comp).Append('"'); sep = ", "; }
        if (field != null) { sb.Append(sep).Append("field \"").Append(field).Append('"'); }
        return sb.Append(": ").Append(problem).ToString();
    }
}
