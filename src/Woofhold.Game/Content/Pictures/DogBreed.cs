/*
 * Describes each dog as data that DogArt reads while painting: colours for the parts, plus flags
 * for ear shape and spots. As a record it compares by value, so a copy with one changed colour no
 * longer equals Beagle or Husky and loses the markings DogArt draws for them.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Pictures;

/// <summary>The family's four dogs and the colours they are drawn in.</summary>
internal sealed record DogBreed(string Name, Color Coat, Color Light, Color Ears, Color Patches, bool PointyEars, bool Spotted, Color Eyes)
{
    public static readonly DogBreed Golden = new("golden retriever", Color.FromHex("#E9A646"), Color.FromHex("#F8DDA6"),
        Color.FromHex("#C98232"), Color.FromHex("#C98232"), PointyEars: false, Spotted: false, Color.FromHex("#3A2312"));

    public static readonly DogBreed Dalmatian = new("dalmatian", Color.FromHex("#FBFAF4"), Color.FromHex("#FFFFFF"),
        Color.FromHex("#2A2626"), Color.FromHex("#262222"), PointyEars: false, Spotted: true, Color.FromHex("#3A2312"));

    public static readonly DogBreed Husky = new("husky", Color.FromHex("#6F7F93"), Color.FromHex("#F5F7FA"),
        Color.FromHex("#5B6A7E"), Color.FromHex("#5B6A7E"), PointyEars: true, Spotted: false, Color.FromHex("#3C9BE0"));

    /// <summary>
    /// Patches is darker than Ears because it paints the markings on the body.
    /// </summary>
    public static readonly DogBreed Beagle = new("beagle", Color.FromHex("#C07A36"), Color.FromHex("#FCF9F1"),
        Color.FromHex("#9A5A22"), Color.FromHex("#2C2522"), PointyEars: false, Spotted: false, Color.FromHex("#3A2312"));
}
