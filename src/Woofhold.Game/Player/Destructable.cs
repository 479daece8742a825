using Woofhold.Engine;
using Woofhold.Game.Cutscenes;

namespace Woofhold.Game.Player;

/// <summary>What a destroyed item leaves: its broken look instead of the whole one, a coin, a puff and a crash.</summary>
public sealed class Destructable : Script
{
    public bool isDestructable = true;
    public SceneObject? normalMesh;
    public SceneObject? destroyedMesh;
    public SceneObject? PFX;
    public SceneObject? catCoin;
    public AudioClip? destroyedClip;
    public AudioSource? audiosos;
    public Color beamColor = Color.White;
    public int objectiveKey;
    public Texture? icon;

    /// <summary>Called by the item's content when it has been destroyed.</summary>
    public void OnItemDestroyed()
    {
        if (isDestructable)
        {
            SceneSteps.Hide(normalMesh);
            SceneSteps.Show(destroyedMesh);
        }
        SceneSteps.Show(catCoin);
        SceneSteps.Show(PFX);
        if (audiosos is { IsAlive: true } source) source.PlayOneShot(destroyedClip);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }
}
