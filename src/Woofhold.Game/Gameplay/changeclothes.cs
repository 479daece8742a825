using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

// The level content binds to this name as it is spelt.
#pragma warning disable CS8981

/// <summary>
/// A change of clothes in a level: walking in offers the button; pressing it takes the clean shirt,
/// fades out for two seconds, dresses the person in it (the shirt material's main texture) and opens
/// the level's next step.
/// </summary>
public sealed class changeclothes : Script
{
    public const float FadeSeconds = 2f;

    public SceneObject? ClothChanging2d;
    public SceneObject? ClothChangingtrigger;
    public SceneObject? shirt;
    public SceneObject? FadeToBlack;
    public SceneObject? levelcompletetrigger;
    public Material? boy_mat;
    public Texture? DadDress;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player") return;
        ClothChanging2d?.SetActive(true);
        if (ClothChangingtrigger?.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    public void ClothChangePressed()
    {
        shirt?.SetActive(false);
        StartSequence(Change());
    }

    private IEnumerator<Wait> Change()
    {
        FadeToBlack?.SetActive(true);
        yield return Wait.Seconds(FadeSeconds);
        FadeToBlack?.SetActive(false);
        levelcompletetrigger?.SetActive(true);
        boy_mat?.SetTexture(Material.MainTextureSlot, DadDress);
        ClothChanging2d?.SetActive(false);
        Owner.SetActive(false);
    }
}
#pragma warning restore CS8981
