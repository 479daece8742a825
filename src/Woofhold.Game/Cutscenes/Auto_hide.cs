using Woofhold.Engine;

namespace Woofhold.Game.Cutscenes;

/// <summary>A pop-up that shows one of its pictures at random for a moment and then hides itself.</summary>
public sealed class Auto_hide : Script
{
    public const float ShowSeconds = 1.2f;

    public List<Texture> Slogan_sprites = new();
    public Image? Slogan;

    protected override void OnEnabled() => StartSequence(ShowThenHide());

    private IEnumerator<Wait> ShowThenHide()
    {
        if (Slogan is not null && Slogan_sprites.Count > 0)
        {
            Slogan.Texture = Slogan_sprites[Random.Shared.Next(Slogan_sprites.Count)];
            Slogan.SetNativeSize();
        }
        yield return Wait.Seconds(ShowSeconds);
        Owner.SetActive(false);
    }
}
