using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>Registers the characters' animation controllers under the names the levels load them by.</summary>
public static class CharacterControllers
{
    private static readonly Lazy<bool> Registered = new(() =>
    {
        AnimationControllers.Register(DogController.Name, () => DogController.Create());
        AnimationControllers.Register(DogController.Swimming, () => DogController.Create(DogController.Swimming, startState: "Swim"));
        AnimationControllers.Register(PersonController.Name, () => PersonController.Create());
        AnimationControllers.Register(PersonController.Basket, () => PersonController.Create(PersonController.Basket, carrying: true));
        return true;
    });

    /// <summary>Makes the controllers loadable by name (once; later calls do nothing).</summary>
    public static void RegisterAll() => _ = Registered.Value;

    /// <summary>The controller called <paramref name="name"/>, registering the characters' controllers first.</summary>
    internal static RuntimeController? Load(string name)
    {
        RegisterAll();
        return AnimationControllers.Load(name);
    }
}
