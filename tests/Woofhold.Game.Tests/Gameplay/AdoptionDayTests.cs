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
            p.SetInt(PrefKeys.UnlockLevel(1), 12);
            p.SetInt(PrefKeys.SelectedDog, 2);
        });
        s.StartPlaying();
        s.Walk(AdoptionDayLevel.AtmSpot);
        Assert.True(s.Level.Transform.Find("AtmPanel")!.Owner.ActiveSelf, "The cash machine did not pay out.");
        var doors = s.Level.Transform.Find("ShopDoors")!.Owner.GetComponent<AnimationController>()!;
        Assert.False(doors.Enabled);
        var left = s.Level.Transform.Find("ShopDoors/Left")!;
        float closedX = left.Position.X;
        var penButton = s.Level.Transform.Find("PenButton")!.Owner;
        s.Walk(() => doors.Enabled, AdoptionDayLevel.AtmToPens);
        Assert.True(doors.Enabled, "The shop's doors did not open.");
        s.Host.StepSeconds(1.5);
        Assert.True(left.Position.X < closedX - 0.5f, "The door leaves did not slide apart.");
        s.Walk(() => penButton.ActiveSelf, AdoptionDayLevel.AtmToPens.Skip(2).ToArray());
        Assert.True(penButton.ActiveSelf, "The pen's button did not show.");

        s.Tap(penButton, "OpenPenButton");
        // A second press while the gate opens does nothing more.
        s.Click(penButton, "OpenPenButton");
        Assert.False(PlayerInput.FindButton(penButton, "OpenPenButton")!.Interactable);
        var handler = s.Level.GetComponentInChildren<dog_shop_cutscene_handler>(includeInactive: true)!;
        Assert.True(s.Host.StepUntil(() => handler.Owner.ActiveSelf, 300), "The pen never opened.");
        Assert.True(s.Host.StepUntil(() => handler.Dog is { ActiveSelf: true }, 30));
        Assert.StartsWith("Puppy2", handler.Dog!.Name);
        var start = handler.Dog.Transform.Position;
        s.Host.StepSeconds(2.5);
        Assert.True(Vector3.Distance(start, handler.Dog.Transform.Position) > 0.5f, "The new friend did not walk out.");
        Assert.True(s.Host.StepUntil(() => s.Hub.level_complete!.ActiveSelf, 900), "The complete dialog never showed.");
        Assert.Equal(13, s.Prefs.GetInt(PrefKeys.UnlockLevel(1)));
    }
}
