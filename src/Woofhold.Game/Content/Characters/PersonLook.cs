/*
 * Holds the colours, hair, skirt and scale that PersonBuilder reads to build a person, plus
 * ready-made looks. Being a record, a look can be varied with a copy, as BuildInShirt does to
 * whiten the shirt under a texture.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>How one member of the family (or a passer-by) looks: colours, hair, a skirt, and size.</summary>
public sealed record PersonLook(
    string Name,
    Color Skin,
    Color Hair,
    Color Shirt,
    Color Legs,
    Color Shoes,
    bool LongHair = false,
    bool Skirt = false,
    float Scale = 1f)
{
    /// <summary>
    /// Skirt makes the builder colour the hips and skirt from Shirt, darkened to 0.85, and the legs
    /// from Skin.
    /// </summary>
    public static readonly PersonLook Mother = new("Mother", Color.FromHex("#E9B99A"), Color.FromHex("#5A3420"),
        Color.FromHex("#E0645A"), Color.FromHex("#3E5C8C"), Color.FromHex("#6B3A2A"), LongHair: true, Skirt: true);

    public static readonly PersonLook Father = new("Father", Color.FromHex("#D9A27E"), Color.FromHex("#2E2520"),
        Color.FromHex("#4F86C6"), Color.FromHex("#3A3F4A"), Color.FromHex("#2A2A2A"));

    /// <summary>
    /// Scale shrinks the whole model: 0.68 of 1.75 is about 1.19 tall.
    /// </summary>
    public static readonly PersonLook Son = new("Son", Color.FromHex("#EDC0A0"), Color.FromHex("#7A4A22"),
        Color.FromHex("#5DBB63"), Color.FromHex("#2F4F7F"), Color.FromHex("#E8E8E8"), Scale: 0.68f);

    public static readonly PersonLook Worker = new("Worker", Color.FromHex("#C98E6A"), Color.FromHex("#1F1A17"),
        Color.FromHex("#F2A93B"), Color.FromHex("#475A6E"), Color.FromHex("#4A3524"));
}
