namespace Woofhold.Game.Content.Characters;

/// <summary>The family's dogs, in the order of the saved dog choice.</summary>
public enum DogBreed
{
    GoldenRetriever = 0,
    Dalmatian = 1,
    Husky = 2,
    Beagle = 3,
}
