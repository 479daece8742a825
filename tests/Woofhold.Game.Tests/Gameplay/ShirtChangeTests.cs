/*
 * Plays level 1 to its end to check that the shirt change retextures one shared material, so the
 * son seen later wears it too. A second set of cases builds a bare holder with two panels and
 * checks which one a saved skin number switches on. Both run inside a GameplaySession started with
 * its own preferences.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Level 1's change of clothes, played through the real level.</summary>
public sealed class ShirtChangeTests
{
    [Fact]
    public void The_son_wears_dads_shirt_after_the_mother_changes_it_and_the_level_goes_on()
    {
        using var session = GameplaySession.Start(1, 1, prefs: p => p.SetInt(PrefKeys.UnlockLevel(1), 1));
        session.StartPlaying();
        var change = session.Level.GetComponentInChildren<changeclothes>(includeInactive: true)!;
        var shirt = change.boy_mat!;
        Assert.Equal("SonShirt", shirt.MainTexture!.Name);

        session.PlayThrough();
        Assert.True(session.Hub.level_complete_or_fail_event);
        Assert.Equal("DadShirt", shirt.MainTexture!.Name);
        Assert.False(change.shirt!.ActiveSelf);
        Assert.False(change.ClothChanging2d!.ActiveSelf);
        var son = session.Level.Transform.Find("SonAtDoor")!.Owner;
        // Assert.Same compares references, so a copy of the material with the right texture would
        // still fail.
        Assert.All(son.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.Same(shirt, r.Material));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(5, 0, true)]
    public void The_shirt_panels_show_the_saved_skin_or_the_first(int saved, int shown, bool warned)
    {
        using var session = GameplaySession.Start(1, 1, prefs: p => p.SetInt("SelectedSkin", saved));
        var holder = new SceneObject("Shirts");
        // The holder stays inactive while its list is filled, so Shirt_handler wakes with both
        // panels in place.
        holder.SetActive(false);
        var panels = new[] { new SceneObject("A", holder.Transform), new SceneObject("B", holder.Transform) };
        foreach (var p in panels) p.SetActive(false);
        holder.AddComponent<Shirt_handler>().Panels.AddRange(panels);
        holder.SetActive(true);
        session.Host.Step();
        // FindIndex gives -1 when no panel is active, so a holder that shows nothing fails too.
        Assert.Equal(shown, Array.FindIndex(panels, p => p.ActiveSelf));
        Assert.Equal(warned, session.Host.Log.Contains($"No shirt {saved}; showing shirt 0."));
    }
}
