using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Player;

/// <summary>Keeps a character's walking and idle animations in step with the saved "ispressing" flag.</summary>
public sealed class walk_control : Script
{
    public AnimationController? anim;

    protected override void OnFrame()
    {
        if (anim is null) return;
        bool walking = Prefs.GetInt(PrefKeys.IsPressing) == 1;
        anim.SetBool("walking", walking);
        anim.SetBool("idle", !walking);
    }

    public void Idle() => Prefs.SetInt(PrefKeys.IsPressing, 0);
}
