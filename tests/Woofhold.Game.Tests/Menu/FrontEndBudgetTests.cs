/*
 * Adds up the mesh triangles in the menu's active scene and holds them under fixed limits, once
 * for the yard with a fully dressed dog and once for the opened garage. Both tests seed
 * preferences before the menu opens, because the saved choices decide what gets shown.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Menu;

/// <summary>Triangle budgets of the front end's 3D content: software GL pays for what is drawn, so these stay small.</summary>
public sealed class FrontEndBudgetTests
{
    /// <summary>
    /// Walks down from every root of the active scene; a renderer without a mesh counts as zero.
    /// </summary>
    private static int LiveTriangles(MenuScene scene) =>
        scene.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>())
            .Sum(r => r.Mesh?.TriangleCount ?? 0);

    [Fact]
    public void A_fully_dressed_dog_adds_few_triangles_and_the_dressed_yard_stays_in_budget()
    {
        using var scene = MenuScene.Open(p =>
        {
            foreach (var c in Enum.GetValues<Category>()) p.SetInt(AccessoryKeys.Selected(c), 3);
        });
        scene.Host.StepSeconds(6.1);
        scene.Menu.playButton();
        scene.Host.Step();
        var dog = characterSelectionDad.Dsg!.characters[0];
        // Accessories are recognised by object name, so a renamed part drops out of the sum. The
        // lower bound of 200 catches a dog that is not really dressed.
        int dressed = dog.GetComponent<CatSkinManager>()!.Owner.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Name.StartsWith("Cap") || r.Name.StartsWith("Glasses") || r.Name.StartsWith("Collar") || r.Name == "Bandana")
            .Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(dressed, 200, 800);
        Assert.True(LiveTriangles(scene) < 12_000, $"{LiveTriangles(scene)} triangles in the yard.");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_garage_draws_its_backdrop_and_four_vehicles_within_budget(int level)
    {
        using var scene = MenuScene.Open(p => p.SetInt("Selected_level_mode1", level));
        scene.Host.StepSeconds(6.1);
        scene.Menu.Select_Mode1();
        var garage = scene.Host.Scenes.FindAll<VehicleSelection_Handler>(includeInactive: true).Single();
        garage.openVehicleSelection();
        scene.Host.Step();
        int triangles = LiveTriangles(scene);
        Assert.True(triangles < 12_000, $"{triangles} triangles in the garage.");
    }
}
