using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>Registers the characters' animation controllers under the names the levels load them by.</summary>
public static class CharacterControllers
{
    /// <summary>Makes the controllers loadable by name in <paramref name="host"/>.</summary>
    public static void RegisterAll(GameHost host)
    {
        var controllers = host.Animations;
        controllers.Register(DogController.Name, () => DogController.Create());
        controllers.Register(DogController.Swimming, () => DogController.Create(DogController.Swimming, startState: "Swim"));
        controllers.Register(PersonController.Name, () => PersonController.Create());
        controllers.Register(PersonController.Basket, () => PersonController.Create(PersonController.Basket, carrying: true));
    }

    /// <summary>The controller called <paramref name="name"/> in the host being built, registering the characters' controllers first if a test skipped the install.</summary>
    internal static RuntimeController? Load(string name)
    {
        var host = GameHost.Current ?? throw new InvalidOperationException("Characters are built inside a running host.");
        if (!host.Animations.IsRegistered(name)) RegisterAll(host);
        return host.Animations.Load(name);
    }
}
