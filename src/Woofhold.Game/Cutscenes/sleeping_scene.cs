namespace Woofhold.Game.Cutscenes;

/// <summary>The player's dog sitting by its house.</summary>
#pragma warning disable CS8981
public sealed class sleeping_scene : DogCopyScene
#pragma warning restore CS8981
{
    protected override string Pose => "Sit";
}
