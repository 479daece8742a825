namespace Woofhold.Game.Content.Menu;

/// <summary>The four dogs of the carousel, in carousel order.</summary>
public enum MenuDogBreed { GoldenRetriever, Dalmatian, Husky, Beagle }
