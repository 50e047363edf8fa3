using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

/// <summary>
/// Scene files name surfaces and looks in lower case with dashes ("roof-tiles"); anything else is
/// the loader's error listing the names it knows.
/// </summary>
public static class SceneNames
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Scene files may name surfaces before anything else touches rendering.")]
    internal static void Install()
    {
        Register<SurfaceKind>("surface");
        Register<LookPreset>("look");
    }

    static void Register<T>(string what) where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        string[] names = Array.ConvertAll(values, v => Of(v));
        string known = string.Join(", ", names);
        SceneLoader.RegisterConverter(typeof(T), (json, ctx) =>
        {
            if (json.ValueKind == JsonValueKind.String)
            {
                int i = Array.IndexOf(names, json.GetString());
                if (i >= 0) return values[i];
            }
            throw ctx.Fail($"unknown {what} {Describe(json)} (expected one of {known})");
        });
    }

    /// <summary>The scene file's name of a value: "RoofTiles" is "roof-tiles".</summary>
    public static string Of<T>(T value) where T : struct, Enum
    {
        string s = value.ToString();
        var b = new StringBuilder(s.Length + 4);
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsUpper(s[i]) && i > 0) b.Append('-');
            b.Append(char.ToLowerInvariant(s[i]));
        }
        return b.ToString();
    }

    static string Describe(JsonElement v) => v.ValueKind == JsonValueKind.String ? $"\"{v.GetString()}\"" : v.ValueKind.ToString().ToLowerInvariant();
}
