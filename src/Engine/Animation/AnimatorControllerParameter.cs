namespace Ledgecat.Engine.Animation;

/// <summary>A named parameter of an animation controller with its default value.</summary>
public sealed class AnimatorControllerParameter
{
    /// <summary>Creates a parameter.</summary>
    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.type = type;
        nameHash = AnimatorHash.Compute(name);
    }

    /// <summary>Parameter name as scripts address it.</summary>
    public string name { get; }

    /// <summary>Hash of <see cref="name"/>.</summary>
    public int nameHash { get; }

    /// <summary>Kind of value.</summary>
    public AnimatorControllerParameterType type { get; }

    /// <summary>Starting value of a float parameter.</summary>
    public float defaultFloat { get; set; }

    /// <summary>Starting value of an int parameter.</summary>
    public int defaultInt { get; set; }

    /// <summary>Starting value of a bool parameter.</summary>
    public bool defaultBool { get; set; }
}
