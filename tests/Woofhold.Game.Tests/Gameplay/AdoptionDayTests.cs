/*
 * Plays level 12 of mode 1 to its complete dialog twice, once for each way the new dog can be
 * chosen. Preferences are seeded before the session starts, then the player walks to the cash
 * machine and on to the pens, and buttons are pressed as they appear. The stages open one after
 * another, so the steps must keep their order. The first test starts with dog 2 already selected;
 * the second starts with dog 0, which brings up the puppy board at the pens. Both finish by
 * checking that the unlock preference has moved from 12 to 13.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Level 12 played by the mother: the cash machine, the shop's sliding doors, the pen button and the new friend.</summary>
public sealed class AdoptionDayTests
{
    [Fact]
    public void The_mother_adopts_the_chosen_dog_and_the_family_celebrates()
    {
        using var s = GameplaySession.Start(1, 12, prefs: p =>
        {
            // The unlock starts at the level being played, so the 13 checked at the end has to
            // come from completing it.
            p.SetInt(PrefKeys.UnlockLevel(1), 12);
            p.SetInt(PrefKeys.SelectedDog, 2);
        });
        s.StartPlaying();
        s.Walk(AdoptionDayLevel.AtmSpot);
        Assert.True(s.Level.Transform.Find("AtmPanel")!.Owner.ActiveSelf, "The cash machine did not pay out.");
        var doors = s.Level.Transform.Find("ShopDoors")!.Owner.GetComponent<AnimationController>()!;
        // The doors' controller must start disabled, because the walk below takes its being
        // enabled as the sign that the doors have opened.
        Assert.False(doors.Enabled);
        var left = s.Level.Transform.Find("ShopDoors/Left")!;
        float closedX = left.Position.X;
        var penButton = s.Level.Transform.Find("PenButton")!.Owner;
        s.Walk(() => doors.Enabled, AdoptionDayLevel.AtmToPens);
        Assert.True(doors.Enabled, "The shop's doors did not open.");
        s.Host.StepSeconds(1.5);
        // The left leaf slides towards lower X, so after a second and a half it must be more than
        // half a unit below its closed position.
        Assert.True(left.Position.X < closedX - 0.5f, "The door leaves did not slide apart.");
        // Skip(2) drops the first two points of the route, so this walk heads for the third point
        // instead of going back to the start.
        s.Walk(() => penButton.ActiveSelf, AdoptionDayLevel.AtmToPens.Skip(2).ToArray());
        Assert.True(penButton.ActiveSelf, "The pen's button did not show.");

        s.Tap(penButton, "OpenPenButton");
        // A second press while the gate opens does nothing more.
        s.Click(penButton, "OpenPenButton");
        Assert.False(PlayerInput.FindButton(penButton, "OpenPenButton")!.Interactable);
        // Inactive objects are included because the handler's own object is what the next wait
        // expects to become active.
        var handler = s.Level.GetComponentInChildren<dog_shop_cutscene_handler>(includeInactive: true)!;
        Assert.True(s.Host.StepUntil(() => handler.Owner.ActiveSelf, 300), "The pen never opened.");
        // The pattern is false for a null Dog as well as for an inactive one, so the wait covers
        // both.
        Assert.True(s.Host.StepUntil(() => handler.Dog is { ActiveSelf: true }, 30));
        Assert.StartsWith("Puppy2", handler.Dog!.Name);
        // The start is read once the dog is active, so the distance below measures its walk and
        // not its placement.
        var start = handler.Dog.Transform.Position;
        s.Host.StepSeconds(2.5);
        Assert.True(Vector3.Distance(start, handler.Dog.Transform.Position) > 0.5f, "The new friend did not walk out.");
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 900), "The complete dialog never showed.");
        Assert.Equal(13, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }

    [Fact]
    public void The_player_picks_an_owned_puppy_at_the_pens_and_the_family_gives_three_gifts()
    {
        using var s = GameplaySession.Start(1, 12, prefs: p =>
        {
            p.SetInt(PrefKeys.UnlockLevel(1), 12);
            p.SetInt(PrefKeys.SelectedDog, 0);
            // Puppy 1 is unlocked here and puppy 3 is not, which sets up the refused choice and
            // the accepted one below.
            p.SetInt(PrefKeys.CharUnlock(1), 1);
        });
        s.StartPlaying();
        s.Walk(AdoptionDayLevel.AtmSpot);
        s.Walk(AdoptionDayLevel.AtmToPens);
        var puppies = s.Level.Transform.Find("PuppyChoice")!.Owner;
        Assert.True(s.Host.StepUntil(() => puppies.ActiveSelf, 120), "The puppy board did not show at the pens.");

        // A dog the player does not own cannot be taken home from the shop.
        Assert.False(PlayerInput.FindButton(puppies, "Puppy3")!.Interactable);
        s.Click(puppies, "Puppy3");
        s.Host.Step();
        // The refused click must leave both the selection and the open board as they were.
        Assert.Equal(0, s.Prefs.GetInt(PrefKeys.SelectedDog));
        Assert.True(puppies.ActiveSelf);

        s.Tap(puppies, "Puppy1");
        s.Host.Step();
        Assert.Equal(1, s.Prefs.GetInt(PrefKeys.SelectedDog));
        Assert.False(puppies.ActiveSelf);
        Assert.True(s.Level.Transform.Find("PuppyChosen")!.Owner.ActiveSelf);

        var penButton = s.Level.Transform.Find("PenButton")!.Owner;
        s.Tap(penButton, "OpenPenButton");
        var handler = s.Level.GetComponentInChildren<dog_shop_cutscene_handler>(includeInactive: true)!;
        Assert.True(s.Host.StepUntil(() => handler.Dog is { ActiveSelf: true }, 400), "The new friend never came out.");
        Assert.StartsWith("Puppy1", handler.Dog!.Name);

        var gifts = s.Level.Transform.Find("Celebration/WelcomeGifts")!.Owner;
        var confetti = s.Level.Transform.Find("Celebration/Confetti")!.Owner;
        var counter = gifts.GetComponent<item_selection>()!;
        // The gifts sit under Celebration, so ActiveInHierarchy is needed: their own flag could be
        // set while the parent still hides them.
        Assert.True(s.Host.StepUntil(() => gifts.ActiveInHierarchy, 600), "The gifts were never offered.");
        for (int i = 0; i < AdoptionChoices.GiftNames.Length; i++)
        {
            s.Tap(gifts, "Gift" + i);
            s.Host.Step();
            // The count follows the gifts one by one: Gift0 brings it to 1 and shows GiftProp0,
            // Gift1 brings it to 2.
            Assert.Equal(i + 1, counter.count);
            Assert.True(s.Level.Transform.Find("Celebration/FamilyCheers/GiftProp" + i)!.Owner.ActiveSelf, $"Gift {i} did not appear by the dog.");
        }
        Assert.False(gifts.ActiveSelf);
        // The first gift brings the end of the day, ahead of the gathering's own end.
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 300), "The complete dialog never showed.");
        Assert.False(confetti.ActiveSelf);
        Assert.Equal(13, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }
}
