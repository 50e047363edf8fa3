namespace Ledgecat.Content.Cat;

/// <summary>Which colour of a <see cref="CatVariant"/> a model part takes.</summary>
public enum CoatRole
{
    /// <summary>Main coat (bands down the body on striped coats).</summary>
    Fur,
    /// <summary>Muzzle, chest, belly.</summary>
    Cream,
    /// <summary>Paws.</summary>
    Paws,
    /// <summary>Tabby stripes (hidden on plain coats).</summary>
    Stripes,
    /// <summary>Tail tip.</summary>
    TailTip,
    /// <summary>Iris.</summary>
    Eyes,
    /// <summary>White of the eye, eye glints and whiskers.</summary>
    EyeWhite,
    /// <summary>Pupil.</summary>
    Pupil,
    /// <summary>Nose and inner ears.</summary>
    Nose,
    /// <summary>Toe beans.</summary>
    Beans,
    /// <summary>Outer ears.</summary>
    Ears,
    /// <summary>Eyelids (the fur colour; shown only while blinking).</summary>
    Lids,
    /// <summary>The coat on the limbs and tail (rings round them on striped coats).</summary>
    Limbs,
}
