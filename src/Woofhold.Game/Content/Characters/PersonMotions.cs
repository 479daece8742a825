/*
 * Poses people by formula, one method for each motion that PersonController's states name. Create
 * registers the methods in a PoseSet, which PersonBuilder hands to the rig with the controller.
 * Each method reads Time, Length or Progress and writes offsets for the parts it cares about,
 * keeping nothing between calls. Arms and head hang under the body, and body and legs under the
 * hips, so a parent's angle adds to that of its children.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Content.Characters;

/// <summary>
/// The family's procedural motions. Parts: "Hips" (everything), "Body" (the torso with the head and
/// arms), "Head", "ArmL", "ArmR", "LegL", "LegR". A negative pitch swings an arm or a leg forwards;
/// a positive pitch of the body bends it forwards.
/// </summary>
public static class PersonMotions
{
    /// <summary>
    /// Keys have to match the controller's state names, or the motion it names, as "Lying" does
    /// with "Sleep". The "None" states have no entry.
    /// </summary>
    public static PoseSet Create() => new PoseSet("Person")
        .Add("Idle", Idle)
        .Add("Walk", Walk)
        .Add("Pickup", Pickup)
        .Add("Carry", Carry)
        .Add("Serve", Serve)
        .Add("Cook", Cook)
        .Add("Talk", Talk)
        .Add("Hammer", Hammer)
        .Add("Spray", Spray)
        .Add("Sit", Sit)
        .Add("Sleep", Sleep)
        .Add("Slide", Slide)
        .Add("Stretch", Stretch)
        .Add("StepUp", StepUp)
        .Add("Wave", WaveHand)
        .Add("Surrender", Surrender);

    private static void Idle(PoseWriter p)
    {
        float t = p.Time;
        p.Resize("Body", new(1f, 1f + 0.012f * Wave.Sin(t, 0.3f), 1f));
        // The constant roll of 5 degrees, mirrored, holds the arms a little away from the body.
        p.Rotate("ArmL", 2f * Wave.Sin(t, 0.3f), 0f, -5f).Rotate("ArmR", 2f * Wave.Sin(t, 0.3f, 0.5f), 0f, 5f);
        p.Rotate("Head", 2f * Wave.Sin(t, 0.2f), 8f * Wave.Sin(t, 0.09f), 0f);
    }

    private static void Walk(PoseWriter p)
    {
        float hz = 1f / p.Length;
        float s = Wave.Sin(p.Time, hz);
        p.Rotate("LegL", 28f * s, 0f, 0f).Rotate("LegR", -28f * s, 0f, 0f);
        // Each arm takes the opposite sign to the leg on its side, so the left arm goes forwards
        // with the right leg.
        p.Rotate("ArmL", -24f * s, 0f, -4f).Rotate("ArmR", 24f * s, 0f, 4f);
        p.Move("Hips", 0f, 0.025f * MathF.Abs(Wave.Sin(p.Time, hz * 2f)), 0f);
        p.Rotate("Body", 2f, 5f * s, 0f);
    }

    private static void Pickup(PoseWriter p)
    {
        float bend = Wave.Arc(p.Progress);
        p.Rotate("Body", 58f * bend, 0f, 0f);
        // The arms nearly cancel the bend they inherit: 58 - 65 = -7 at full bend, so they hang
        // down towards the floor.
        p.Rotate("ArmL", -65f * bend, 0f, 6f * bend).Rotate("ArmR", -65f * bend, 0f, -6f * bend);
        p.Rotate("LegL", -14f * bend, 0f, 0f).Rotate("LegR", -14f * bend, 0f, 0f);
        p.Move("Hips", 0f, -0.1f * bend, -0.06f * bend);
        p.Rotate("Head", 10f * bend, 0f, 0f);
    }

    private static void Carry(PoseWriter p)
    {
        // Only the arms and body are written, which leaves the legs to the Base layer while a
        // person walks and carries.
        p.Rotate("ArmL", -72f, 0f, 12f).Rotate("ArmR", -72f, 0f, -12f);
        p.Rotate("Body", -4f, 0f, 0f);
    }

    private static void Serve(PoseWriter p)
    {
        p.Rotate("ArmL", -82f, 0f, 4f).Rotate("ArmR", -82f, 0f, -4f);
        p.Rotate("Head", 6f + 2f * Wave.Sin(p.Time, 0.4f), 0f, 0f);
    }

    private static void Cook(PoseWriter p)
    {
        p.Rotate("ArmL", -50f, 0f, 8f);
        // Pitch swings between -70 and -46 while the roll runs at the same rate with a 0.25
        // offset, so the hand stirs in a loop and not along a line.
        p.Rotate("ArmR", -58f + 12f * Wave.Sin(p.Time, 1.4f), 0f, -10f * Wave.Sin(p.Time, 1.4f, 0.25f));
        p.Rotate("Body", 12f, 0f, 0f).Rotate("Head", 22f, 0f, 0f);
    }

    private static void Talk(PoseWriter p)
    {
        p.Rotate("Head", 5f * Wave.Sin(p.Time, 1.6f), 6f * Wave.Sin(p.Time, 0.5f), 0f);
        p.Rotate("ArmR", -38f + 14f * Wave.Sin(p.Time, 0.9f), 0f, 14f);
        p.Rotate("ArmL", -10f * Wave.Pulse(p.Time, 0.6f), 0f, -6f);
        p.Rotate("Body", 0f, 6f * Wave.Sin(p.Time, 0.4f), 0f);
    }

    private static void Hammer(PoseWriter p)
    {
        float swing = Wave.Sin(p.Time, 1.6f);
        // The arm moves between -150, raised, and -40, struck down. The body uses the same swing,
        // so it leans furthest, 20 degrees, as the hammer lands.
        p.Rotate("ArmR", -95f + 55f * swing, 0f, -6f);
        p.Rotate("ArmL", -45f, 0f, 10f);
        p.Rotate("Body", 16f + 4f * swing, 0f, 0f).Rotate("Head", 18f, 0f, 0f);
    }

    private static void Spray(PoseWriter p)
    {
        p.Rotate("ArmR", -88f, 0f, -4f).Rotate("ArmL", -35f, 0f, 8f);
        // Turning the body sweeps the spraying arm with it; the head adds 8 degrees in step, up to
        // 24 in total.
        p.Rotate("Body", 6f, 16f * Wave.Sin(p.Time, 0.7f), 0f);
        p.Rotate("Head", 4f, 8f * Wave.Sin(p.Time, 0.7f), 0f);
    }

    private static void Sit(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.3f);
        // From a hip height of 0.95 this leaves the hips at 0.5, about seat height, before any
        // scaling.
        p.Move("Hips", 0f, -0.45f * k, -0.05f * k);
        p.Rotate("LegL", -82f * k, 0f, -3f * k).Rotate("LegR", -82f * k, 0f, 3f * k);
        p.Rotate("ArmL", -22f * k, 0f, 6f).Rotate("ArmR", -22f * k, 0f, -6f);
        p.Rotate("Head", 3f * Wave.Sin(p.Time, 0.25f), 6f * Wave.Sin(p.Time, 0.1f), 0f);
    }

    private static void Sleep(PoseWriter p)
    {
        float k = Wave.Settle(p.Progress, 0.4f);
        // Pitching the hips back lays the whole person down. The drop takes them from 0.95 to
        // 0.17, so the body rests near the ground.
        p.Rotate("Hips", -88f * k, 0f, 0f).Move("Hips", 0f, -0.78f * k, -0.2f * k);
        // Breathing stretches z here and not y as in Idle, because z points up once the person
        // lies on their back.
        p.Resize("Body", new(1f, 1f, 1f + 0.03f * Wave.Sin(p.Time, 0.25f)));
        p.Rotate("Head", 0f, 0f, 12f * k);
        p.Rotate("ArmL", 0f, 0f, -10f * k).Rotate("ArmR", 0f, 0f, 10f * k);
    }

    private static void Slide(PoseWriter p)
    {
        // Every value is constant, so the pose simply holds for as long as "slide" keeps the state
        // active.
        p.Rotate("Body", -22f, 0f, 0f);
        p.Rotate("LegL", -48f, 0f, 0f).Rotate("LegR", -40f, 0f, 0f);
        p.Rotate("ArmL", -140f, 0f, -20f).Rotate("ArmR", -140f, 0f, 20f);
        p.Move("Hips", 0f, -0.32f, 0f);
    }

    private static void Stretch(PoseWriter p)
    {
        float up = Wave.Arc(p.Progress);
        p.Rotate("ArmL", -165f * up, 0f, -10f * up).Rotate("ArmR", -165f * up, 0f, 10f * up);
        p.Rotate("Body", -8f * up, 0f, 0f).Rotate("Head", -15f * up, 0f, 0f);
    }

    private static void StepUp(PoseWriter p)
    {
        float lift = Wave.Arc(p.Progress);
        // The right leg always leads, swinging forwards while the left trails slightly.
        p.Rotate("LegR", -50f * lift, 0f, 0f).Rotate("LegL", 10f * lift, 0f, 0f);
        p.Move("Hips", 0f, 0.12f * lift, 0.05f * lift);
        p.Rotate("ArmL", -20f * lift, 0f, -5f).Rotate("ArmR", 20f * lift, 0f, 5f);
    }

    /// <summary>
    /// Named apart from its key because a method called Wave would hide the Wave class that these
    /// poses call.
    /// </summary>
    private static void WaveHand(PoseWriter p)
    {
        p.Rotate("ArmR", -160f, 0f, -15f + 20f * Wave.Sin(p.Time, 2f));
        p.Rotate("Head", -4f, 10f, 0f);
    }

    private static void Surrender(PoseWriter p)
    {
        // k scales the arms and head together, so they rise as one movement.
        float k = Wave.Settle(p.Progress, 0.3f);
        p.Rotate("ArmL", -165f * k, 0f, -25f * k).Rotate("ArmR", -165f * k, 0f, 25f * k);
        p.Rotate("Head", 14f * k, 0f, 0f);
    }
}
