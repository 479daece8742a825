using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Content.Sounds;

/// <summary>
/// Gives a car its engine: the idle and load loops and the source for the start, stop and thud,
/// each on a child of the car, with the catalogue's sounds. The running engine sits a few decibels
/// under the music.
/// </summary>
public static class EngineSoundBuilder
{
    /// <summary>The three audio sources it added, so a pause can hold them.</summary>
    public static IReadOnlyList<AudioSource> AddTo(VehicleController car)
    {
        var catalogue = SoundCatalogue.Shared;
        AudioSource Child(string name, GameSound? loop)
        {
            var source = new SceneObject(name, car.Transform).AddComponent<AudioSource>();
            if (loop is { } sound)
            {
                source.Clip = catalogue.Clip(sound);
                source.Loop = true;
                source.Volume = 0f;
            }
            else source.Volume = catalogue.Level(GameSound.EngineStart);
            return source;
        }
        car.EngineSound = Child("EngineIdle", GameSound.EngineIdle);
        car.EngineLoadSound = Child("EngineLoad", GameSound.EngineLoad);
        car.EngineEffects = Child("EngineEffects", null);
        car.StartClip = catalogue.Clip(GameSound.EngineStart);
        car.StopClip = catalogue.Clip(GameSound.EngineStop);
        car.ThudClip = catalogue.Clip(GameSound.Thud);
        car.EngineVolume = catalogue.Level(GameSound.EngineIdle);
        return new[] { car.EngineSound, car.EngineLoadSound, car.EngineEffects };
    }
}
