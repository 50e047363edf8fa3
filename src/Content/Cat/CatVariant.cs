using Ledgecat.Engine;

namespace Ledgecat.Content.Cat;

/// <summary>A coat for the cat: the colours its parts are drawn in.</summary>
/// <param name="name">Shown in the character selection.</param>
/// <param name="fur">Main coat.</param>
/// <param name="cream">Muzzle, chest and belly patch.</param>
/// <param name="paws">Front and hind paws ("socks").</param>
/// <param name="stripes">Tabby stripes, or null for a plain coat.</param>
/// <param name="tailTip">Colour of the last tail segment.</param>
/// <param name="eyes">Iris colour.</param>
/// <param name="nose">Nose and inner ears.</param>
/// <param name="beans">Toe beans (the pads under the paws).</param>
/// <param name="ears">Outer ears (the coat's points; the fur colour on most coats).</param>
public sealed record CatVariant(string name, Color fur, Color cream, Color paws, Color? stripes, Color tailTip, Color eyes, Color nose, Color beans, Color ears);
