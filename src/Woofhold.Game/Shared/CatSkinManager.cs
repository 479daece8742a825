using Woofhold.Engine;

namespace Woofhold.Game.Shared;

/// <summary>
/// Puts the stored dress-up choices on its dog model: the chosen collar, cap and glasses, and the
/// bandana in its chosen cloth. It dresses the dog each time the model appears, so a choice made on
/// the dress-up board shows on every dog of every later scene.
/// </summary>
public sealed class CatSkinManager : Script
{
    public List<SceneObject> DogCollars = new();
    public MeshRenderer? Bandana;
    public List<MeshRenderer> glasses_meshes = new();
    public List<MeshRenderer> caps_meshes = new();

    /// <summary>One cloth per bandana item.</summary>
    public List<Material> bandana = new();

    protected override void OnEnabled() => Reset_Button();

    /// <summary>Takes everything off, then puts the stored choices back on.</summary>
    public void Reset_Button()
    {
        foreach (var c in caps_meshes) c.Owner.SetActive(false);
        foreach (var g in glasses_meshes) g.Owner.SetActive(false);
        foreach (var c in DogCollars) c.SetActive(false);
        Bandana?.Owner.SetActive(false);

        if (Stored(Category.Collar, DogCollars.Count) is { } collar)
            for (int i = 0; i < DogCollars.Count; i++) DogCollars[i].SetActive(i == collar);
        if (Stored(Category.Cap, caps_meshes.Count) is { } cap) caps_meshes[cap].Owner.SetActive(true);
        if (Stored(Category.Glasses, glasses_meshes.Count) is { } glasses) glasses_meshes[glasses].Owner.SetActive(true);
        if (Bandana is not null && Stored(Category.Bandana, bandana.Count) is { } cloth)
        {
            Bandana.Owner.SetActive(true);
            Bandana.Material = bandana[cloth];
        }
    }

    private int? Stored(Category category, int items) => AccessoryKeys.StoredChoice(Prefs, Log, category, items);
}
