using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Puts a level's own texture on a shared material (and its glow map) when the level shows it.</summary>
public sealed class Set_material : Script
{
    public Material? House_mat;
    public Texture? House_texture;

    protected override void OnEnabled()
    {
        if (House_mat is null || House_texture is null) return;
        Dog_material_set.ApplyCoat(House_mat, House_texture);
    }
}
