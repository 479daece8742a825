namespace Woofhold.Game.Cutscenes;

/// <summary>The player's dog at its bowl.</summary>
#pragma warning disable CS8981
public sealed class eating_scene : DogCopyScene
#pragma warning restore CS8981
{
    protected override string Pose => "Eating";
}
