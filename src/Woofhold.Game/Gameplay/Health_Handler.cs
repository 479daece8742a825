using Woofhold.Engine;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Gameplay;

/// <summary>
/// The dog's health: each bump into a "Hurdle" costs 5 and shows on the health bar; at 0 the game all
/// but stops behind the revive offer.
/// </summary>
public sealed class Health_Handler : Script
{
    public const string HurdleTag = "Hurdle";
    public const int FullHealth = 100;
    public const int HurdleDamage = 5;
    public const float ReviveTimeScale = 0.00001f;

    /// <summary>The health script of the dog now playing.</summary>
    public static Health_Handler? instance => SingleInstance<Health_Handler>.Get();

    [NotCopied] public int Health = FullHealth;
    [NotCopied] public bool collisionAllowed = true;
    public Image? Health_filler;
    public AudioSource? Hurt_sound;

    private static Gameplay_Script_Handler? Hub => Gameplay_Script_Handler.gsh;

    protected override void OnEnabled() => SingleInstance<Health_Handler>.Set(this);

    protected override void OnDestroyed() => SingleInstance<Health_Handler>.Release(this);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object);

    /// <summary>The dog touched <paramref name="other"/>: a hurdle hurts, and an empty bar offers the revive.</summary>
    public void Touched(SceneObject other)
    {
        if (!collisionAllowed) return;
        if (other.CompareTag(HurdleTag))
        {
            Hub?.Show_Hurt_Slogan();
            Hurt_sound?.Play();
            Health -= HurdleDamage;
            ShowHealth();
        }
        if (Health <= 0 && Hub?.Revive_panel is { } panel && !panel.ActiveSelf)
        {
            panel.SetActive(true);
            Time.TimeScale = ReviveTimeScale;
        }
    }

    public void ShowHealth()
    {
        if (Health_filler is not null) Health_filler.FillAmount = Math.Clamp(Health / (float)FullHealth, 0f, 1f);
    }
}
