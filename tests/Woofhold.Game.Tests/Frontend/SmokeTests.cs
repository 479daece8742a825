/*
 * Opens the menu scene, steps ten frames and expects the main menu screen active.
 */
namespace Woofhold.Game.Tests.Frontend;

[Collection("Scenes")]
public sealed class SmokeTests
{
    [Fact]
    public void Menu_loads()
    {
        using var scene = MenuScene.Open();
        scene.Host.Step(10);
        Assert.True(scene.Menu.main_menu_screen!.ActiveSelf);
    }
}
