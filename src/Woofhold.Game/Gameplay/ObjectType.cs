using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Marks a thing the dog can hit in a destruction level: which task it counts for and the coins it pays.</summary>
public sealed class ObjectType : Script
{
    [NotCopied]
    public bool isTriggered;

    public Task_Type task_Type;
    public int Reward;
}
