/*
 * Puts small level scripts on objects made by the test inside a running session, calls or
 * activates them, and checks what they change in the preferences, the hub or a material.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The small scripts a level uses for its own choices: a dog picked in the level, counted item presses, a level's texture.</summary>
public sealed class LevelChoiceScriptTests
{
    [Fact]
    public void A_dog_picked_in_a_level_is_saved_and_the_level_goes_on()
    {
        using var session = GameplaySession.Start(1, 1);
        var buttons = new SceneObject("DogButtons");
        var next = new SceneObject("Next");
        // The next trigger starts switched off, so finding it on later proves that the pick moved
        // the level on.
        next.SetActive(false);
        var picker = buttons.AddComponent<dog_selection>();
        picker.next_trigger = next;
        picker.dog_sel(3);
        session.Host.Step();
        Assert.Equal(3, session.Prefs.GetInt("SelectedDog"));
        Assert.True(next.ActiveSelf);
        Assert.False(buttons.ActiveSelf);
    }

    [Fact]
    public void Item_presses_count_as_steps_ask_for_one_complete_dialog_and_stop_after_three()
    {
        using var session = GameplaySession.Start(1, 1);
        session.StartPlaying();
        var items = new SceneObject("Items").AddComponent<item_selection>();
        // The presses follow each other without a step, so the count must rise within the call
        // itself. The last press also switches the script's object off.
        for (int i = 1; i <= item_selection.Presses; i++)
        {
            items.counter();
            Assert.Equal(i, items.count);
        }
        Assert.False(items.Owner.ActiveSelf);
        // The level's end and its dialog may come after a delay, hence the wait.
        session.Host.StepSeconds(3);
        Assert.True(session.Hub.level_complete_or_fail_event);
        Assert.True(session.Hub.level_complete!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_texture_goes_on_its_material_and_on_the_glow_only_of_a_glowing_one(bool glows)
    {
        using var session = GameplaySession.Start(1, 1);
        var old = new Texture("Old", 2, 2);
        var fresh = new Texture("Fresh", 2, 2);
        // Only the glowing material starts with an emission texture. The other one must keep null
        // there, or the script would make a plain material glow.
        var material = new Material("House") { MainTexture = old, EmissionTexture = glows ? old : null };
        var holder = new SceneObject("HouseLook");
        // The script gets its material and texture while its object is inactive, because it
        // applies them by itself once it is switched on.
        holder.SetActive(false);
        var set = holder.AddComponent<Set_material>();
        set.House_mat = material;
        set.House_texture = fresh;
        holder.SetActive(true);
        session.Host.Step();
        Assert.Same(fresh, material.MainTexture);
        Assert.Same(glows ? fresh : null, material.EmissionTexture);
    }
}
