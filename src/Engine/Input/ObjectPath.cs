using System.Text;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine.Input;

/// <summary>
/// An object's place in the hierarchy as "Root/Child/Name": how a recorded click names the button it went to,
/// so the replay finds the same one however many buttons share a name.
/// </summary>
public static class ObjectPath
{
    /// <summary>The path of <paramref name="go"/>, its root's name first.</summary>
    public static string Of(GameObject go)
    {
        var names = new List<string>();
        for (Transform? t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        var sb = new StringBuilder();
        for (var i = names.Count - 1; i >= 0; i--)
        {
            sb.Append(names[i]);
            if (i > 0) sb.Append('/');
        }
        return sb.ToString();
    }

    /// <summary>The first active object whose path is <paramref name="path"/>, or null.</summary>
    public static GameObject? Find(string path)
    {
        var slash = path.LastIndexOf('/');
        var leaf = slash < 0 ? path : path[(slash + 1)..];
        foreach (var go in SceneManager.AllObjects())
            if (go.name == leaf && go.activeInHierarchy && Of(go) == path) return go;
        return null;
    }
}
