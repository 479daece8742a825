using Woofhold.Engine;

namespace Woofhold.Game.Player;

/// <summary>Keeps a character's walking and idle animations in step with the saved "ispressing" flag.</summary>
public sealed class walk_control : Script
{
    public AnimationController? anim;

    protected override void OnFrame()
    {
        if (anim is null) return;
        bool walking = Prefs.GetInt("ispressing") == 1;
        anim.SetBool("walking", walking);
        anim.SetBool("idle", !walking);
    }

    public void Idle() => Prefs.SetInt("ispressing", 0);
}
