using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Something that scores each time the player runs into it, up to <see cref="max_collisons"/> times.</summary>
public sealed class Collison_count : Script
{
    [NotCopied] public int Count;
    public int Destroy_point;
    public int max_collisons = 3;
    [NotCopied] public string NameofObj = "";
    [NotCopied] public bool isDestroyed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player") || isDestroyed) return;
        Log.Info("Collding with this trigger" + other);
        Count++;
        NameofObj = Owner.Name;
        Gameplay_Script_Handler.gsh?.Show_Total_collisions(Count, Destroy_point, NameofObj);
        isDestroyed = Count >= max_collisons;
    }
}
