namespace Woofhold.Engine;

/// <summary>Feeds the player's input into the engine at the start of each frame.</summary>
public interface IInputSource
{
    void Feed(InputState input);
}
